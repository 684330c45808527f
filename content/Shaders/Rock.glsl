// The world's rock. RockPaint.cs says what the vertices carry, and StonePattern.cs what the texture holds.
#include "Shaders/Include/Seabed"

PASSED vec3 vDarkBed;
PASSED vec3 vPaleBed;
PASSED vec4 vCover; // the colour of sand or moss, and how much of it lies here
PASSED vec3 vLamps;
PASSED vec3 vToLamps;
PASSED vec2 vLight; // sunlight, openness
PASSED float vGloom; // how much the rock in the play plane needs light of its own

#ifdef VERTEX
// By depth: reef, kelp, twilight, deep.
const vec3 DarkBeds[4] = vec3[](vec3(0.66, 0.42, 0.40), vec3(0.30, 0.36, 0.36), vec3(0.40, 0.29, 0.47), vec3(0.22, 0.25, 0.35));
const vec3 PaleBeds[4] = vec3[](vec3(0.92, 0.70, 0.52), vec3(0.53, 0.55, 0.47), vec3(0.70, 0.52, 0.58), vec3(0.39, 0.44, 0.56));
const vec3 Covers[4] = vec3[](vec3(0.97, 0.84, 0.62), vec3(0.42, 0.58, 0.26), vec3(0.62, 0.62, 0.80), vec3(0.42, 0.52, 0.62));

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
    vGloom = 0.1 + 0.9 * aColor.g;
    emitVertex(readVertex());

    Lamplight lamps = gatherLamps();
    vLamps = lamps.radiance;
    vToLamps = lamps.toLamps;
}
#else
uniform float uTileSize;

const vec3 SeamGlow = vec3(0.05, 0.55, 0.6);

// These come from no direction, so an edge that faces away from the sun shows as well as any other.
const vec3 FaceLight = vec3(0.15, 0.17, 0.19);
const vec3 RimLight = vec3(0.6, 1.15, 1.25);

void main()
{
    vec3 world = worldPosition();
    float stain = vUv.y;

    // Sand and moss borrow the pattern, small and laid flat, for their ripples and tufts.
    float lying = vCover.a - 0.5;
    bool basalt = vUv.x > 0.0;
    vec2 place = lying > 0.0 ? vec2(world.x * 2.2, (world.y + 0.7 * world.z) * 3.4) : basalt ? world.yx * vec2(0.6, 1.0) : world.xy;
    vec4 stone = textureLod(uTexture, place / uTileSize, 0.0);
    vec2 tilt = (basalt ? stone.gr : stone.rg) * 2.0 - 1.0;

    float covered = smoothstep(0.0, 0.012, lying);
    float crack = 1.0 - smoothstep(0.06, 0.22, stone.b);
    float coverShadow = 1.0 - 0.5 * smoothstep(-0.11, 0.0, lying);
    vec3 bare = mix(vDarkBed, vPaleBed, stone.a + 0.25 * stain) * (0.85 - 0.5 * crack + 0.15 * stone.b) * coverShadow;
    vec3 cover = vCover.rgb * (0.68 + min(lying, 0.16) + 0.13 * stone.a + 0.04 * stone.b) * (1.0 + stain * vec3(0.16, 0.1, 0.04));
    vec3 albedo = mix(bare, cover, covered);
    vec3 normal = normalize(vNormal + vec3(tilt * (1.0 - 0.85 * covered), 0.0));

    vec3 color = albedo * seabedLight(world, normal, vLight.x, vLight.y, Lamplight(vLamps, vToLamps));
    color += SeamGlow * (crack * (1.0 - covered) * clamp(vUv.x * 3.0, 0.0, 1.0) * smoothstep(0.25, 0.9, stain));

    // What the boat can hit must stand clear of what it cannot: the outline catches the light, and water closes in right behind it.
    float behind = smoothstep(-0.02, 0.12, world.z);
    float pastRim = behind * (1.0 - 0.8 * covered);
    float rim = smoothstep(-0.8, 0.0, world.z) * (1.0 - 0.6 * covered);
    color *= 1.0 + 0.5 * smoothstep(-0.7, -0.1, world.z) * (1.0 - covered) - 0.85 * pastRim;
    color += albedo * (FaceLight * vLight.y + RimLight * rim) * (vGloom * (1.0 - behind));
    emitFragment(veiled(color, 0.25 * pastRim + veilAt(world), vLight.y), 1.0);
}
#endif
