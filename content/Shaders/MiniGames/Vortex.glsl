// The whirl inside a portal: arms that wind down a dark throat towards a light at its end. Round, on a square.
#include "Shaders/Include/Mesh"

#ifdef VERTEX
void main()
{
    emitVertex(readVertex());
}
#else
uniform float uVortexTime;

void main()
{
    vec2 offset = vUv * 2.0 - 1.0;
    float radius = length(offset);
    float depth = log(radius + 0.04);
    float turn = 1.9 * depth - atan(offset.y, offset.x);

    // Whole numbers of arms, so that they meet themselves all the way round.
    float broad = 0.5 + 0.5 * sin(3.0 * turn - 2.6 * uVortexTime + 0.7 * sin(5.0 * depth + 2.0 * uVortexTime));
    float fine = 0.5 + 0.5 * sin(8.0 * turn - 5.3 * uVortexTime + 2.0 * broad + 3.0 * depth);
    float arms = smoothstep(0.25, 0.95, broad * (0.65 + 0.35 * fine));
    float threads = smoothstep(0.8, 1.0, fine) * smoothstep(0.35, 0.9, broad);

    float rim = smoothstep(0.72, 1.0, radius);
    float core = exp(-radius * radius * 30.0);
    vec3 color = vColor.rgb * (0.035 + arms * (0.3 + 0.8 * radius) + 0.9 * rim * rim + 1.2 * exp(-radius * 5.0));
    color += mix(vColor.rgb, vec3(1.0, 0.85, 0.75), 0.45) * (0.75 * threads + 2.4 * core);
    emitFragment(color, 1.0 - smoothstep(0.97, 1.0, radius));
}
#endif
