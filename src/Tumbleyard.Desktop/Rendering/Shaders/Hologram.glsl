// A likeness made of light: see-through in one colour, brighter at its edges, edged in another, crossed by scan lines.

uniform vec4 settings[4];
#define materialColour settings[0]
#define rimColour settings[1]
#define outlineColour settings[2]
#define likenessScale settings[3].x

const float LinesPerMetre = 24.0;

varying float height;   // in metres of the likeness as it is shown
varying float edge;     // 0 facing the eye, 1 at the rim
varying float cover;

#ifdef Vertex
void main()
{
    vec3 place = fromEye();
    gl_Position = projection * vec4(place, 1.0);
    height = position.y * max(likenessScale, 1e-4);
    edge = 1.0 - abs(dot(worldNormal(), normalize(-place)));
    cover = colour.a * tint.a * materialColour.a;
}
#else
void main()
{
    float lines = 0.7 + 0.3 * step(0.5, fract(height * LinesPerMetre));
    float rim = edge * edge;
    vec3 light = rimColour.rgb * (0.35 + 0.65 * rim) * lines + outlineColour.rgb * smoothstep(0.55, 0.9, edge);
    float alpha = cover * rimColour.a * (0.25 + 0.5 * rim);
    pixel = vec4(light * cover, alpha);
}
#endif
