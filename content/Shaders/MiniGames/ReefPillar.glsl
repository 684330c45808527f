// The reef shooter's pillars and what grows on them: sunlit from above, tinged by the water, and swaying while the world is paused.
#include "Shaders/Include/Lighting"

uniform float uLiving = 0.0; // 1 for scenery models, whose coordinates say how far and how late a vertex sways

#ifdef VERTEX
void main()
{
    Vertex vertex = readVertex();
    float phase = loopAngle(uRealTime, 1.7) + objectOrigin().x * 2.0 - aUv.y * 2.6;
    vertex.position.x += uLiving * aUv.x * length(aPlacement[0].xyz) * sin(phase);
    emitVertex(vertex);
}
#else
const vec3 Skylight = vec3(0.3, 0.34, 0.4);
const vec3 Sunwarmth = vec3(1.35, 1.0, 0.75);
const vec3 Haze = vec3(0.015, 0.15, 0.3);

void main()
{
    vec3 normal = normalize(gl_FrontFacing ? vNormal : -vNormal);
    vec3 albedo = vColor.rgb;
#ifdef TEXTURED
    // StonePattern.cs says what the texture holds. The vertices' alpha is 0 where sand covers the stone.
    vec4 stone = texture(uTexture, vUv);
    albedo *= mix(1.0, (0.75 + 0.45 * stone.a) * (0.45 + 0.55 * smoothstep(0.06, 0.28, stone.b)), vColor.a);
    normal = normalize(normal + vec3((stone.rg * 2.0 - 1.0) * vColor.a, 0.0));
#endif
    vec3 sunlight = Sunwarmth * (0.8 * uKeyLight * diffuse(normal, uToKeyLight) + lampLight(normal));
    vec3 light = Skylight * (0.8 + 0.4 * normal.y) + sunlight + 0.2 * uLiving;

    // The further back and the lower down, the more water lies over it: the field in front must stand out.
    float veil = clamp(0.26 + 0.06 * (vPosition.z - 18.0) - 0.014 * vPosition.y, 0.0, 1.0) * (1.0 - 0.4 * uLiving);
    emitFragment(mix(albedo * (light + vGlow), Haze, veil), 1.0);
}
#endif
