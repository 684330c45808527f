// Textures are sampled as they are stored: pass a colour through toLinear.
uniform sampler2D uTexture;

out vec4 fragment;

// Linear, with straight alpha.
vec4 baseColor()
{
#ifdef TEXTURED
    vec4 texel = texture(uTexture, vUv);
#ifdef PREMULTIPLIED
    texel.rgb /= max(texel.a, 0.004);
#endif
    return vColor * vec4(toLinear(texel.rgb), texel.a);
#else
    return vColor;
#endif
}

vec3 flashed(vec3 color)
{
    return mix(color, vFlash.rgb, vFlash.a);
}

void emitFragment(vec3 color, float alpha)
{
#ifdef CUTOUT
    if (alpha < 0.5)
        discard;
#endif
#ifdef BLENDED
    fragment = vec4(color, clamp(alpha, 0.0, 1.0));
#else
    fragment = vec4(color, 1.0);
#endif
}
