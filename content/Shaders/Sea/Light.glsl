// Sunlight in the water. Red, green and blue of the picture are three sets of shafts, which swell and fade in turn.
#include "Shaders/Include/SeaLayer"

PASSED float vFanning;
flat PASSED vec3 vStrengths;
flat PASSED vec3 vLight;

#ifdef VERTEX
// Sideways for each unit down, as the sun stands; and how much the shafts fan out from it.
const float Slant = 0.3;
const float Fan = 0.6;

void main()
{
    Vertex vertex = readLayerVertex();
    vertex.uv.x += (Slant * (vertex.position.y + uEye.y) + _Params3.z * sin(loopAngle(uTime, 0.23) + _Params2.y)) / _Params0.x;
    emitBackdropVertex(vertex);
    vFanning = Fan * vertex.position.x / (_Params0.x * uViewProjection[1][1]);
    vStrengths = 0.62 + 0.38 * sin(loopAngle(uTime, vec3(0.47, 0.61, 0.37)) + vec3(0.0, 2.1, 4.2) + _Params2.y);

    // What reaches the eye has come a long way through the water, and has taken on its colour.
    vLight = _LightColor.rgb * (vWater + 0.42 * vWater.g) * (_Params1.z * vertex.color.a);
}
#else
void main()
{
    vec2 uv = layerUv() + vec2(vFanning * (vFromSun.y + 0.5), 0.0);
    float shafts = dot(texture(uTexture, uv).rgb, vStrengths) * (1.1 + vFromSun.y);
    fragment = vec4(vLight * shafts, 1.0);
}
#endif
