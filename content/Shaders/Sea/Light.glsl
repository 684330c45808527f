// Sunlight in the water. Red, green and blue of the picture are three sets of shafts, which swell and fade in turn.
#include "Shaders/Sea/Layer"

// Sideways for each unit down, as the sun stands; and how much the shafts fan out from it.
const float Slant = 0.3;
const float Fan = 0.16;

#ifdef VERTEX
void main()
{
    Vertex vertex = readLayerVertex();
    vertex.uv.x += (Slant * (vertex.position.y + uEye.y) + _Params3.z * sin(uTime * 0.23 + _Params2.y)) / _Params0.x;
    vertex.color.rgb = 0.62 + 0.38 * sin(uTime * vec3(0.47, 0.61, 0.37) + vec3(0.0, 2.1, 4.2) + _Params2.y);
    vertex.glow = Fan * vertex.position.z / (uViewProjection[0][0] * _Params0.x);
    emitBackdropVertex(vertex);
}
#else
void main()
{
    vec2 uv = layerUv();
    uv.x += vGlow * vScreen.x * vScreen.y;
    float shafts = dot(texture(uTexture, uv).rgb, vColor.rgb) * (0.62 + 0.38 * vScreen.y);

    // What reaches the eye has come a long way through the water, and has taken on its colour.
    vec3 light = _LightColor.rgb * (vWater + 0.42 * vWater.g);
    emitFragment(light * (shafts * _Params1.z * edgeFade(uv.y)), 1.0);
}
#endif
