// What is the same for a whole picture; ViewBlock.cs fills it. Colours are linear.
layout(std140) uniform View
{
    mat4 uViewProjection;
    vec3 uEye;          float uOrthographic;
    vec3 uForward;      float uTime;        // game seconds, which stand still in a pause
    vec3 uToKeyLight;   float uRealTime;
    vec3 uKeyLight;     float uFogStart;
    vec3 uToFillLight;  float uFogPerUnit;
    vec3 uFillLight;
    vec3 uAmbientSky;
    vec3 uAmbientEquator;
    vec3 uAmbientGround;
    vec3 uFogColor;
    vec3 uBackground;
};
