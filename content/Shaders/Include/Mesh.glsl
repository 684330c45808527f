// The frame of every shader that a material can use. One file holds both stages, under #ifdef VERTEX and #else.
// The renderer also defines, where they apply: SKINNED, TEXTURED, PREMULTIPLIED, CUTOUT, BLENDED, ADDITIVE.
// Positions are relative to the eye: add uEye for a place in the world.
#include "Shaders/Include/Color"
#include "Shaders/Include/View"

#ifdef VERTEX
#define PASSED out
#else
#define PASSED in
#endif

// A multisampled pixel may be shaded outside a thin triangle, where a colour would overshoot and sparkle but for centroid.
PASSED vec3 vPosition;
PASSED vec3 vNormal;
centroid PASSED vec4 vColor; // linear: vertex colour times material colour times tint
PASSED vec2 vUv;
centroid PASSED float vGlow;
flat PASSED vec4 vFlash;

// The vertex stage may call these too, once it has called emitVertex.
vec3 worldPosition()
{
    return vPosition + uEye;
}

// From 0 in the clear to 1 where nothing but fog is left.
float fogAmount()
{
    return clamp((dot(vPosition, uForward) - uFogStart) * uFogPerUnit, 0.0, 1.0);
}

vec3 fogged(vec3 color)
{
#ifdef ADDITIVE
    return color * (1.0 - fogAmount());
#else
    return mix(color, uFogColor, fogAmount());
#endif
}

#ifdef VERTEX
#include "Shaders/Include/VertexStage"
#else
#include "Shaders/Include/FragmentStage"
#endif
