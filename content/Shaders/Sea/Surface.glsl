// The sky and the waterline, over the strip's own colours. vUv is the world x and the height above the crest.
#include "Shaders/Include/OpenWater"

uniform float uWaterline;

flat PASSED float vWaterline; // where it is drawn, relative to the eye

#ifdef VERTEX
// The strip stands behind the play plane, where its waterline would show nearer the middle of the picture than the true one,
// and fish would swim in the sky. So it is moved until the two meet; its lower edge lags, which opens up the waves' underside.
void main()
{
    Vertex vertex = readVertex();
    float rise = uWaterline - uEye.y;
    vWaterline = rise * vertex.position.z / -uEye.z;

    float lift = vWaterline - rise;
    vertex.position.y += lift + max(lift, 0.0) * min(vertex.uv.y + 0.35, 0.0) * 0.2;
    emitBackdropVertex(vertex);
}
#else
uniform sampler2D uIslands;

// Width and height of the pictures, on the strip.
uniform vec4 uCloudsSize;
uniform vec4 uIslandsSize;

const vec3 NearSea = vec3(0.03, 0.5, 0.6);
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
    // Squaring stands in for the conversion from sRGB.
    return behind * (1.0 - premultiplied.a) + premultiplied.rgb * premultiplied.rgb * (1.0 / (premultiplied.a + 0.0001));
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

    color = over(color, textureLod(uTexture, (point + vec2(uEye.x * 0.06, 0.0)) / uCloudsSize.xy + vec2(loopTurns(uTime, 0.12 / uCloudsSize.x), 0.0), 0.0));
    return over(color, textureLod(uIslands, (point + vec2(uEye.x * 0.16, 0.0)) / uIslandsSize.xy, 0.0));
}

// Streaks of light on the waves, which crowd together toward the horizon.
float glints(float distance)
{
    float across = vPosition.x * distance + uEye.x;
    float rows = swing(distance * 4.4 + 0.3 * swing(across * 0.07 + loopTurns(uTime, 0.13)) - loopTurns(uTime, 0.17));
    float dashes = swing(across * 0.085 + distance * 2.9 - loopTurns(uTime, 0.09) + 0.25 * swing(across * 0.047));
    return clamp((rows + 0.55 * dashes - 0.75) * 1.8, 0.0, 1.0);
}

// Above the crest the waves run back to the horizon. Below it their underside is a mirror that runs back into the haze.
vec4 waves(float level, float horizon, float pixel)
{
    float ripples = 0.07 * swing(vUv.x * 0.23 + loopTurns(uTime, 0.31)) + 0.035 * swing(vUv.x * 0.53 - loopTurns(uTime, 0.44));
    float height = vUv.y + ripples - 0.12;
    float far = clamp((level + 1.0) / (horizon + 1.0), 0.0, 1.0);
    float down = clamp(-height / 4.6, 0.0, 1.0);
    float glint = glints(1.0 / (height > 0.0 ? 1.25 - far : 0.5 - 0.3 * down));

    vec3 top = mix(mix(NearSea, FarSea, far), Foam, 0.3 * glint * (1.0 - far * far));
    vec4 underside = mix(vColor, vec4(Foam, 1.0), glint * (1.0 - down) * (0.55 - 0.3 * down));
    underside = mix(underside, vec4(Foam, 1.0), 0.9 * above(height + 0.17 + ripples, pixel));
    return mix(underside, vec4(top, 1.0), above(height, pixel));
}

void main()
{
    float pixel = fwidth(vPosition.y);
    float level = vPosition.y - vWaterline;
    float horizon = 1.15 + 0.55 * max(2.5 - vWaterline, 0.0);
    float inSky = above(level - horizon, pixel);

    fragment = vec4(0.0);
    if (inSky < 1.0)
        fragment = waves(level, horizon, pixel) * (1.0 - inSky);
    if (inSky > 0.0)
        fragment += vec4(sky(vec2(vPosition.x, level - horizon)), 1.0) * inSky;
}
#endif
