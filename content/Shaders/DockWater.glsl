// The water in a base's air pocket: a flat colour on a sheet that laps gently.
#include "Shaders/Include/Mesh"

#ifdef VERTEX
void main()
{
    Vertex vertex = readVertex();
    vec3 world = vertex.position + uEye;
    float wave = sin(world.x * 1.3 + world.z + loopAngle(uTime, 1.9)) + 0.6 * sin(world.x * 2.9 - world.z * 2.0 - loopAngle(uTime, 2.6));
    vertex.position.y += 0.045 * wave;
    vertex.color.rgb *= 1.0 + 0.14 * wave;
    emitVertex(vertex);
}
#else
void main()
{
    vec4 base = baseColor();
    emitFragment(fogged(base.rgb), base.a);
}
#endif
