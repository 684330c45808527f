// Far rock and weed. The picture holds no colours: red is light, green the accent and blue how far it has sunk into the haze.
#include "Shaders/Include/SeaLayer"

PASSED float vSwayTurns;
flat PASSED vec4 vFade; // scale and offset of the height for the bottom fade, then for the top one
flat PASSED vec4 vLight; // and the shade
flat PASSED vec4 vAccent;
flat PASSED vec2 vSwayAndAlpha;

#ifdef VERTEX
// Each sprite of a scatter has a z of its own, which sets when it bobs and when it glows.
Vertex readSpriteVertex()
{
    Vertex vertex = readVertex();
    float own = aPosition.z * 97.0;
    vertex.position.xy += vec2(0.9 * sin(loopAngle(uTime, 0.21) + own), 0.7 * sin(loopAngle(uTime, 0.43) + own * 1.7));
    vertex.color.a = 0.72 + 0.28 * sin(loopAngle(uTime, 0.9) + own * 2.3);
    vBendTurns = vBendHeight = 0.0;
    return vertex;
}

// Gives 0 at the picture's edge and 1 from the fade's height inward; without a fade, 1 everywhere.
vec2 fadeRamp(float fade, float edge, float inward)
{
    return fade > 0.0 ? vec2(1.0, -edge) * (inward * _Params1.x / fade) : vec2(0.0, 1.0);
}

void main()
{
    Vertex vertex = _Params1.w > 0.5 ? readSpriteVertex() : readLayerVertex();
    vSwayTurns = loopTurns(uTime, 0.11) + _Params2.y - vertex.uv.y * 1.3 + vertex.uv.x * 2.0;
    vFade = vec4(fadeRamp(_Params2.z, 0.0, 1.0), fadeRamp(_Params2.w, 1.0, -1.0));
    vLight = vec4(_LightColor.rgb * (_Params1.z * visibility()), _Params1.y);
    vAccent = vec4(_Tint.rgb, _Tint.a * visibility());
    vSwayAndAlpha = vec2(_Params3.z / _Params0.x, vertex.color.a);
    emitBackdropVertex(vertex);
}
#else
void main()
{
    vec2 uv = layerUv();
    uv.x += vSwayAndAlpha.x * uv.y * uv.y * swing(vSwayTurns);
    vec4 texel = texture(uTexture, uv);
    vec3 ink = texel.rgb * (1.0 / (texel.a + 0.0001));

    vec3 color = openWater() * shadow(vLight.a - vLight.a * ink.b) + vLight.rgb * (ink.r * ink.r);
    float fade = smoothstep(0.0, 1.0, min(uv.y * vFade.x + vFade.y, uv.y * vFade.z + vFade.w));
    fragment = vec4(mix(color, vAccent.rgb, ink.g * ink.g * vAccent.a), texel.a * fade * vSwayAndAlpha.y);
}
#endif
