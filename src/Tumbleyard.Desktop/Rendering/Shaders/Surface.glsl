// Every mesh, sprite and particle. Whatever can be is worked out for each vertex, since pixels may be drawn in software.

uniform vec4 settings[7];
#define tiling settings[0].xy
#define offset settings[0].zw
#define materialColour settings[1]
#define materialEmission settings[2].rgb
#define solid settings[2].w
#define hazeReach settings[3].x     // one over the square of the distance at which half is lost; 0 where there is no haze
#define covering settings[3].y
#define jointWidth settings[3].zw   // in cells
#define cellShape settings[4].xy
#define cellsPerMetre settings[4].z
#define stagger settings[4].w
#define patternMix settings[5].xyz
#define hazeColour settings[6].rgb   // the view's haze, where the surface covers what is behind it

varying vec3 hazed;     // from the eye, in lengths at which the haze hides half
varying vec4 shaded;
#ifdef Lit
varying vec3 sunlit;    // what the sun adds
varying vec4 inLayers;  // where the point lies in the shadow map's sharp layer, and in its wide one
varying float inDepth;  // and how deep, in both
#endif
#ifdef Lamps
varying vec3 place;     // from the eye
varying vec3 albedo;
varying vec3 facing;
#endif
#ifndef Lamps
vec3 place;
#endif
#ifdef Pictured
varying vec2 inPicture;
#endif
#ifdef Patterned
varying vec2 inPattern;
#endif

#ifdef Vertex

void main()
{
    place = fromEye();
    gl_Position = projection * vec4(place, 1.0);
    hazed = place * sqrt(hazeReach);
    vec4 own = colour * tint * materialColour;
    vec3 normal = worldNormal();
    shaded = own;

#ifdef Lit
    // Shade differs a little by the way a surface faces, so that forms keep their roundness and their corners.
    vec3 ambient = mix(ambientBelow.rgb, ambientAbove.rgb, normal.y * 0.5 + 0.5);
    ambient *= 0.96 + dot(normal, vec3(0.11, 0.04, -0.05));
    float slant = max(dot(normal, toSun.xyz), 0.0);
    vec3 sun = max(sunColour.rgb - ambient, 0.0) * slant * (1.5 - 0.5 * slant);
    float glow = normalAndGlow.w;
    shaded.rgb *= mix(ambient + sun * (1.0 - emission.w), vec3(1.15), glow);
    sunlit = own.rgb * sun * emission.w * (1.0 - glow);
    vec3 inSharp = (shadowProjection * vec4(place + normal * farShadow.w * 0.6, 1.0)).xyz;
    inLayers = vec4(inSharp.xy, inSharp.xy * farShadow.z + farShadow.xy) * 0.5 + 0.5;
    inDepth = inSharp.z * 0.5 + 0.5;
#endif
    shaded.rgb += emission.rgb + materialEmission;

#ifdef Lamps
    albedo = own.rgb;
    facing = normal;
#endif
#ifdef Pictured
    inPicture = uv * tiling + offset;
#endif
#ifdef Patterned
    vec3 world = place + eye.xyz;
    inPattern = (abs(normal.y) > 0.5 ? world.xz : abs(normal.x) > abs(normal.z) ? world.zy : world.xy);
    inPattern *= cellShape * cellsPerMetre;
#endif
}

#else

uniform sampler2D picture;
uniform sampler2DArrayShadow shadowMap;

#ifdef Lit
// No branch skips the lookup for pixels wholly lit or turned from the sun: in software a block of pixels runs both
// sides of a branch, so the test only adds work.
float sunShare()
{
    const float texel = 1.0 / 2048.0;
    // Both layers' places are worked out for each vertex, since they vary evenly across a triangle.
    bool wide = max(abs(inLayers.x - 0.5), abs(inLayers.y - 0.5)) > 0.495;
    vec2 across = wide ? inLayers.zw : inLayers.xy;
    vec4 probe = vec4(across, wide ? 1.0 : 0.0, inDepth);

#ifdef SoftShadows
    const vec4 one = vec4(0.3, 0.8, 0.0, 0.0) * texel;
    const vec4 other = vec4(0.8, -0.3, 0.0, 0.0) * texel;
    float share = 0.25 * (texture(shadowMap, probe + one) + texture(shadowMap, probe - one)
        + texture(shadowMap, probe + other) + texture(shadowMap, probe - other));
#else
    float share = texture(shadowMap, probe);
#endif
    float outwards = max(max(abs(across.x - 0.5), abs(across.y - 0.5)) * (wide ? 1.0 : 0.0), abs(inDepth - 0.5));
    return max(share, clamp(outwards * 20.0 - 9.0, 0.0, 1.0));
}
#endif

