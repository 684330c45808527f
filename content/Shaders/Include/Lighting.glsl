// The lit look, for the fragment stage: readSurface, change what you like, then shade.
#include "Shaders/Include/Lights"

#ifndef VERTEX
uniform vec3 uEmission = vec3(0.0);
uniform float uSmoothness = 0.4;
uniform float uMetallic = 0.0;
uniform float uRim = 0.6;

// Software OpenGL runs both sides of every branch, so the count is fixed when compiling.
#if defined(SIX_LAMPS)
const int LampCount = 6;
#elif defined(THREE_LAMPS)
const int LampCount = 3;
#elif defined(ONE_LAMP)
const int LampCount = 1;
#else
const int LampCount = 0;
#endif

// The part of the rim light that is there at any depth.
const vec3 RimFloor = vec3(0.2, 0.36, 0.52);

struct Surface
{
    vec3 albedo;
    float alpha;
    vec3 normal;
    vec3 emission;
    float smoothness;
    float metallic;
    float rim;
};

Surface readSurface()
{
    vec4 base = baseColor();
    vec3 normal = vNormal * inversesqrt(max(dot(vNormal, vNormal), 1e-12)) * (gl_FrontFacing ? 1.0 : -1.0);

    // What shines by itself takes less light from outside, so that its colour does not wash out.
    vec3 albedo = base.rgb * (1.0 - 0.75 * min(vGlow, 1.0));

    // A flat floor or wall is seen edge-on over its whole width, and the rim light would bleach it.
    float curved = min(0.2 + dot(fwidth(vNormal), vec3(1000.0)), 1.0);
    return Surface(albedo, base.a, normal, uEmission + base.rgb * vGlow, uSmoothness, uMetallic, uRim * curved);
}

vec3 toEye()
{
    return uOrthographic > 0.5 ? -uForward : normalize(-vPosition);
}

float highlight(vec3 normal, vec3 toLight, vec3 eye, float tightness)
{
    vec3 halfway = toLight + eye;
    float spot = max(1.0 - (1.0 - dot(normal, halfway) * inversesqrt(dot(halfway, halfway) + 1e-6)) * tightness, 0.0);
    return spot * spot * spot;
}

// What the lamps alone throw on a matte surface.
vec3 lampLight(vec3 normal)
{
    vec3 light = vec3(0.0);
    for (int i = 0; i < LampCount; i++)
    {
        vec3 toLamp;
        vec3 arriving = arrivingFrom(i, toLamp);
        light += arriving * diffuse(normal, toLamp);
    }
    return light;
}

// The finished colour: lit, flashed and fogged.
vec3 shade(Surface surface)
{
    vec3 normal = surface.normal;
    vec3 eye = toEye();
    float facing = clamp(dot(normal, eye), 0.0, 1.0);
    float tightness = 2.0 + 70.0 * surface.smoothness * surface.smoothness * surface.smoothness;

    vec3 light = ambientLight(normal.y) + uKeyLight * diffuse(normal, uToKeyLight) + uFillLight * diffuse(normal, uToFillLight);
    vec3 shine = (uKeyLight + 0.5 * uFillLight) * highlight(normal, uToKeyLight, eye, tightness);
    for (int i = 0; i < LampCount; i++)
    {
        vec3 toLamp;
        vec3 arriving = arrivingFrom(i, toLamp);
        light += arriving * diffuse(normal, toLamp);
        shine += arriving * highlight(normal, toLamp, eye, tightness);
    }

    // Metal trades some of its diffuse light for a mirror image of the bright water above and the dark below.
    float mirrored = 2.0 * facing * normal.y - eye.y;
    vec3 reflection = uAmbientEquator + (uAmbientSky + 0.6 * uKeyLight) * smoothstep(-0.1, 0.7, mirrored);
    vec3 color = surface.albedo * mix(light, 0.45 * light + 0.7 * reflection, surface.metallic);

    // Bloom is for what glows or glints: a pale surface in full sun is held just above white.
    float peak = max(brightest(color), 1.0);
    color *= (0.8 + 0.2 * peak) / peak;
    color += shine * mix(vec3(0.8), surface.albedo * 1.6 + 0.2, surface.metallic) * surface.smoothness * (0.3 + 0.7 * surface.smoothness);

    float edge = 1.0 - facing;
    vec3 rimLight = (RimFloor + 0.6 * uAmbientSky + 0.3 * uKeyLight) * (0.5 + 0.7 * surface.albedo);
    color += rimLight * (smoothstep(0.2, 0.8, edge) * edge * (0.65 + 0.45 * normal.y) * surface.rim);

    // A glow shows further into the fog than the body that carries it.
    float fog = fogAmount();
    return fogged(flashed(color)) + surface.emission * ((1.0 - vFlash.a) * (1.0 - fog * fog));
}
#endif
