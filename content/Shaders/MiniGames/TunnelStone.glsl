// What blocks the runner's lanes: lit like any model, with the cracks and chisel marks of the world's rock.
#include "Shaders/Include/Lighting"

#ifdef VERTEX
void main()
{
    emitVertex(readVertex());
}
#else
// The boat is 7.5 from the eye. What it has passed sinks into shadow, so that it does not flash by at the picture's edge.
const float ShadowFrom = 6.5;
const float ShadowAt = 3.0;
const vec3 Shadow = vec3(0.16, 0.2, 0.3);

void main()
{
    // StonePattern.cs says what the texture holds. The vertices' alpha is how much of it shows.
    vec4 stone = texture(uTexture, vUv);
    float worn = (0.8 + 0.35 * stone.a) * (0.5 + 0.5 * smoothstep(0.05, 0.24, stone.b)) * (1.0 + 0.5 * (stone.g - stone.r));
    vec3 albedo = vColor.rgb * mix(1.0, worn, vColor.a);
    vec3 lit = shade(Surface(albedo * (1.0 - 0.75 * min(vGlow, 1.0)), 1.0, normalize(vNormal), albedo * vGlow, uSmoothness, 0.0, uRim));
    emitFragment(lit * mix(Shadow, vec3(1.0), smoothstep(ShadowAt, ShadowFrom, dot(vPosition, uForward))), 1.0);
}
#endif
