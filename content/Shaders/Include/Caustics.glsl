// The net of light that the waves throw on whatever lies in the shallows. The surface is at y = 0.
const float CausticsDepth = 75.0;

// Radians of the net's waves per world unit, roughly.
const float NetScale = 1.25;

// How much of the net reaches a place: 1 at the surface, 0 in the air and from CausticsDepth down.
float causticsReach(vec3 world)
{
    float left = clamp(1.0 + world.y / CausticsDepth, 0.0, 1.0);
    return left * left * step(world.y, 0.0);
}

// Within a twentieth of sin, at a fraction of its cost on software OpenGL.
vec3 roughSin(vec3 radians)
{
    vec3 t = fract(radians * 0.159155) - 0.5;
    return t * (16.0 * abs(t) - 8.0);
}

// From 0 between the threads to about 1 where two cross. The two layers of waves stand at the phases given, in radians.
float causticsNet(vec3 world, vec2 swirl, vec3 swell)
{
    vec2 p = vec2(world.x + 0.3 * world.y, world.z + 0.75 * world.y) * NetScale;
    p += 0.75 * roughSin(vec3(p.yx * vec2(0.83, 0.61) + swirl, 0.0)).xy;
    vec3 waves = roughSin(vec3(p.x, dot(p, vec2(-0.55, 0.95)), dot(p, vec2(-0.6, -1.1))) + swell);
    vec2 threads = max(1.0 - abs(vec2(waves.x + waves.y + 0.6 * waves.z, waves.z - 0.8 * waves.y + 0.4 * waves.x)) * 1.6, 0.0);
    threads *= threads;
    return 0.55 * dot(threads, threads);
}

// The net as the waves above move it.
float causticsNet(vec3 world)
{
    return causticsNet(world, loopAngle(uTime, vec2(0.7, -0.55)), loopAngle(uTime, vec3(0.5, 0.8, -0.4)));
}

// The net slid along z as well, by `speed` units a real second. A slide itself would jump back where the clock starts again, so
// each wave's phase runs on at the rate that the slide would give it instead.
float causticsNet(vec3 world, float speed)
{
    float along = speed * NetScale;
    vec2 swirl = loopAngle(uTime, vec2(0.7, -0.55)) + vec2(loopAngle(uRealTime, 0.83 * along), 0.0);
    vec3 swell = loopAngle(uTime, vec3(0.5, 0.8, -0.4)) + loopAngle(uRealTime, vec3(0.0, 0.95, -1.1) * along);
    return causticsNet(world, swirl, swell);
}

// Light to add to a surface: multiply it by the albedo.
vec3 caustics(vec3 world, vec3 normal)
{
    return uKeyLight * (causticsNet(world) * causticsReach(world) * clamp(0.3 + 0.9 * normal.y, 0.0, 1.0));
}
