// Put before every shader. Each file holds both stages; the vertex stage is compiled with Vertex defined.

struct Lamp
{
    vec4 place;     // from the eye; w is one over the range squared
    vec4 colour;
    vec4 cone;      // the axis, and the cosine at the edge
};

layout(std140) uniform View
{
    mat4 projection;        // from a position relative to the eye
    mat4 shadowProjection;  // likewise, into the sharp layer of the shadow map
    vec4 farShadow;         // the offset and scale from the sharp layer to the wide one; w is a sharp texel in metres
    vec4 eye;               // w is the number of lamps
    vec4 toSun;
    vec4 sunColour;
    vec4 ambientAbove;
    vec4 ambientBelow;
    vec4 haze;              // w is one over the square of the distance at which half is lost
    Lamp lamps[4];
};

#ifdef Vertex
layout(location = 0) in vec3 position;
layout(location = 1) in vec4 normalAndGlow;
layout(location = 2) in vec4 colour;
layout(location = 3) in vec2 uv;
#ifdef Streamed
// Placed in the world as they were gathered, and plain.
const mat4 pose = mat4(1.0);
const vec4 tint = vec4(1.0);
const vec4 emission = vec4(0.0, 0.0, 0.0, 1.0);
#else
layout(location = 4) in mat4 pose;
layout(location = 8) in vec4 tint;
layout(location = 9) in vec4 emission;  // w says whether shadows fall here
#endif

vec3 fromEye() { return mat3(pose) * position + (pose[3].xyz - eye.xyz); }

vec3 worldNormal()
{
    vec3 squares = vec3(dot(pose[0], pose[0]), dot(pose[1], pose[1]), dot(pose[2], pose[2]));
    return normalize(mat3(pose) * (normalAndGlow.xyz / squares) + 1e-9);
}
#else
out vec4 pixel;

float hash(vec3 cell)
{
    cell = fract(cell * 0.1031);
    cell += dot(cell, cell.zyx + 31.32);
    return fract((cell.x + cell.y) * cell.z);
}
#endif
