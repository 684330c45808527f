// The world's rock. RockPaint.cs says what the vertices carry, and StonePattern.cs what the texture holds.
#include "Shaders/Include/Lighting"
#include "Shaders/Include/Caustics"

PASSED vec3 vDarkBed;
PASSED vec3 vPaleBed;
PASSED vec4 vCover; // the colour of sand or moss, and how much of it lies here
PASSED vec2 vLight; // sunlight, openness

#ifdef VERTEX
// By depth: reef, kelp, twilight, deep.
const vec3 DarkBeds[4] = vec3[](vec3(0.62, 0.40, 0.35), vec3(0.30, 0.36, 0.36), vec3(0.40, 0.29, 0.47), vec3(0.22, 0.25, 0.35));
const vec3 PaleBeds[4] = vec3[](vec3(0.86, 0.68, 0.52), vec3(0.53, 0.55, 0.47), vec3(0.70, 0.52, 0.58), vec3(0.39, 0.44, 0.56));
const vec3 Covers[4] = vec3[](vec3(0.96, 0.87, 0.66), vec3(0.44, 0.62, 0.22), vec3(0.62, 0.62, 0.80), vec3(0.42, 0.52, 0.62));

vec3 atDepth(vec3 colors[4], float level)
{
    vec3 past = clamp(level - vec3(0.0, 1.0, 2.0), 0.0, 1.0);
    return toLinear(mix(mix(mix(colors[0], colors[1], past.x), colors[2], past.y), colors[3], past.z));
}

void main()
{
    float level = aColor.g * 3.0;
    vDarkBed = atDepth(DarkBeds, level);
    vPaleBed = atDepth(PaleBeds, level);
    vCover = vec4(atDepth(Covers, level), aColor.r);
    vLight = aColor.ba;
    emitVertex(readVertex());
}
#else
void main()
{
    vec3 world = worldPosition();
    bool basalt = vGlow > 0.0;
    vec4 stone = textureLod(uTexture, basalt ? vUv.yx * vec2(0.5, 1.25) : vUv, 0.0);
    vec2 tilt = (basalt ? stone.gr : stone.rg) * 2.0 - 1.0;

    // Cover fills the cracks first, and its edge throws a thin shadow on the stone below.
    float lying = vCover.a - 0.5 + 0.04 * (0.6 - stone.b);
    float covered = smoothstep(0.0, 0.015, lying);
    float crack = smoothstep(0.05, 0.2, stone.b);
    vec3 bare = mix(vDarkBed, vPaleBed, stone.a) * (0.3 + 0.5 * crack + 0.2 * stone.b) * (1.0 - 0.45 * smoothstep(-0.1, 0.0, lying));
    vec3 albedo = mix(bare, vCover.rgb * (0.8 + min(lying, 0.2)), covered);
    vec3 normal = normalize(vNormal + vec3(tilt * (1.0 - 0.9 * covered), 0.0));

    vec3 sun = uKeyLight * diffuse(normal, uToKeyLight) + 0.9 * caustics(world, normal);
    vec3 light = ambientLight(normal.y) + uFillLight * diffuse(normal, uToFillLight) * 0.6 + sun * vLight.x;
    vec3 color = albedo * (light * vLight.y + lampLight(normal));

    // Haze sets in right behind the play plane, so that what the boat can hit stands clear of what it cannot.
    float haze = 0.6 * smoothstep(-2.0, 15.0, world.z) * (0.35 + 0.65 * vLight.y);
    emitFragment(fogged(mix(color, uFogColor * 0.72, haze)), 1.0);
}
#endif
