// The look of most solid things.
#include "Shaders/Include/Lighting"

#ifdef VERTEX
void main()
{
    emitVertex(readVertex());
}
#else
void main()
{
    Surface surface = readSurface();
    emitFragment(shade(surface), surface.alpha);
}
#endif
