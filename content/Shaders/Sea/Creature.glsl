// A far creature: a shadow in the water with a paler back. A vertex's glow takes the tint; what its alpha lacks is how far it swings.
#include "Shaders/Include/OpenWater"

#ifdef VERTEX
void main()
{
    // Large bodies beat slowly. Each member of a school keeps its own z, which sets it apart from the others.
    float size = length(vec3(aPlacement[0].x, aPlacement[1].x, aPlacement[2].x));
    float beat = loopAngle(uTime, 6.0 * inversesqrt(size)) + objectOrigin().z * 40.0 + aPosition.x * 6.0;

    Vertex vertex = readVertex();
    vertex.position.y += (1.0 - aColor.a) * size * sin(beat);
    vertex.color.rgb = aColor.rgb;
    emitBackdropVertex(vertex);
}
#else
uniform float _Shade = 0.5;

void main()
{
    float topLight = max(vNormal.y, 0.0);
    vec3 color = openWater() * shadow(_Shade * (1.0 - vColor.r - 0.55 * topLight * topLight));
    emitFragment(mix(color, _Tint.rgb, vGlow * _Tint.a * visibility()), 1.0);
}
#endif
