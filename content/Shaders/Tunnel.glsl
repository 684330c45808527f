// The rock and sand of the runner's cave. TunnelCave.cs says what the vertices carry, and StonePattern.cs what the texture holds.
#include "Shaders/Include/Lighting"
#include "Shaders/Include/Caustics"

#ifdef VERTEX
void main()
{
    emitVertex(readVertex());
}
#else
uniform float uTileSize;

const vec3 DarkBed = vec3(0.085, 0.07, 0.19);
const vec3 PaleBed = vec3(0.24, 0.23, 0.36);
const vec3 Sand = vec3(0.27, 0.30, 0.31);
const vec3 Daylight = vec3(0.5, 1.7, 2.0);

// The middle distance is paler than the fog beyond it, so that obstacles stand out against it.
const vec3 Haze = vec3(0.004, 0.06, 0.125);

// The walls are seen at a glancing angle, where the plain choice of level blurs the cracks away.
const float SharperMips = -1.0;

void main()
{
    vec4 stone = texture(uTexture, vUv, SharperMips);
    vec2 place = vUv * uTileSize;
    vec3 normal = normalize(vNormal);

    float crack = 1.0 - smoothstep(0.06, 0.24, stone.b);
    float chiselled = 1.0 + dot(stone.rg * 2.0 - 1.0, vec2(-0.75, 0.6));
    vec3 rock = mix(DarkBed, PaleBed, stone.a) * (0.85 - 0.55 * crack + 0.15 * stone.b) * chiselled;

    float ripple = sin(vUv.x * 125.66 + 1.5 * sin(place.y * 1.3) + 5.0 * stone.a * stone.b);
    float sandy = smoothstep(0.48, 0.52, vColor.a + 0.35 * (0.5 - stone.a) + 0.15 * crack);
    vec3 albedo = mix(rock, Sand * (0.9 + 0.07 * ripple), sandy);

    // The game's clock stands still here, so the net of light is moved by the real one.
    float net = causticsNet(vec3(place.y + 0.4 * sin(loopAngle(uRealTime, 1.0) + place.x * 0.52), 0.0, place.x), 0.7);
    vec3 baked = vColor.rgb * 3.0;
    vec3 light = ambientLight(normal.y) + 0.1 * uKeyLight * diffuse(normal, uToKeyLight) + 0.6 * lampLight(normal);
    vec3 color = albedo * (light + baked * (1.0 + 1.7 * net * sandy));

    float sky = vGlow * (0.6 + 0.8 * stone.a) - 0.25 * (1.0 - stone.b);
    color = mix(color, Daylight, smoothstep(0.42, 0.46, sky));
    float away = dot(vPosition, uForward);
    emitFragment(fogged(mix(color, Haze, 0.8 * away / (away + 38.0))), 1.0);
}
#endif
