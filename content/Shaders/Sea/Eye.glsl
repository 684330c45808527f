// An eye in the backdrop, which shines through any depth of water, and in the abyss too. A vertex's alpha is its brightness.
#include "Shaders/Include/Mesh"

#ifdef VERTEX
void main()
{
    emitVertex(readVertex());
}
#else
uniform vec3 uEmission = vec3(0.0);

const float Brilliance = 9.0;

void main()
{
    emitFragment(uEmission * (Brilliance * vColor.a * vColor.a * vColor.a), 1.0);
}
#endif
