// One step of the bloom: four smoothed samples round the pixel. With BRIGHT_PASS it keeps only what outshines white.
#include "Shaders/Include/Screen"

#ifndef VERTEX
uniform vec2 uSpread;
uniform float uWeight;

const float Threshold = 1.0;
const float Knee = 0.25;

// Stops a single very bright pixel from flooding its surroundings.
const float Ceiling = 3.0;

vec3 tap(vec2 offset)
{
    vec3 color = textureLod(uSource, vUv + offset * uSpread, 0.0).rgb;
#ifdef BRIGHT_PASS
    color = clamp(color, 0.0, Ceiling);
    float peak = brightest(color);
    float excess = max(peak - Threshold, 0.0);
    color *= excess * excess / ((excess + Knee) * max(peak, Threshold));
#endif
    return color;
}

void main()
{
    vec3 sum = tap(vec2(-1.0, -1.0)) + tap(vec2(1.0, -1.0)) + tap(vec2(-1.0, 1.0)) + tap(vec2(1.0, 1.0));
    fragment = vec4(sum * (0.25 * uWeight), 1.0);
}
#endif
