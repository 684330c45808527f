// The vertex stage of a pass over the whole target: one triangle, with no buffer behind it.
#include "Shaders/Include/Color"

#ifdef VERTEX
out vec2 vUv;

void main()
{
    vUv = vec2((gl_VertexID & 1) * 2, gl_VertexID & 2);
    gl_Position = vec4(vUv * 2.0 - 1.0, 0.0, 1.0);
}
#else
in vec2 vUv;
out vec4 fragment;

uniform sampler2D uSource;
#endif
