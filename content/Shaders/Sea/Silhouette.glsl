// Far rock and weed. The picture holds no colours: red is light, green the accent and blue how far it has sunk into the haze.
#include "Shaders/Sea/Layer"

#ifdef VERTEX
// Each sprite of a scatter has a z of its own, which sets when it bobs and when it glows.
Vertex readSpriteVertex()
{
    Vertex vertex = readVertex();
    float own = aPosition.z * 97.0;
    vertex.position.xy += vec2(0.9 * sin(uTime * 0.21 + own), 0.7 * sin(uTime * 0.43 + own * 1.7));
    vertex.color.a = 0.72 + 0.28 * sin(uTime * 0.9 + own * 2.3);
    vBendTurns = 0.0;
    return vertex;
}

void main()
{
    emitBackdropVertex(_Params1.w > 0.5 ? readSpriteVertex() : readLayerVertex());
}
#else
void main()
{
    vec2 uv = layerUv();
    uv.x += _Params3.z / _Params0.x * uv.y * uv.y * swing(uTime * 0.11 + _Params2.y - uv.y * 1.3 + uv.x * 2.0);
    vec4 ink = texture(uTexture, uv);
    float alpha = ink.a * edgeFade(uv.y) * vColor.a;
    if (alpha < 0.004)
        discard;

    ink.rgb /= ink.a;
    vec3 color = waterAt(vScreen) * shadow(_Params1.y * (1.0 - ink.b));
    color += _LightColor.rgb * (ink.r * ink.r * _Params1.z * visibility());
    emitFragment(mix(color, _Tint.rgb, ink.g * ink.g * _Tint.a * visibility()), alpha);
}
#endif
