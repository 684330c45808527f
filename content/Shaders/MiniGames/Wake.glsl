// Bubbles that stream from a propeller while the world is paused. StageDrive.cs says what the vertices carry.
#include "Shaders/Include/Mesh"

#ifdef VERTEX
const float LivesPerSecond = 2.1;

void main()
{
    Vertex vertex = readVertex();
    float age = fract(loopTurns(uRealTime, LivesPerSecond) + aGlow);
    float radius = (0.03 + 0.06 * fract(aGlow * 7.3)) * (0.5 + age);
    vec3 right = normalize(cross(vec3(0.0, 1.0, 0.0), uForward));
    vertex.uv = aUv * 2.0 - 1.0;
    vertex.position = vec4(-age * (2.0 + fract(aGlow * 11.7)), aPosition.yz * (1.0 + 1.2 * age), 1.0) * aPlacement
        + (right * vertex.uv.x + cross(uForward, right) * vertex.uv.y) * radius;
    vertex.color.a *= smoothstep(0.0, 0.25, age) * (1.0 - age * age);
    emitVertex(vertex);
}
#else
void main()
{
    float radius = length(vUv);
    float film = (0.15 + 0.85 * smoothstep(0.55, 0.9, radius)) * (1.0 - smoothstep(0.85, 1.0, radius));
    float glint = 1.0 - smoothstep(0.1, 0.3, distance(vUv, vec2(-0.3, 0.35)));
    emitFragment(vColor.rgb, vColor.a * max(film, glint));
}
#endif
