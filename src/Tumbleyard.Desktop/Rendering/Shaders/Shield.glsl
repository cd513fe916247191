// A bubble of force: clear glass with a faint rim, where each recent hit lights a splash on the bubble and a ring runs
// out from it and dies. Hits come as bright colours; they are eased toward full strength rather than clipped, so that a
// heavy blow stays in its colour and never washes the bubble white.

uniform vec4 settings[23];
#define materialColour settings[0]
#define rimColour settings[1]
#define rimOpacity settings[2].x
#define hitAt(i) settings[3 + i]        // on the mesh, and the age of the hit in seconds in w
#define hitColour(i) settings[13 + i]

// In bubble sizes (the mean radius) and seconds: a splash stays where it struck.
const float RingSpeed = 0.6;
const float RingWidth = 0.07;
const float Reach = 0.65;
const float SplashSize = 0.13;

varying vec3 around;        // from the middle of the bubble, in metres, turned as the world is
varying vec4 glass;
varying float edge;         // 0 facing the eye, 1 at the rim
flat varying mat3 shape;    // the bubble's own axes, scaled to its size
flat varying float size;
flat varying float inside;  // 1 when the eye is within the bubble, as from a cockpit

#ifdef Vertex
void main()
{
    vec3 place = fromEye();
    gl_Position = projection * vec4(place, 1.0);
    shape = mat3(pose);
    size = pow(abs(determinant(shape)), 1.0 / 3.0);
    around = shape * position;
    inside = step(length(inverse(shape) * (eye.xyz - pose[3].xyz)), 1.0);
    glass = colour * tint * materialColour;
    edge = 1.0 - abs(dot(worldNormal(), normalize(-place)));
}
#else
// A bright colour's hue, at no more than full brightness.
vec3 hue(vec3 bright) { return bright / max(max(max(bright.r, bright.g), bright.b), 1.0); }

void main()
{
    // From within there is no rim to see, only the glass all about.
    float rim = edge * edge * edge * (1.0 - inside);
    vec3 light = hue(rimColour.rgb) * rimColour.a * rim * rimOpacity * 0.6;
    float cover = glass.a * (0.08 + 0.5 * rim * rimOpacity);

    vec3 struck = vec3(0.0);
    for (int i = 0; i < 10; i++)
    {
        vec3 shade = hitColour(i).rgb;
        float strength = max(max(shade.r, shade.g), shade.b);
        if (strength <= 0.0) continue;

        // A hit on the hull, inside the bubble, shows where the bubble stands over it.
        vec4 hit = hitAt(i);
        vec3 onBubble = shape * (hit.xyz / max(length(hit.xyz), 1e-4));
        float away = distance(around, onBubble) / size;
        if (away > Reach) continue;

        float splash = SplashSize * (0.7 + 0.6 * min(strength * 0.25, 1.0));
        float ring = (away - hit.w * RingSpeed) / RingWidth;
        // From within, a splash on the glass before the eyes would hide the view: only the ring shows, and faintly.
        float glow = exp(-ring * ring) * 0.8 + exp(-away * away / (splash * splash)) * 1.2 * (1.0 - inside);
        glow *= 1.0 - smoothstep(0.5 * Reach, Reach, away);
        struck += shade * glow;
    }

    // Eased toward full strength: a bolt shows clearly, a heavy blow brightly, neither goes white. Seen edge on, a splash
    // is squeezed into a sliver, and is dimmed so as not to flare there.
    struck = (1.0 - exp(-2.0 * struck * (1.0 - 0.6 * rim))) * (1.0 - 0.88 * inside);
    light += struck;
    cover += 0.3 * max(max(struck.r, struck.g), struck.b);

    // Light adds to what is behind; the glass alone darkens it a little.
    pixel = vec4(glass.rgb * min(cover, 1.0) * 0.5 + light, clamp(cover, 0.0, 1.0) * 0.5);
}
#endif
