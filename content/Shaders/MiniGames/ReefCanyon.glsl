// The reef shooter's backdrop: sunlit water between two pictures of canyon walls. Ink.cs says what their channels hold.
#include "Shaders/Include/Mesh"

const float TilesAcross = 6.0;

PASSED vec2 vPlace; // from -1 to 1 over the quad
PASSED vec2 vNearUv;

#ifdef VERTEX
void main()
{
    Vertex vertex = readVertex();
    vPlace = aUv * 2.0 - 1.0;
    vertex.uv.x = 0.5 + (vertex.uv.x - 0.5 * uTiling.x) / TilesAcross;

    // The near walls pass at a whole multiple of the speed, so they too are back at the start when the offset wraps.
    vNearUv = vertex.uv + vec2(0.0, uTiling.w);
    emitVertex(vertex);
}
#else
uniform sampler2D uFar;

const vec3 Sunlit = vec3(0.035, 0.43, 0.58);
const vec3 Deep = vec3(0.006, 0.085, 0.22);
const vec3 Shade = vec3(0.004, 0.032, 0.095);
const vec3 Sunshine = vec3(0.3, 0.5, 0.45);

vec3 over(vec3 behind, vec4 picture, vec3 water, vec3 coral, float presence)
{
    vec3 ink = picture.rgb / max(picture.a, 0.004);
    vec3 color = mix(Shade + 0.2 * water, water, ink.b) + ink.r * Sunshine * (0.15 + water.g) + ink.g * coral;
    return mix(behind, mix(water, color, presence), picture.a);
}

float shafts()
{
    float slant = (vPlace.x + 0.25) / (2.6 - vPlace.y) * 60.0;
    float beams = sin(slant + loopAngle(uRealTime, 0.35)) + 0.7 * sin(slant * 2.3 - loopAngle(uRealTime, 0.5)) + 0.8 * sin(slant * 0.43 + 1.0);
    return smoothstep(0.0, 2.0, beams) * smoothstep(-0.9, 0.9, vPlace.y) * (1.0 - smoothstep(0.2, 0.75, abs(vPlace.x)));
}

void main()
{
    float daylight = smoothstep(-1.3, 1.0, vPlace.y) * (1.0 - 0.65 * smoothstep(0.0, 0.9, abs(vPlace.x)));
    vec3 water = mix(Deep, Sunlit, daylight);
    vec3 coral = mix(vec3(0.42, 0.07, 0.16), vec3(0.17, 0.07, 0.42), 0.5 + 0.5 * sin(vPlace.x * 23.0)) * (0.3 + 0.9 * daylight);

    vec3 color = over(water, texture(uFar, vUv), water, 0.5 * coral, 0.5);
    color = over(color, texture(uTexture, vNearUv), water, coral, 1.0);
    color += Sunshine * 0.22 * shafts();

    // A very wide window sees past the quad's ends.
    emitFragment(mix(color, uBackground, smoothstep(0.86, 1.0, abs(vPlace.x))), 1.0);
}
#endif
