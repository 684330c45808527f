// The light that falls on a point, for either stage.
#include "Shaders/Include/Mesh"

// Software OpenGL runs both sides of every branch, so the count is fixed when compiling. Spare lamps are black.
#if defined(SIX_LAMPS)
const int LampCount = 6;
#elif defined(THREE_LAMPS)
const int LampCount = 3;
#elif defined(ONE_LAMP)
const int LampCount = 1;
#else
const int LampCount = 0;
#endif
uniform vec4 uLamps[12]; // two for each: position and 1 / range squared, then radiance

// How far light creeps round into the shade, as it does in water.
const float Wrap = 0.35;

vec3 ambientLight(float up)
{
    return mix(uAmbientEquator, up > 0.0 ? uAmbientSky : uAmbientGround, abs(up));
}

float diffuse(vec3 normal, vec3 toLight)
{
    float wrapped = max((dot(normal, toLight) + Wrap) / (1.0 + Wrap), 0.0);
    return wrapped * (0.45 + 0.55 * wrapped);
}

// What is left of a lamp's radiance here, and the direction that it comes from.
vec3 arrivingFrom(int lamp, out vec3 toLamp)
{
    vec4 place = uLamps[2 * lamp];
    vec3 offset = place.xyz - vPosition;
    float distanceSquared = dot(offset, offset) + 1e-6;
    float reach = distanceSquared * place.w;
    float window = max(1.0 - reach, 0.0);
    toLamp = offset * inversesqrt(distanceSquared);
    return uLamps[2 * lamp + 1].rgb * (window * window / (1.0 + 14.0 * reach));
}

// What the lamps alone throw on a matte surface.
vec3 lampLight(vec3 normal)
{
    vec3 light = vec3(0.0);
    for (int i = 0; i < LampCount; i++)
    {
        vec3 toLamp;
        vec3 arriving = arrivingFrom(i, toLamp);
        light += arriving * diffuse(normal, toLamp);
    }
    return light;
}

// All the lamps taken as one, which will do for a matte surface. It changes slowly enough to be worked out for each vertex.
struct Lamplight
{
    vec3 radiance;
    vec3 toLamps; // shorter than 1 where they pull different ways
};

Lamplight gatherLamps()
{
    Lamplight sum = Lamplight(vec3(0.0), vec3(0.0));
    float weights = 1e-6;
    for (int i = 0; i < LampCount; i++)
    {
        vec3 toLamp;
        vec3 arriving = arrivingFrom(i, toLamp);
        float weight = brightest(arriving) + 1e-5;
        sum.radiance += arriving;
        sum.toLamps += toLamp * weight;
        weights += weight;
    }
    sum.toLamps /= weights;
    return sum;
}
