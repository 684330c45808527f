// Colours as they are painted, at any distance.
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
    emitFragment(flashed(base.rgb), base.a);
}
#endif
