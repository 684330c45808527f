// The sky and the waterline, over the strip's own colours. vUv is the world x and the height above the crest.
#include "Shaders/Sea/Water"

#ifdef VERTEX
void main()
{
    emitBackdropVertex(readVertex());
}
#else
uniform sampler2D uIslands;
uniform float uWaterline;

// Width and height of the pictures, on the strip.
uniform vec4 uCloudsSize;
uniform vec4 uIslandsSize;

const vec3 FarSea = vec3(0.03, 0.3, 0.55);
const vec3 Foam = vec3(0.86, 0.98, 1.0);
const vec3 Sunlight = vec3(1.0, 0.86, 0.58);
const vec2 SunPlace = vec2(-11.0, 9.5);

// 0 below a line and 1 above it, with an edge one pixel wide.
float above(float height, float pixel)
{
    return clamp(height / pixel + 0.5, 0.0, 1.0);
}

vec3 over(vec3 behind, vec4 premultiplied)
{
    return mix(behind, toLinear(premultiplied.rgb / max(premultiplied.a, 0.004)), premultiplied.a);
}

// The point is measured from the horizon straight ahead. Far things follow the eye most of the way.
vec3 sky(vec2 point)
{
    float haze = max(1.0 - point.y / 13.0, 0.0);
    vec3 color = mix(vColor.rgb * vec3(0.34, 0.62, 1.0), vec3(0.74, 0.88, 0.93), haze * haze * haze);
    color = mix(color, vec3(0.1, 0.4, 0.86), 0.5 - 0.5 * haze);

    vec2 toSun = point - SunPlace;
    float gap = dot(toSun, toSun);
    color += Sunlight * (1.0 / (1.0 + gap * 0.22) + 4.0 * clamp(3.0 - gap * 2.0, 0.0, 1.0));

    color = over(color, texture(uTexture, (point + vec2(uEye.x * 0.06 + uTime * 0.12, 0.0)) / uCloudsSize.xy));
    return over(color, texture(uIslands, (point + vec2(uEye.x * 0.16, 0.0)) / uIslandsSize.xy));
}

// Streaks of light on the waves, which crowd together toward the horizon.
float glints(float x, float distance)
{
    float across = x * distance;
    float rows = swing(distance * 2.6 + 0.3 * swing(across * 0.09 + uTime * 0.13) - uTime * 0.17);
    float dashes = swing(across * 0.13 + distance * 1.7 - uTime * 0.09 + 0.25 * swing(across * 0.047));
    return clamp((rows + 0.55 * dashes - 0.75) * 1.8, 0.0, 1.0);
}

// The sea behind the crest, seen from above: 0 at the crest and 1 at the horizon.
vec3 openSea(float far)
{
    vec3 color = mix(vec3(0.03, 0.5, 0.6), FarSea, far);
    float distance = 1.0 / (1.25 - far);
    return mix(color, Foam, 0.3 * glints(vPosition.x + uEye.x / distance, distance) * (1.0 - far * far));
}

void main()
{
    float pixel = fwidth(vPosition.y);
    float ripples = 0.07 * swing(vUv.x * 0.23 + uTime * 0.31) + 0.035 * swing(vUv.x * 0.53 - uTime * 0.44);
    float height = vUv.y + ripples - 0.12;

    float level = vPosition.y + uEye.y - uWaterline;
    float horizon = 0.9 + 0.5 * max(uEye.y - uWaterline + 2.0, 0.0);
    float far = clamp((level + 1.0) / (horizon + 1.0), 0.0, 1.0);
    vec3 air = mix(openSea(far), sky(vec2(vPosition.x, level - horizon)), above(level - horizon, pixel));

    // From below, the underside of the waves is a mirror that runs back into the haze.
    float down = clamp(-height / 4.6, 0.0, 1.0);
    float distance = 1.0 / (1.0 - 0.72 * down);
    float shimmer = glints(vPosition.x + uEye.x / distance, distance * 1.5) * (1.0 - down) * (1.0 - down);
    vec4 water = mix(vColor, vec4(Foam, 1.0), 0.55 * shimmer);

    float foamDepth = 0.17 + 0.08 * swing(vUv.x * 0.14 - uTime * 0.2) + ripples;
    water = mix(water, vec4(Foam, 1.0), 0.9 * above(height + foamDepth, pixel));
    vec4 color = mix(water, vec4(air, 1.0), above(height, pixel));
    emitFragment(color.rgb, color.a);
}
#endif
