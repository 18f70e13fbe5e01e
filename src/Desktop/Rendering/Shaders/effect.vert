#version 330
// Particles, trails and halos: quads already placed in the world on the CPU, one batch a draw.

layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec2 inUv;
layout(location = 2) in vec4 inColor;
layout(location = 3) in float inAdded;

uniform vec4 uViewProjection[4];
uniform vec3 uEye;
uniform vec3 uFogColor;
uniform vec3 uFogSunColor;
uniform vec3 uSkySun;
uniform float uFogStart;
uniform float uFogEnd;
uniform float uOutlineReach;

out vec2 vUv;
out vec4 vColor;
out float vAdded;
// The fog at this corner: its colour towards the eye's line, and how much of it lies between.
// A quad is small against the fog's depth, so its corners carry it for its pixels.
out vec4 vFog;
// Nearness as the figures keep it for the outline.
out float vNear;

void main()
{
    vUv = inUv;
    vColor = inColor;
    vAdded = inAdded;
    vec3 fromEye = inPosition - uEye;
    float distanceToEye = length(fromEye);
    float amount = clamp((distanceToEye - uFogStart) / max(uFogEnd - uFogStart, 0.0001), 0.0, 1.0);
    float towardSun = pow(max(dot(fromEye / max(distanceToEye, 0.0001), uSkySun), 0.0), 6.0);
    vFog = vec4(mix(uFogColor, uFogSunColor, towardSun), amount);
    vNear = 1.0 - distanceToEye / uOutlineReach;
    mat4 viewProjection = mat4(uViewProjection[0], uViewProjection[1], uViewProjection[2], uViewProjection[3]);
    gl_Position = viewProjection * vec4(inPosition, 1.0);
}
