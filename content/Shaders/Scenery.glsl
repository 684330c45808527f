// What stands on the rock. SceneryModels.cs says what the vertices carry; the tint's alpha is the daylight where a copy stands.
#include "Shaders/Include/Seabed"

// A triangle here covers a few pixels, so each side is lit at its corners.
centroid PASSED vec3 vFront;
centroid PASSED vec3 vBack;

#ifdef VERTEX
vec3 colorFacing(vec3 normal, Lamplight lamps)
{
    vec3 world = worldPosition();
    float daylight = vColor.a;

    // Thin, living things let some light through.
    vec3 light = seabedLight(world, normal, daylight, 0.4 + 0.6 * daylight, lamps) + 0.16 * daylight * uKeyLight;
    float veil = veilAt(world);
    vec3 color = veiled(vColor.rgb * light, veil * veil * 1.25, 1.0);
    return color + vColor.rgb * (vGlow * (1.0 - 0.9 * veil) * (1.0 - fogAmount()));
}

void main()
{
    Vertex vertex = readVertex();
    vec3 root = objectOrigin();
    float size = length(aPlacement[0].xyz);

    // One swell runs along the whole bed, and up each plant from its root; tall ones answer it more slowly.
    const vec3 Harmonics = vec3(1.0, 2.3, 0.8);
    float along = root.x * 0.35 + root.z * 0.6 - aUv.y * 2.6;
    vec3 phase = loopAngle(uTime, 1.5 * inversesqrt(0.6 + 0.2 * size) * Harmonics) + along * Harmonics;
    vertex.position.xz += aUv.x * size * vec2(sin(phase.x) + 0.25 * sin(phase.y + root.z), 0.3 * cos(phase.z));
    vertex.glow *= 0.85 + 0.15 * sin(loopAngle(uTime, 1.3) + root.x * 1.7 + root.y);
    emitVertex(vertex);

    Lamplight lamps = gatherLamps();
    vFront = colorFacing(vNormal, lamps);
    vBack = colorFacing(-vNormal, lamps);
}
#else
void main()
{
    emitFragment(gl_FrontFacing ? vFront : vBack, 1.0);
}
#endif
