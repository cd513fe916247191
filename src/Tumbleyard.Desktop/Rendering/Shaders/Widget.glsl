// Boxes, pictures and letters alike: a texture, cut to a rounded rectangle. All lengths are pixels.

uniform vec4 settings[1];   // two over the screen's size
uniform sampler2D picture;

// Flat on the screen, so nothing is foreshortened, and in software each pixel is spared the correction.
noperspective varying vec4 points;      // on the screen, and from the middle of the shape
noperspective varying vec2 texel;
noperspective varying vec4 fill;
flat varying vec4 shape;    // half the size, the corner's radius and the border's width
flat varying vec2 edge;     // one over the width of the fade, and where on the turn the part left out ends
flat varying vec4 window;
flat varying vec4 border;

// Rises round the turn from -2 to 2 as the arctangent of the same two would from -pi to pi. It stands in for that angle,
// which would cost every pixel of every widget a slow arctangent in software.
float turned(vec2 towards)
{
    float slope = towards.y / (abs(towards.x) + abs(towards.y) + 1e-20);
    return towards.x >= 0.0 ? slope : towards.y >= 0.0 ? 2.0 - slope : -2.0 - slope;
}

#ifdef Vertex
layout(location = 10) in vec4 vertexPoints;
layout(location = 11) in vec4 vertexTexelAndEdge;
layout(location = 12) in vec4 vertexShape;
layout(location = 13) in vec4 vertexWindow;
layout(location = 14) in vec4 vertexFill;
layout(location = 15) in vec4 vertexBorder;

void main()
{
    points = vertexPoints;
    texel = vertexTexelAndEdge.xy;
    float leftOut = vertexTexelAndEdge.w;
    float end = 6.2831853 * (leftOut - 0.5);
    edge = vec2(vertexTexelAndEdge.z, leftOut <= 0.0 ? -3.0 : leftOut >= 1.0 ? 3.0 : turned(vec2(cos(end), sin(end))));
    shape = vertexShape;
    window = vertexWindow;
    fill = vec4(vertexFill.rgb, 1.0) * vertexFill.a;
    border = vec4(vertexBorder.rgb, 1.0) * vertexBorder.a;
    gl_Position = vec4(vertexPoints.xy * settings[0].xy - 1.0, 0.0, 1.0);
}
#else
void main()
{
    vec2 beyond = abs(points.zw) - shape.xy + shape.z;
    float outside = length(max(beyond, 0.0)) + min(max(beyond.x, beyond.y), 0.0) - shape.z;
    float cover = smoothstep(0.0, 1.0, 0.5 - outside * edge.x);

    vec2 inWindow = step(window.xy, points.xy) * step(points.xy, window.zw);
    cover *= inWindow.x * inWindow.y;
    cover *= step(edge.y, turned(vec2(-points.w, points.z)));

    vec4 rim = border * clamp(outside + shape.w + 0.5, 0.0, 1.0);
    pixel = (texture(picture, texel) * fill * (1.0 - rim.a) + rim) * cover;
}
#endif
