// The colour of open water, which everything in the backdrop fades into. Scene fog plays no part this far away.
#include "Shaders/Include/Mesh"

uniform vec4 _BackdropWater;
uniform vec4 _Tint = vec4(0.0);

PASSED vec2 vScreen; // -1 to 1 across the picture

// Light comes from above and a little to the left: the water is pale there, and sinks to a deeper blue away from it.
vec3 waterAt(vec2 screen)
{
    vec2 away = screen - vec2(-0.25, 1.25);
    float near = max(1.0 - dot(away * away, vec2(0.085, 0.16)), 0.0);
    float glow = near * near;
    vec3 water = _BackdropWater.rgb;
    return water * mix(vec3(0.3, 0.34, 0.52), vec3(1.5, 1.5, 1.38), glow) + water.g * vec3(0.3, 0.14, 0.08) * (glow * glow * glow);
}

// What a body lets through of the water's light, where 1 is as dark as it gets.
vec3 shadow(float shade)
{
    return mix(vec3(1.0), vec3(0.02, 0.05, 0.13), shade);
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
    vScreen = gl_Position.xy / gl_Position.w;
}
#endif
