// A bubble of force: faint glass with a glowing rim, and a ring spreading from each recent hit.

uniform vec4 settings[23];
#define materialColour settings[0]
#define rimColour settings[1]
#define rimOpacity settings[2].x
#define hitAt(i) settings[3 + i]        // on the mesh, and the age of the hit in seconds in w
#define hitColour(i) settings[13 + i]

const float RingSpeed = 1.6;    // mesh units a second
const float RingWidth = 0.12;

varying vec3 onMesh;
varying vec4 glass;
varying float edge;     // 0 facing the eye, 1 at the rim

#ifdef Vertex
void main()
{
    vec3 place = fromEye();
    gl_Position = projection * vec4(place, 1.0);
    onMesh = position;
    glass = colour * tint * materialColour;
    edge = 1.0 - abs(dot(worldNormal(), normalize(-place)));
}
#else
void main()
{
    float rim = edge * edge * edge;
    vec3 light = rimColour.rgb * rimColour.a * rim * rimOpacity * 0.8;
    float cover = glass.a * (0.1 + 0.9 * rim * rimOpacity);

    for (int i = 0; i < 10; i++)
    {
        vec4 hit = hitAt(i);
        vec3 shade = hitColour(i).rgb * hitColour(i).a;
        if (dot(shade, shade) <= 0.0) continue;

        float away = distance(onMesh, hit.xyz);
        float ring = (away - hit.w * RingSpeed) / RingWidth;
        float glow = 0.7 * exp(-ring * ring) + 0.4 * exp(-away * away * 12.0);
        light += shade * glow;
        cover += 0.2 * glow;
    }

    // Light adds to what is behind; the glass alone darkens it a little.
    pixel = vec4(glass.rgb * min(cover, 1.0) * 0.6 + light, clamp(cover, 0.0, 1.0) * 0.5);
}
#endif
