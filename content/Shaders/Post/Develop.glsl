// Turns the scene's linear light into the picture: bloom, tone mapping, sRGB and dither.
// SMOOTH_EDGES stands in for multisampling where that is too dear; TRANSPARENT keeps alpha, premultiplied.
#include "Shaders/Include/Screen"

#ifndef VERTEX
uniform sampler2D uBloom;

// Where the picture begins in the target, which is not at its corner when the window has bars beside the picture.
uniform vec2 uOrigin;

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
uniform vec2 uLastPixel;

vec3 sceneAt(vec2 offset)
{
    return clamp(texelFetch(uSource, ivec2(clamp(gl_FragCoord.xy - uOrigin + offset, vec2(0.0), uLastPixel)), 0).rgb, 0.0, 1.0);
}

// Blurs along an edge, never across it. Pixels are shaded in squares of four: each looks one step outwards from its
// corner, and the derivatives share what the four saw, so that finding the edge costs a single fetch.
vec3 smoothed(vec3 center)
{
    vec2 outwards = vec2(ivec2(gl_FragCoord.xy) & 1) * 2.0 - 1.0;
    vec3 corner = sqrt(sceneAt(outwards));
    vec3 twist = 0.5 * dFdy(dFdx(corner));
    vec3 changeX = dFdx(corner) - twist * outwards.y;
    vec3 changeY = dFdy(corner) - twist * outwards.x;
    float acrossX = dot(changeX, changeX);
    float acrossY = dot(changeY, changeY);
    float slant = dot(changeX, changeY);
    float contrast = max(acrossX, acrossY);
    vec2 along = (acrossX > acrossY ? vec2(-slant, acrossX) : vec2(acrossY, -slant)) * (0.8 / (contrast + 1e-8));
    vec3 beside = 0.5 * (sceneAt(along) + sceneAt(-along));
    return mix(center, beside, min(contrast * 120.0, 0.6));
}
#endif

void main()
{
    vec4 scene = texelFetch(uSource, ivec2(gl_FragCoord.xy - uOrigin), 0);
#ifdef SMOOTH_EDGES
    scene.rgb = smoothed(scene.rgb);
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
