float brightest(vec3 color)
{
    return max(color.r, max(color.g, color.b));
}

// From sRGB to linear light. A colour brighter than white keeps its hue.
vec3 toLinear(vec3 srgb)
{
    float overshoot = max(brightest(srgb), 1.0);
    vec3 c = srgb / overshoot;
    return c * (c * (c * 0.305306 + 0.682171) + 0.012523) * overshoot;
}

// Within a step of 8 bits of the true curve, and much cheaper than pow.
vec3 toSrgb(vec3 linear)
{
    vec3 root2 = sqrt(linear);
    vec3 root4 = sqrt(root2);
    vec3 curve = 0.662003 * root2 + 0.684122 * root4 - 0.323584 * sqrt(root4) - 0.022541 * linear;
    return mix(curve, linear * 12.92, lessThan(linear, vec3(0.0031308)));
}
