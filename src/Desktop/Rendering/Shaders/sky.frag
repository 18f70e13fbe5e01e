#version 330
// Painted where the world left the depth clear: bands from the zenith down to the horizon, a sun
// with a wide warm glow, and a dark ground below the horizon for views that look down.

in vec2 vUv;

uniform vec4 uInverseViewProjection[4];
uniform vec3 uZenith;
uniform vec3 uHigh;
uniform vec3 uMiddle;
uniform vec3 uLow;
uniform vec3 uHorizon;
uniform vec3 uSkySun;
uniform vec3 uSunColor;
uniform float uSunSize;
uniform vec3 uGroundColor;

out vec4 outColor;

void main()
{
    mat4 inverse = mat4(uInverseViewProjection[0], uInverseViewProjection[1], uInverseViewProjection[2], uInverseViewProjection[3]);
    vec4 nearPoint = inverse * vec4(vUv * 2.0 - 1.0, -1.0, 1.0);
    vec4 farPoint = inverse * vec4(vUv * 2.0 - 1.0, 1.0, 1.0);
    vec3 direction = normalize(farPoint.xyz / farPoint.w - nearPoint.xyz / nearPoint.w);

    float h = direction.y;
    vec3 colour;
    if (h < 0.0)
        colour = mix(uHorizon * 0.6 + uGroundColor * 0.4, uGroundColor, clamp(-h * 6.0, 0.0, 1.0));
    else if (h < 0.06)
        colour = mix(uHorizon, uLow, h / 0.06);
    else if (h < 0.2)
        colour = mix(uLow, uMiddle, (h - 0.06) / 0.14);
    else if (h < 0.45)
        colour = mix(uMiddle, uHigh, (h - 0.2) / 0.25);
    else
        colour = mix(uHigh, uZenith, clamp((h - 0.45) / 0.4, 0.0, 1.0));

    float towardSun = max(dot(direction, uSkySun), 0.0);
    colour += uSunColor * (pow(towardSun, 24.0) * 0.35 + pow(towardSun, 400.0) * 0.6);
    colour = mix(colour, uSunColor, smoothstep(uSunSize - 0.0004, uSunSize, towardSun));
    outColor = vec4(colour, 0.0);
}
