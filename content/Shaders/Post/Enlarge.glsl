// Lays a smaller picture over the whole target, smoothly stretched.
#include "Shaders/Include/Screen"

#ifndef VERTEX
void main()
{
    fragment = vec4(textureLod(uSource, vUv, 0.0).rgb, 1.0);
}
#endif
