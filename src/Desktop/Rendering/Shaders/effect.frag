#version 330

in vec2 vUv;
in vec4 vColor;
in vec4 vFog;

uniform sampler2D uTexture;
uniform int uAdditive;
uniform int uFog;

out vec4 outColor;

void main()
{
    vec4 colour = texture(uTexture, vUv) * vColor;
    if (uFog == 1)
    {
        // Light added through fog is swallowed by it; smoke takes the fog's own colour.
        if (uAdditive == 1)
            colour.rgb *= 1.0 - vFog.a;
        else
            colour.rgb = mix(colour.rgb, vFog.rgb, vFog.a);
    }
    outColor = colour;
}
