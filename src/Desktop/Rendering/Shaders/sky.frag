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
#ifdef NIGHT
// How far the sky is a night's, from how dark its zenith is: stars come out in it, and the city's
// lamps light the haze over the horizon from below in their sodium orange.
uniform float uNight;
#endif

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

#ifdef NIGHT
    if (h > 0.0)
    {
        colour += vec3(0.3, 0.16, 0.07) * uNight * exp(-h * 9.0) * (1.0 - smoothstep(0.0, 0.5, h));
        // A star a cell of a fine grid over the dome, few of them, each a point a pixel across.
        vec2 dome = vec2(atan(direction.x, direction.z), asin(h)) * 240.0;
        vec2 cell = floor(dome);
        float star = hash(cell + 7.31);
        if (star > 0.986)
        {
            vec2 spot = vec2(hash(cell + 1.7), hash(cell + 3.1)) * 0.6 + 0.2;
            float point = 1.0 - smoothstep(0.08, 0.32, length(fract(dome) - spot));
            colour += vec3(0.85, 0.9, 1.0) * point * (star - 0.986) * 50.0 * uNight * smoothstep(0.08, 0.3, h);
        }
    }
#endif

    if (h > 0.0)
    {
        // Three long banks of cloud over the street's end, at set heights so a look up the road
        // always frames the low sun between them: left to chance, a stretch of open sky put the
        // clouds out of every frame. Each swells and thins along its length and breaks where it
        // thins to nothing; a finer noise frays its edges, which stay soft over only a narrow
        // range, as wider they read as a smear on the lens.
        float around = atan(direction.x, direction.z);
        float fray = banks(vec2(around * 14.0, h * 55.0)) - 0.47;
        float cover = 0.0;
        float lit = 0.0;
        for (int i = 0; i < 3; i++)
        {
            float n = float(i);
            float along = around * (2.6 + 0.9 * n) + n * 5.3;
            float width = 0.02 + 0.008 * n;
            float middle = 0.29 + 0.085 * n + (noise(vec2(along * 1.4, n * 3.1)) - 0.5) * width * 2.0;
            float swell = noise(vec2(along, n * 7.7 + 2.0));
            float across = (h - middle) / (width * (0.2 + 1.3 * swell));
            float bank = 1.0 - smoothstep(0.7, 0.95, abs(across) + fray * 1.2);
            // Lit from beneath: the underside catches the sun below the horizon, the top is in
            // the dusk.
            lit = mix(lit, smoothstep(0.1, -0.8, across), bank);
            cover = max(cover, bank);
        }
        // The sun burns a clearing in the haze round itself, so the disc sets in open sky.
        cover *= 1.0 - smoothstep(0.992, 0.997, towardSun);
        float rimGlow = pow(towardSun, 30.0);
        // The bodies a shade of the sky overhead, dark against the violet round them.
        vec3 body = mix(uZenith, uHigh, 0.3) * (0.85 + 0.1 * fray);
        vec3 rim = mix(mix(uMiddle, uHigh, 0.3), uSunColor, 0.3 * rimGlow) * (0.95 + 0.3 * rimGlow);
        vec3 cloud = mix(body, rim, lit * 0.85);
        colour = mix(colour, cloud, cover * 0.95);
    }
    outColor = vec4(colour, 0.0);
}
