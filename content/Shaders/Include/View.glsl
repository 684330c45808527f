// What is the same for a whole picture; ViewBlock.cs fills it. Colours are linear.
layout(std140) uniform View
{
    mat4 uViewProjection;
    vec3 uEye;          float uOrthographic;
    vec3 uForward;      float uTime;        // game seconds, which stand still in a pause
    vec3 uToKeyLight;   float uRealTime;
    vec3 uKeyLight;     float uFogStart;
    vec3 uToFillLight;  float uFogPerUnit;
    vec3 uFillLight;    float uTimeLoop;    // seconds after which both times start again from 0
    vec3 uAmbientSky;
    vec3 uAmbientEquator;
    vec3 uAmbientGround;
    vec3 uFogColor;
    vec3 uBackground;
};

// Every motion that runs on uTime or uRealTime takes its phase from these, never from the time itself: at the end of the loop
// the clocks go back to 0, and only a motion that has made a whole number of cycles by then carries on without a jump. So the
// rate is rounded to the nearest such, by at most half a cycle a loop: under 0.4 % of any wave's speed, 2 % of the clouds'.
// The result is the phase at that rate, in turns (for fract and swing) or in radians (for sin and cos). Add offsets of place
// or seed to it, but never multiply it: twice a phase is a rate that has not been rounded.
float loopTurns(float time, float turnsPerSecond)
{
    return fract(round(turnsPerSecond * uTimeLoop) * (time / uTimeLoop));
}

vec2 loopTurns(float time, vec2 turnsPerSecond)
{
    return fract(round(turnsPerSecond * uTimeLoop) * (time / uTimeLoop));
}

vec3 loopTurns(float time, vec3 turnsPerSecond)
{
    return fract(round(turnsPerSecond * uTimeLoop) * (time / uTimeLoop));
}

float loopAngle(float time, float radiansPerSecond)
{
    return 6.2831853 * loopTurns(time, radiansPerSecond * 0.15915494);
}

vec2 loopAngle(float time, vec2 radiansPerSecond)
{
    return 6.2831853 * loopTurns(time, radiansPerSecond * 0.15915494);
}

vec3 loopAngle(float time, vec3 radiansPerSecond)
{
    return 6.2831853 * loopTurns(time, radiansPerSecond * 0.15915494);
}

