layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec2 aUv;
layout(location = 4) in float aGlow;
layout(location = 9) in mat3x4 aPlacement;
layout(location = 12) in vec4 aTint;
layout(location = 13) in vec4 aFlash;

#ifdef SKINNED
layout(location = 5) in vec4 aBones;
layout(location = 6) in vec4 aBoneWeights;
layout(location = 7) in vec3 aShapePosition;
layout(location = 8) in vec3 aShapeNormal;
uniform mat3x4 uBones[64];
uniform float uShapeWeight;
#endif

uniform vec4 uColor = vec4(1.0);
uniform vec4 uTiling = vec4(1.0, 1.0, 0.0, 0.0);
uniform float uGlow = 1.0;

struct Vertex
{
    vec3 position;
    vec3 normal;
    vec4 color;
    vec2 uv;
    float glow;
};

// Keeps a normal upright on its surface under an uneven or negative scale.
vec3 turnNormal(mat3x4 transform, vec3 normal)
{
    mat3 m = mat3(transform);
    mat3 cofactors = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
    vec3 turned = normal * cofactors * sign(dot(m[0], cofactors[0]));
    return turned * inversesqrt(max(dot(turned, turned), 1e-30));
}

// Where the object's own origin stands in the world: a steady seed for each copy.
vec3 objectOrigin()
{
    return vec3(aPlacement[0].w, aPlacement[1].w, aPlacement[2].w) + uEye;
}

// The vertex posed, placed and coloured. Change it as you like and hand it to emitVertex.
Vertex readVertex()
{
    vec3 position = aPosition;
    vec3 normal = aNormal;
#ifdef SKINNED
    ivec4 bones = ivec4(aBones);
    mat3x4 skin = uBones[bones.x] * aBoneWeights.x + uBones[bones.y] * aBoneWeights.y
        + uBones[bones.z] * aBoneWeights.z + uBones[bones.w] * aBoneWeights.w;
    position = vec4(position + aShapePosition * uShapeWeight, 1.0) * skin;
    normal = turnNormal(skin, normal + aShapeNormal * uShapeWeight);
#endif
    vec4 color = vec4(toLinear(aColor.rgb) * toLinear(aTint.rgb), aColor.a * aTint.a) * uColor;
    return Vertex(vec4(position, 1.0) * aPlacement, turnNormal(aPlacement, normal), color, aUv * uTiling.xy + uTiling.zw, aGlow * uGlow);
}

void emitVertex(Vertex vertex)
{
    vPosition = vertex.position;
    vNormal = vertex.normal;
    vColor = vertex.color;
    vUv = vertex.uv;
    vGlow = vertex.glow;
    vFlash = vec4(toLinear(aFlash.rgb), aFlash.a);
    gl_Position = uViewProjection * vec4(vertex.position, 1.0);
}
