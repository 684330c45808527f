// The light that falls on a point, for either stage.
#include "Shaders/Include/Mesh"

const int MostLamps = 6;
uniform vec4 uLamps[2 * MostLamps]; // position and 1 / range squared, then radiance; spare lamps are black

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
    for (int i = 0; i < MostLamps; i++)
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
