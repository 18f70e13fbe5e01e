#version 330
// Particles, trails and halos: quads already placed in the world on the CPU, one batch a draw.

layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec2 inUv;
layout(location = 2) in vec4 inColor;

uniform vec4 uViewProjection[4];

out vec3 vWorld;
out vec2 vUv;
out vec4 vColor;

void main()
{
    vWorld = inPosition;
    vUv = inUv;
    vColor = inColor;
    mat4 viewProjection = mat4(uViewProjection[0], uViewProjection[1], uViewProjection[2], uViewProjection[3]);
    gl_Position = viewProjection * vec4(inPosition, 1.0);
}