#ifdef Lamps
// In software every lamp that the loop may reach costs each pixel its light, whether or not it is lit, so a view with a single
// lamp has a shader of its own. The slots past the lamps in view are black.
#ifdef MoreLamps
const int lampSlots = 4;
#else
const int lampSlots = 1;
#endif

vec3 lampLight()
{
    vec3 light = vec3(0.0);
    for (int i = 0; i < lampSlots; i++)
    {
        vec3 toLamp = lamps[i].place.xyz - place;
        float squared = dot(toLamp, toLamp);
        toLamp *= inversesqrt(squared + 1e-6);
        float reach = max(1.0 - squared * lamps[i].place.w, 0.0);
        float cone = clamp((-dot(toLamp, lamps[i].cone.xyz) - lamps[i].cone.w) * 4.0 / (1.0 - lamps[i].cone.w), 0.0, 1.0);
        light += lamps[i].colour.rgb * (reach * reach * cone * max(dot(facing, toLamp) * 0.5 + 0.15, 0.0));
    }

    return light;
}
#endif

#ifdef Patterned
// One rule makes every pattern, compiled with only the parts that it mixes: in software a part that weighs nothing would still
// cost every pixel. It runs from -0.5 for the lightest parts to 0.5 for the darkest, and fades out where the cells grow smaller
// than pixels.
float darkness()
{
    vec2 blur = fwidth(inPattern) + 1e-4;
    vec2 sharpness = 1.0 / blur;    // divisions are dear in software, so there is only this one
    float row = floor(inPattern.y);
    vec2 laid = vec2(inPattern.x + stagger * row, inPattern.y);
    vec2 cell = vec2(floor(laid.x), row);
    vec2 toEdge = 0.5 - abs(laid - cell - 0.5);

    float dark = 0.0;
#ifdef Checks
    vec2 inside = min(2.0 * toEdge * sharpness, 1.0);
    dark += patternMix.x * (2.0 * fract((cell.x + cell.y) * 0.5) - 0.5) * inside.x * inside.y;
#endif
#ifdef Joints
    vec2 inJoint = clamp((jointWidth - toEdge) * sharpness + 0.5, 0.0, 1.0);
    dark += patternMix.y * max(inJoint.x, inJoint.y);
#endif
#ifdef Mottle
    dark += patternMix.z * (hash(vec3(cell, 1.0)) - 0.5);
#endif
    return dark * clamp(1.3 - 1.6 * max(blur.x, blur.y), 0.0, 1.0);
}
#endif

void main()
{
    vec3 seen = shaded.rgb;
    float alpha = shaded.a;
#ifdef Lit
    seen += sunlit * sunShare();
#endif
#ifdef Lamps
    seen += albedo * lampLight();
#endif
#ifdef Patterned
    seen *= 1.0 - darkness();
#endif
#ifdef Pictured
    vec4 texel = texture(picture, inPicture);
#ifdef Cutout
    if (texel.a < 0.5) discard;
#endif
    seen *= texel.rgb / max(texel.a, 0.004);
    alpha *= texel.a;
#endif

    seen = mix(hazeColour, seen, 1.0 / (1.0 + dot(hazed, hazed)));
#ifdef Solid
    // Drawn without blending, whatever its alpha: sparing each pixel the sums is worth a shader of its own.
    pixel = vec4(seen, 1.0);
#else
    alpha = max(alpha, solid);
    pixel = vec4(seen * alpha, alpha * covering);
#endif
}

#endif
