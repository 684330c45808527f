// A line of energy: a crackling, white-hot core inside a glow of the line's colour. vUv.y runs across the ribbon.
#include "Shaders/Include/Mesh"

#ifdef VERTEX
void main()
{
    emitVertex(readVertex());
}
#else
// The core's share of the ribbon's width.
const float Core = 1.0 / 7.0;

float zigzag(float t)
{
    return abs(fract(t) * 4.0 - 2.0) - 1.0;
}

void main()
{
    float across = vUv.y * 2.0 - 1.0;
    vec2 place = worldPosition().xy;
    float crackle = 0.3 * zigzag(dot(place, vec2(0.9, 0.6)) + loopTurns(uTime, 9.0))
        * zigzag(dot(place, vec2(-0.5, 0.8)) - loopTurns(uTime, 7.0));
    float core = 1.0 - smoothstep(Core * 0.6, Core * 1.6, abs(across - crackle));
    float glow = pow(max(1.0 - abs(across), 0.0), 2.0);
    vec3 color = vColor.rgb * (1.0 + 2.0 * glow) + vec3(3.0 * core);
    emitFragment(color, max(core, 0.85 * glow) * vColor.a);
}
#endif
