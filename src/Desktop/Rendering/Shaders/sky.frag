#version 330
// Painted where the world left the depth clear: bands from the zenith down to the horizon, long
// banks of cloud lit from beneath where they face the sun, a sun with a wide warm glow, and a
// dark ground below the horizon for views that look down.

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

float hash(vec2 p)
{
    p = fract(p * vec2(123.34, 456.21));
    p += dot(p, p + 45.32);
    return fract(p.x * p.y);
}

float noise(vec2 p)
{
    vec2 i = floor(p);
    vec2 f = fract(p);
    vec2 u = f * f * (3.0 - 2.0 * f);
    return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), u.x),
               mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), u.x), u.y);
}

// Four octaves are enough at the sizes clouds show on screen; each one more costs every sky pixel.
float banks(vec2 p)
{
    float sum = 0.0;
    float weight = 0.5;
    for (int octave = 0; octave < 4; octave++)
    {
        sum += noise(p) * weight;
        p = p * 2.03 + vec2(17.1, 3.7);
        weight *= 0.5;
    }
    return sum;
}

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

    // The glow warms the sky's own colour rather than adding the disc's, so round a low sun it
    // stays orange and the pale disc stands out of it with a crisp rim, a pixel or two wide.
    float towardSun = max(dot(direction, uSkySun), 0.0);
    float glow = pow(towardSun, 24.0) * 0.25 + pow(towardSun, 220.0) * 0.15;
    colour += colour * glow + uSunColor * (glow * 0.1);
    colour = mix(colour, uSunColor, smoothstep(uSunSize - 0.00012, uSunSize, towardSun));

    if (h > 0.0)
    {
        // A cloud deck overhead seen in perspective: stretched across, thinning towards the zenith
        // and sinking into the haze at the horizon, so the banks lie in long dark strokes.
        vec2 deck = direction.xz / (h + 0.06) * vec2(0.9, 2.6);
        float density = banks(deck * 0.8);
        float cover = smoothstep(0.44, 0.62, density) * smoothstep(0.015, 0.08, h) * (1.0 - smoothstep(0.35, 0.7, h));
        // Their undersides catch the low sun, hottest beside it; the tops stay in the sky's dusk.
        float lit = smoothstep(0.45, 0.75, 0.5 + density - banks(deck * 0.8 + vec2(0.0, 0.12)));
        float rimGlow = pow(towardSun, 6.0);
        vec3 body = mix(uHigh, uMiddle, 0.35) * 0.72;
        vec3 rim = mix(uMiddle, uSunColor, 0.35 + 0.5 * rimGlow) * (0.8 + 0.6 * rimGlow);
        vec3 cloud = mix(body, rim, lit * (0.45 + 0.55 * rimGlow));
        colour = mix(colour, cloud, cover * 0.92);
    }
    outColor = vec4(colour, 0.0);
}
