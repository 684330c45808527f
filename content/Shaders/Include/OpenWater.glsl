// The colour of open water, which everything in the backdrop fades into. Scene fog plays no part this far away.
#include "Shaders/Include/Mesh"

uniform vec4 _BackdropWater;
uniform vec4 _Tint = vec4(0.0);

PASSED vec2 vFromSun; // across the screen, 1 where no sunlight is left
flat PASSED vec3 vWater;

// Light comes from above and a little to the left: the water is pale there, and sinks to a deeper blue away from it.
vec3 openWater()
{
    float near = max(1.0 - dot(vFromSun, vFromSun), 0.0);
    float glow = near * near;
    return vWater * (vec3(0.4, 0.44, 0.62) + vec3(0.95, 1.01, 0.63) * glow) + vec3(0.24, 0.2, 0.02) * (vWater.g * glow * glow * glow);
}

// What a body lets through of the water's light, where 1 is as dark as it gets.
vec3 shadow(float shade)
{
    return 1.0 - vec3(0.98, 0.95, 0.87) * shade;
}

// Falls to 0 as the water goes black in the abyss, and takes every glow with it.
float visibility()
{
    return min(_BackdropWater.b * 45.0, 1.0);
}

// Close to sin(2 pi turns) at a fraction of its cost on software OpenGL.
float swing(float turns)
{
    float t = fract(turns) - 0.5;
    return t * (16.0 * abs(t) - 8.0);
}

#ifdef VERTEX
void emitBackdropVertex(Vertex vertex)
{
    emitVertex(vertex);
    vFromSun = (gl_Position.xy / gl_Position.w - vec2(-0.25, 1.25)) * vec2(0.29, 0.4);

    // The open water outshines the fog, the more so the darker it is: near rock then always stands out against it.
    float gain = pow(brightest(_BackdropWater.rgb) + 0.004, -0.36);
    vWater = _BackdropWater.rgb * vec3(0.8, 0.93 + 0.07 * min(gain, 3.5), 1.0) * gain;
}
#endif
