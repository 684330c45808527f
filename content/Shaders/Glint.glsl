// Light around a treasure. It faces the camera however the treasure turns, and slowly wheels and breathes.
#include "Shaders/Include/Mesh"

#ifdef VERTEX
void main()
{
    Vertex vertex = readVertex();
    vec3 origin = objectOrigin();
    float turn = loopAngle(uTime, 0.35) + origin.x;
    float size = length(aPlacement[1].xyz) * (1.0 + 0.1 * sin(loopAngle(uTime, 2.4) + origin.x));
    vec2 wheeled = mat2(cos(turn), sin(turn), -sin(turn), cos(turn)) * aPosition.xy * size;

    // Its z pushes it along the line of sight, so that it stays centred behind the treasure.
    vec3 centre = origin - uEye;
    vertex.position = centre + normalize(centre) * aPosition.z + vec3(wheeled, 0.0);
    emitVertex(vertex);
}
#else
void main()
{
    vec4 base = baseColor();

    // Squared, or the faint edges of the rays would show as hard lines against dark water.
    emitFragment(fogged(base.rgb), base.a * base.a);
}
#endif
