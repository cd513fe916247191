// Depth alone, for the shadow map.

uniform vec4 settings[1];   // the picture's tiling and offset

#ifdef Cutout
varying vec2 inPicture;
#endif

#ifdef Vertex
void main()
{
    gl_Position = projection * (pose * vec4(position, 1.0));
#ifdef Cutout
    inPicture = uv * settings[0].xy + settings[0].zw;
#endif
}
#else
uniform sampler2D picture;

void main()
{
#ifdef Cutout
    if (texture(picture, inPicture).a < 0.5) discard;
#endif
}
#endif
