// A shape in one colour, swollen by a fixed share of the screen.

uniform vec4 settings[2];   // the colour, and the swelling

#ifdef Vertex
void main()
{
    gl_Position = projection * vec4(fromEye(), 1.0);
    vec2 outwards = (projection * vec4(worldNormal(), 0.0)).xy;
    gl_Position.xy += normalize(outwards + 1e-6) * settings[1].xy * gl_Position.w;
}
#else
void main() { pixel = vec4(settings[0].rgb, 1.0) * settings[0].a; }
#endif
