// Turns the scene's linear light into the picture: bloom, tone mapping, sRGB and dither.
// SMOOTH_EDGES stands in for multisampling where that is too dear; TRANSPARENT keeps alpha, premultiplied.
#include "Shaders/Include/Screen"

#ifndef VERTEX
uniform sampler2D uBloom;

// Colours below it are shown exactly as authored.
const float Shoulder = 0.8;

vec3 toneMap(vec3 color)
{
    float peak = max(brightest(color), Shoulder);
    float over = peak - Shoulder;
    float rolled = Shoulder + (1.0 - Shoulder) * over / (over + 1.0 - Shoulder);

    // Only what is several times brighter than white burns out towards white.
    float burn = over * over / (over * over + 30.0);
    return mix(color * (rolled / peak), vec3(rolled), burn);
}

float dither()
{
    return (fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715)))) - 0.5) / 255.0;
}

#ifdef SMOOTH_EDGES
float tone(vec3 color)
{
    return sqrt(min(dot(color, vec3(0.35, 0.5, 0.15)), 1.0));
}

float toneAt(ivec2 offset)
{
    return tone(texelFetch(uSource, clamp(ivec2(gl_FragCoord.xy) + offset, ivec2(0), textureSize(uSource, 0) - 1), 0).rgb);
}

// Blurs along an edge, never across it.
vec4 smoothed(vec4 center)
{
    float a = toneAt(ivec2(-1, -1));
    float b = toneAt(ivec2(1, -1));
    float c = toneAt(ivec2(-1, 1));
    float d = toneAt(ivec2(1, 1));
    vec2 along = vec2(a + b - c - d, b + d - a - c);
    float steepest = max(abs(along.x), abs(along.y));
    if (steepest < 0.05)
        return center;

    float flattest = min(abs(along.x), abs(along.y));
    vec2 step = along / steepest * mix(1.2, 0.6, flattest / steepest) / vec2(textureSize(uSource, 0));
    return (center + textureLod(uSource, vUv + step, 0.0) + textureLod(uSource, vUv - step, 0.0)) / 3.0;
}
#endif

void main()
{
    vec4 scene = texelFetch(uSource, ivec2(gl_FragCoord.xy), 0);
#ifdef SMOOTH_EDGES
    scene = smoothed(scene);
#endif
    vec3 bloom = textureLod(uBloom, vUv, 0.0).rgb;
#ifdef TRANSPARENT
    // A halo over the clear background would be cut off square at the texture's border.
    vec3 color = max(scene.rgb, 0.0) + bloom * scene.a;
    float alpha = min(max(scene.a, brightest(color)), 1.0);
    fragment = vec4((toSrgb(toneMap(color / max(alpha, 1e-4))) + dither()) * alpha, alpha);
#else
    fragment = vec4(toSrgb(toneMap(max(scene.rgb, 0.0) + bloom)) + dither(), 1.0);
#endif
}
#endif
