// A pop or a blast on a square: a flash and bubbles, or a fireball, a ring and sparks. The tint's alpha is the life it has left.
#include "Shaders/Include/Mesh"

flat PASSED float vSeed;

#ifdef VERTEX
void main()
{
    vSeed = fract(objectOrigin().x * 0.37);
    emitVertex(readVertex());
}
#else
uniform float uFire; // 0 for bubbles, 1 for a fireball with sparks

const float Tau = 6.2831853;

// The distance from the one fragment that flies in this slice of the circle, in the fragment's own radii.
float fromFragment(float radius, float angle, float slices, float age)
{
    float across = angle / Tau * slices + vSeed * slices;
    float own = fract(sin(mod(floor(across), slices) * 12.9898 + slices) * 437.585);
    float flown = mix(0.3 + 0.42 * own, 0.5 + 0.26 * own, uFire) + 0.16 * age;
    vec2 offset = vec2((fract(across) - 0.5) * Tau / slices * radius, (radius - flown) * (1.0 - 0.7 * uFire));
    return length(offset) / (mix(1.3 / slices, 0.026, uFire) * (0.45 + 0.55 * fract(own * 9.0)));
}

void main()
{
    vec2 offset = vUv * 2.0 - 1.0;
    float radius = length(offset);
    float angle = atan(offset.y, offset.x);
    float left = vColor.a;
    float age = 1.0 - left;

    // Billows: hot in their middles, and burning out from the ball's heart as it ages.
    vec2 swirl = offset * 13.0 + Tau * vSeed;
    swirl += 1.3 * sin(swirl.yx * 0.8 + 3.0 * age);
    float billows = 0.5 * (abs(sin(swirl.x * 0.7)) + abs(sin(swirl.y * 0.7)));
    float inBall = radius / 0.62 + 0.32 * (0.65 - billows);
    float ball = (1.0 - smoothstep(0.88, 0.96, inBall)) * smoothstep(0.0, 0.12, inBall - 2.2 * age + 1.0);
    float heat = clamp((1.0 - inBall * inBall) * (0.45 + left) + 0.25 * (billows - 0.6), 0.0, 1.0);
    float offRing = (radius - 0.64 - 0.3 * age) * 48.0;
    float ring = exp(-offRing * offRing) * left * 0.7 * uFire;
    float flash = exp(-radius * radius * 9.0) * left * left * 2.2;

    float apart = min(fromFragment(radius, angle, 7.0, age), fromFragment(radius, angle, 19.0, age));
    float fragment = (1.0 - smoothstep(0.85, 1.1, apart)) * mix(0.2 + 0.8 * smoothstep(0.5, 0.85, apart), 1.0, uFire);

    vec3 flame = mix(vec3(0.55, 0.035, 0.01), vec3(1.0, 0.25, 0.01), smoothstep(0.15, 0.35, heat));
    flame = mix(flame, vec3(1.3, 0.8, 0.08), smoothstep(0.5, 0.68, heat));
    flame = mix(flame, vec3(2.4, 2.1, 1.3), smoothstep(0.85, 1.0, heat));
    vec3 bright = mix(vec3(0.8, 1.2, 1.4), vec3(1.5, 1.0, 0.25), uFire);
    vec3 color = mix(bright, flame, uFire * ball * (1.0 - fragment));
    emitFragment(color, (mix(flash, ball, uFire) + ring + fragment) * smoothstep(0.0, 0.3, left));
}
#endif
