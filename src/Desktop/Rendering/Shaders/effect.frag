#version 330

in vec2 vUv;
in vec4 vColor;
in vec4 vFog;
in float vNear;

uniform sampler2D uTexture;
uniform int uAdditive;
uniform int uFog;

layout(location = 0) out vec4 outColor;
// How much of what lies behind the effect it hides, and that weighted by its nearness, where
// the outline of a figure behind it should give way.
layout(location = 1) out vec4 outCover;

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
    // Added light hides as much as it brightens.
    float cover = uAdditive == 1 ? colour.a * max(colour.r, max(colour.g, colour.b)) : colour.a;
    outCover = vec4(1.0, clamp(vNear, 0.0, 1.0), 0.0, clamp(cover, 0.0, 1.0));
}
