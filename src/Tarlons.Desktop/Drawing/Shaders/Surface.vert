// Matrices are the engine's own: a point is a row vector and stands on the left.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 texCoord;
layout(location = 3) in vec4 colour;

uniform mat4 viewProjection;
uniform vec3 eye;
uniform vec4 tint;
uniform vec4 mapPlace;
uniform float hazeDensity;

#ifdef SKINNED
layout(location = 4) in vec4 bones;
layout(location = 5) in vec4 weights;
// Three columns for each bone.
uniform vec4 pose[3 * MAX_BONES];

vec4 blended(int column)
{
    ivec4 at = ivec4(bones) * 3 + column;
    return pose[at.x] * weights.x + pose[at.y] * weights.y + pose[at.z] * weights.z + pose[at.w] * weights.w;
}
#else
uniform mat4 model;
#endif

#ifdef SHADOWED
uniform mat4 sunProjection;
uniform float shadowTexel;
out vec3 shadowPoint;
#endif

out vec4 paint;
out vec2 uv;
out vec2 mapUv;
out vec3 facing;
out vec3 toEye;
out float haze;

void main()
{
#ifdef SKINNED
    mat4 model = mat4(blended(0), blended(1), blended(2), vec4(0, 0, 0, 1));
#endif
    vec4 world = vec4(position, 1) * model;
    gl_Position = world * viewProjection;

    // The cofactors keep normals upright under uneven and mirrored scales.
    vec3 x = model[0].xyz, y = model[1].xyz, z = model[2].xyz;
    vec3 turned = normal * mat3(cross(y, z), cross(z, x), cross(x, y)) * sign(dot(cross(x, y), z));
    facing = turned * inversesqrt(max(dot(turned, turned), 1e-30));

    paint = colour * tint;
    uv = texCoord;
    mapUv = texCoord * mapPlace.xy + mapPlace.zw;
    toEye = eye - world.xyz;
    haze = 1.0 - exp(-length(toEye) * hazeDensity);
#ifdef SHADOWED
    // Looked up a little off the surface, so that it does not shade itself.
    shadowPoint = (vec4(world.xyz + facing * shadowTexel * 1.5, 1) * sunProjection).xyz * 0.5 + 0.5;
#endif
}
