#version 330
// One colour over the covered pixels; the colour mask and depth test choose which channels and pixels.

uniform vec4 uColor;

out vec4 outColor;

void main()
{
    outColor = uColor;
}
