// A flat colour that fades into the fog.
#include "Shaders/Include/Mesh"

#ifdef VERTEX
void main()
{
    emitVertex(readVertex());
}
#else
void main()
{
    vec4 base = baseColor();
    emitFragment(fogged(flashed(base.rgb * (1.0 + vGlow))), base.a);
}
#endif
