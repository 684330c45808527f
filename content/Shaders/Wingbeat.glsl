// Lit skin whose sides, along the model's z, beat like a ray's wings.
#include "Shaders/Include/Lighting"

#ifdef VERTEX
void main()
{
    Vertex vertex = readVertex();
    float span = abs(aPosition.z);
    float beat = sin(loopAngle(uTime, 7.0) + aPosition.x * 2.0 - span * 1.5);

    // A wing that bends up or down also reaches less far, which is all that shows of the beat from above.
    vec3 bend = vec3(0.0, 0.5 * beat, -0.25 * beat * beat * sign(aPosition.z)) * span * span;
    vertex.position += vec4(bend, 0.0) * aPlacement;
    emitVertex(vertex);
}
#else
void main()
{
    Surface surface = readSurface();
    emitFragment(shade(surface), surface.alpha);
}
#endif
