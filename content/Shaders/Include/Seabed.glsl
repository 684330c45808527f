// The lighting that the rock and its scenery share, for either stage.
#include "Shaders/Include/Lights"
#include "Shaders/Include/Caustics"

// Added to the fill light, so that shapes still show in the darkest water.
const vec3 LeastLight = vec3(0.13, 0.16, 0.22);

// sunlit is 0 under an overhang, and open is 0 where no daylight comes at all.
vec3 seabedLight(vec3 world, vec3 normal, float sunlit, float open, Lamplight lamps)
{
    vec3 sun = 0.85 * uKeyLight * diffuse(normal, uToKeyLight) + 1.1 * caustics(world, normal);
    vec3 around = ambientLight(normal.y) * 0.8 + (0.6 * uFillLight + LeastLight) * diffuse(normal, uToFillLight);
    return (around + sun * sunlit) * open + lamps.radiance * diffuse(normal, lamps.toLamps);
}

// From 0 in the play plane towards 1 far behind it. It sets in much sooner than the fog, and ends at the surface.
float veilAt(vec3 world)
{
    float behind = max(world.z, 0.0);
    return behind / (behind + 6.0) * (1.0 - smoothstep(-1.0, 0.5, world.y));
}

// A colour seen through that much water: first stained by it, then lost in it.
vec3 veiled(vec3 color, float veil, float open)
{
    vec3 waterHue = uFogColor / (brightest(uFogColor) + 1e-4);
    color *= mix(vec3(1.0), waterHue * 1.25 + 0.1, 0.62 * veil);
    return fogged(mix(color, uFogColor * 0.75, (0.08 + 0.45 * veil) * (0.4 + 0.6 * open)));
}
