// The lit water that a spreading ring leaves behind it, drawn on a square that the ring just fits.
#include "Shaders/Include/Mesh"

#ifdef VERTEX
void main()
{
    emitVertex(readVertex());
}
#else
void main()
{
    vec2 offset = vUv * 2.0 - 1.0;
    float radius = length(offset);
    float angle = atan(offset.y, offset.x);
    float streaks = 0.7 + 0.18 * sin(angle * 23.0) + 0.12 * sin(angle * 41.0 + 1.7);
    float swell = 0.8 + 0.2 * cos((1.0 - radius) * 38.0);
    float wake = pow(min(radius, 1.0), 5.0) * streaks * swell * (1.0 - smoothstep(0.98, 1.0, radius));
    emitFragment(vColor.rgb * 1.6 + vec3(0.35), 0.6 * wake * vColor.a);
}
#endif
