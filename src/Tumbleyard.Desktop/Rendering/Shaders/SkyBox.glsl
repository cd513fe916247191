// Paints one face of a sky box.

uniform vec4 settings[10];  // the first three are the face's right, up and forward
#define zenith settings[3].rgb
#define horizon settings[4].rgb
#define nadir settings[5].rgb
#define clouds settings[6]
#define nebula settings[7]
#define nebulaSecond settings[8].rgb
#define galaxy settings[9]

varying vec3 direction;

#ifdef Vertex

void main()
{
    gl_Position = vec4(position.xy * 2.0, 0.0, 1.0);
    direction = settings[0].xyz * gl_Position.x + settings[1].xyz * gl_Position.y + settings[2].xyz;
}

#else

float smoothNoise(vec3 point)
{
    const vec2 on = vec2(0.0, 1.0);
    vec3 cell = floor(point);
    vec3 t = smoothstep(0.0, 1.0, fract(point));
    vec4 near = vec4(hash(cell), hash(cell + on.yxx), hash(cell + on.xyx), hash(cell + on.yyx));
    vec4 far = vec4(hash(cell + on.xxy), hash(cell + on.yxy), hash(cell + on.xyy), hash(cell + on.yyy));
    vec4 face = mix(near, far, t.z);
    vec2 edge = mix(face.xy, face.zw, t.y);
    return mix(edge.x, edge.y, t.x);
}

float billows(vec3 point)
{
    const mat3 turn = mat3(0.0, 1.6, 1.2, -1.6, 0.72, -0.96, -1.2, -0.96, 1.28);
    float sum = 0.0;
    for (float weight = 0.533; weight > 0.05; weight *= 0.5)
    {
        sum += weight * smoothNoise(point);
        point = turn * point + 7.0;
    }

    return sum;
}

vec3 withNebula(vec3 sky, vec3 ray, float wisps)
{
    float first = smoothstep(0.42, 0.85, wisps * 0.6 + 0.45 * smoothNoise(ray * 1.7 + 20.0));
    float second = smoothstep(0.42, 0.85, (1.0 - wisps) * 0.5 + 0.5 * smoothNoise(ray * 1.9 + 40.0));
    return sky + (nebula.rgb * first + nebulaSecond * second + pow(first, 4.0) * 0.3) * nebula.w * 0.75 * (1.0 - sky);
}

vec3 withGalaxy(vec3 sky, vec3 ray)
{
    vec3 right = normalize(cross(vec3(0.35, 1.0, 0.01), galaxy.xyz));
    vec2 onDisc = vec2(dot(ray, right), dot(ray, cross(galaxy.xyz, right)) * 2.1) / 0.62;
    float radius = length(onDisc) + 1e-4;

    float dust = billows(vec3(onDisc * 9.0, 3.0));
    float arms = 0.5 + 0.5 * cos(2.0 * atan(onDisc.y, onDisc.x) - 7.0 * log(radius + 0.12) + dust * 1.6);
    float disc = (1.0 - smoothstep(0.1, 1.05, radius)) * (0.2 + arms * arms * (0.35 + dust));
    vec3 light = mix(nebula.rgb, nebulaSecond, smoothstep(0.2, 0.7, radius)) * disc * 1.5 + disc * disc * 0.5
        + vec3(1.0, 0.85, 0.6) * 3.0 * exp(-radius * 8.0);
    return 1.0 - (1.0 - sky) * exp(-light * 1.3 * galaxy.w * step(0.0, dot(ray, galaxy.xyz)));
}

vec3 withClouds(vec3 sky, vec3 ray)
{
    vec3 point = vec3(ray.xz / (abs(ray.y) + 0.45) * 2.6, ray.y * 7.0);
    float threshold = 0.72 - 0.3 * clouds.w;
    float thickness = billows(point);
    float underside = smoothstep(-0.08, 0.1, billows(point + vec3(0.0, 0.0, 0.25)) - thickness);
    vec3 cloud = mix(clouds.rgb, mix(clouds.rgb * 0.93, zenith, 0.16), underside);
    return mix(sky, cloud, smoothstep(threshold, threshold + 0.045, thickness) * smoothstep(0.02, 0.18, ray.y) * 0.95);
}

void main()
{
    vec3 ray = normalize(direction);
    vec3 sky = mix(ray.y > 0.0 ? zenith : nadir, horizon, pow(1.0 - min(abs(ray.y), 0.999), 3.2));
#ifdef Nebula
    sky = withNebula(sky, ray, billows(ray * 3.5 + smoothNoise(ray * 4.0)));
#endif
#ifdef Galaxy
    sky = withGalaxy(sky, ray);
#endif
#ifdef Clouds
    sky = withClouds(sky, ray);
#endif
    pixel = vec4(sky + (hash(vec3(gl_FragCoord.xy, 1.0)) - 0.5) / 255.0, 1.0);
}

#endif
