// A pop or a blast on a square: a flash, a ring, and bubbles or sparks thrown outward. The tint's alpha is the life it has left.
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
    float flown = (0.4 + 0.3 * own) + 0.2 * age;
    vec2 offset = vec2((fract(across) - 0.5) * Tau / slices * radius, (radius - flown) * (1.0 - 0.7 * uFire));
    return length(offset) / (mix(0.11, 0.026, uFire) * (0.45 + 0.55 * fract(own * 9.0)));
}

void main()
{
    vec2 offset = vUv * 2.0 - 1.0;
    float radius = length(offset);
    float angle = atan(offset.y, offset.x);
    float left = vColor.a;
    float age = 1.0 - left;

    float lumps = 1.0 + 0.1 * sin(7.0 * angle + Tau * vSeed) + 0.07 * sin(12.0 * angle - 4.0 * age) + 0.05 * sin(3.0 * angle + 2.0);
    float inBall = radius / (mix(0.42, 0.58, uFire) * lumps);
    float ball = (1.0 - smoothstep(0.7, 1.0, inBall)) * smoothstep(-0.35, 0.1, inBall - 1.5 * age + 0.45);
    float heat = (1.0 - smoothstep(0.1, 0.95, inBall)) * left;
    float ring = exp(-pow((radius - 0.62 - 0.25 * age) * 26.0, 2.0)) * left * (0.35 + 0.4 * uFire);

    float apart = fromFragment(radius, angle, mix(9.0, 23.0, uFire), age);
    float fragment = (1.0 - smoothstep(0.85, 1.1, apart)) * mix(0.2 + 0.8 * smoothstep(0.5, 0.85, apart), 1.0, uFire);

    vec3 color = vColor.rgb * 1.5 + vec3(2.6, 2.0, 0.9 + 1.2 * (1.0 - uFire)) * (heat * heat + 0.3 * fragment + 0.3 * ring);
    emitFragment(color, (ball * mix(left, 1.0, uFire) + ring + fragment) * smoothstep(0.0, 0.35, left));
}
#endif
