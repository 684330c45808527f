// The water around a portal: a glow, and streaks that spiral in the way the pull does. Round, on a square.
#include "Shaders/Include/Mesh"

#ifdef VERTEX
void main()
{
    emitVertex(readVertex());
}
#else
uniform vec3 uEmission;

const float Lanes = 26.0;
const float Tau = 6.2831853;

void main()
{
    vec2 offset = vUv * 2.0 - 1.0;
    float radius = length(offset);
    float across = (atan(offset.y, offset.x) - 1.5 * log(radius + 0.01)) / Tau * Lanes;
    float own = fract(sin(mod(floor(across), Lanes) * 12.9898) * 437.585);

    // One streak at a time runs down each lane, with its head towards the middle.
    float behindHead = fract(radius * 1.3 + loopTurns(uRealTime, 0.3 + 0.25 * own) + own * 7.0);
    float tail = smoothstep(0.0, 0.02, behindHead) * (1.0 - smoothstep(0.02, 0.4, behindHead));
    float streak = tail * (1.0 - smoothstep(0.0, 0.04 + 0.14 * tail, abs(fract(across) - 0.5))) * (1.0 - smoothstep(0.55, 1.0, radius));

    float glow = 1.0 - smoothstep(0.3, 0.85, radius);
    emitFragment(uEmission * (0.7 + 0.6 * streak) + 0.55 * streak, 0.42 * glow * glow + 0.8 * streak);
}
#endif
