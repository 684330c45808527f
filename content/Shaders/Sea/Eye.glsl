// An eye in the backdrop, which shines through any depth of water. A vertex's alpha is its brightness.
#include "Shaders/Sea/Water"

#ifdef VERTEX
void main()
{
    emitBackdropVertex(readVertex());
}
#else
uniform vec3 uEmission = vec3(0.0);

const float Brilliance = 9.0;

void main()
{
    emitFragment(uEmission * (Brilliance * vColor.a * vColor.a * vColor.a * visibility()), 1.0);
}
#endif
