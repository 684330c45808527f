// The interface, blended in sRGB over the finished scene. With MASKED, a second picture's alpha cuts it out.
#ifdef VERTEX
layout(location = 0) in vec2 aPosition;
layout(location = 1) in vec2 aUv;
layout(location = 2) in vec4 aColor;

uniform vec2 uScreenSize;

// The rows of the map from screen pixels to fractions of the mask.
uniform vec3 uMaskX;
uniform vec3 uMaskY;

out vec2 vUv;
out vec4 vColor;
out vec2 vInMask;

void main()
{
    vUv = aUv;
    vColor = aColor;
    vInMask = vec2(dot(uMaskX, vec3(aPosition, 1.0)), dot(uMaskY, vec3(aPosition, 1.0)));
    gl_Position = vec4(aPosition / uScreenSize * 2.0 - 1.0, 0.0, 1.0);
}
#else
in vec2 vUv;
in vec4 vColor;
in vec2 vInMask;
out vec4 fragment;

uniform sampler2D uPicture;
uniform sampler2D uMask;

// The coordinates of the mask's lower left and upper right corners.
uniform vec4 uMaskCorners;

void main()
{
    vec4 picture = texture(uPicture, vUv);
#ifndef PREMULTIPLIED
    picture.rgb *= picture.a;
#endif
#ifdef MASKED
    bool inside = vInMask == clamp(vInMask, 0.0, 1.0);
    picture *= inside ? textureLod(uMask, mix(uMaskCorners.xy, uMaskCorners.zw, vInMask), 0.0).a : 0.0;
#endif
    fragment = picture * vColor;
}
#endif
