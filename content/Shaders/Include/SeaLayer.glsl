// Lays a picture on a backdrop quad, which has no texture coordinates of its own.
#include "Shaders/Include/OpenWater"

uniform vec4 _Params0; // width of the picture, wavelength of the bend, x of the bend's crest, y of the picture's bottom
uniform vec4 _Params1; // height of the picture, shade, detail, 1 for a scatter
uniform vec4 _Params2; // height of the bend, phase, bottom fade, top fade
uniform vec4 _Params3; // lowest y, highest y, sway
uniform vec4 _LightColor = vec4(0.5, 0.9, 1.0, 1.0);

// Layers cover the screen several times over, so whatever can be is worked out for each vertex. Heights are in pictures.
PASSED float vBendTurns;
flat PASSED float vBendHeight;

#ifdef VERTEX
float bendAt(float turns)
{
    return _Params2.x * swing(turns);
}

float bendTurns(float offsetFromEye)
{
    return _Params0.y > 0.0 ? (uEye.x + offsetFromEye - _Params0.z) / _Params0.y + 0.25 : 0.0;
}

// Cuts the quad down to the part in view and wraps it round the bent picture, so that its padding is never shaded.
vec3 trimmed(vec3 corner)
{
    float reach = 1.05 * abs(corner.z) / uViewProjection[0][0];
    corner.x = sign(aPosition.x) * reach;

    float padding = abs(_Params2.x);
    float sag = bendAt(bendTurns(0.0)) - 0.5 * (bendAt(bendTurns(-reach)) + bendAt(bendTurns(reach)));
    float side = sign(aPosition.y);
    corner.y += bendAt(bendTurns(corner.x)) + side * (max(side * sag, 0.0) - 0.95 * padding);
    return corner;
}

// A layer with a foot belongs to one depth: it dissolves as the eye sinks under it or rises far over it.
float presence()
{
    float eyeHeight = uEye.y - _Params0.w - bendAt(bendTurns(0.0));
    return _Params2.z > 0.0 ? smoothstep(-14.0, 16.0, eyeHeight) * (1.0 - smoothstep(-4.0, 24.0, eyeHeight - _Params1.x)) : 1.0;
}

Vertex readLayerVertex()
{
    Vertex vertex = readVertex();
    vertex.color.a = presence();
    vertex.position = trimmed(vertex.position) * vec3(step(0.01, vertex.color.a), 1.0, 1.0);
    vertex.uv = (vertex.position.xy + uEye.xy - vec2(0.0, _Params0.w)) / vec2(_Params0.x, _Params1.x);
    vertex.uv.x += _Params2.y;
    vBendTurns = bendTurns(vertex.position.x);
    vBendHeight = _Params2.x / _Params1.x;
    return vertex;
}
#else
vec2 layerUv()
{
    return vec2(vUv.x, vUv.y - vBendHeight * swing(vBendTurns));
}
#endif
