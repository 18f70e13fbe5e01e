#version 330

in vec3 vWorld;
in vec2 vUv;
in vec4 vColor;

uniform sampler2D uTexture;
uniform int uAdditive;
uniform vec3 uEye;
uniform int uFog;
uniform vec3 uFogColor;
uniform vec3 uFogSunColor;
uniform vec3 uSkySun;
uniform float uFogStart;
uniform float uFogEnd;

out vec4 outColor;

void main()
{
    vec4 colour = texture(uTexture, vUv) * vColor;
    if (uFog == 1)
    {
        vec3 toEye = uEye - vWorld;
        float distanceToEye = length(toEye);
        float amount = clamp((distanceToEye - uFogStart) / max(uFogEnd - uFogStart, 0.0001), 0.0, 1.0);
        // Light added through fog is swallowed by it; smoke takes the fog's own colour.
        if (uAdditive == 1)
            colour.rgb *= 1.0 - amount;
        else
        {
            float towardSun = pow(max(dot(-toEye / distanceToEye, uSkySun), 0.0), 6.0);
            colour.rgb = mix(colour.rgb, mix(uFogColor, uFogSunColor, towardSun), amount);
        }
    }
    outColor = colour;
}
