// A line of energy: a white-hot core inside a glow of the line's colour. vUv.y runs across the ribbon.
#include "Shaders/Include/Mesh"

#ifdef VERTEX
void main()
{
    emitVertex(readVertex());
}
#else
// The core's share of the ribbon's width.
const float Core = 1.0 / 7.0;

void main()
{
    float across = min(abs(vUv.y * 2.0 - 1.0), 1.0);
    float core = 1.0 - smoothstep(Core * 0.6, Core * 1.6, across);
    float glow = pow(1.0 - across, 2.0);
    vec3 color = vColor.rgb * (1.0 + 2.0 * glow) + vec3(3.0 * core);
    emitFragment(color, max(core, 0.85 * glow) * vColor.a);
}
#endif
