// A cone of lamplight in the water. It is brightest where the eye looks through most of it, and has no outline.
#include "Shaders/Include/Mesh"

#ifdef VERTEX
uniform float _Intensity = 1.0;

void main()
{
    Vertex vertex = readVertex();
    vertex.color.a *= _Intensity;
    emitVertex(vertex);
}
#else
void main()
{
    float facing = dot(vNormal, vPosition);
    float thickness = facing * facing / (dot(vNormal, vNormal) * dot(vPosition, vPosition) + 1e-9);
    float streaks = 0.86 + 0.14 * sin(vNormal.x * 11.0 + 2.0 * sin(loopAngle(uTime, 0.5) + vNormal.x * 4.0));
    emitFragment(fogged(vColor.rgb * (vColor.a * thickness * thickness * streaks)), 1.0);
}
#endif
