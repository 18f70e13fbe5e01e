#version 330
// The one pass over the finished picture: ink outline where nearness (alpha) jumps, edge
// smoothing, glitch, the grade, grayscale and vignette. Outline, smoothing and glitch are compiled in only
// when on (OUTLINE, SMOOTHING, GLITCH): a software rasteriser pays for every branch of a shader
// at every pixel, taken or not, and the neighbour reads are needed by the first two alone.

in vec2 vUv;

uniform sampler2D uScene;
// How much the see-through things drawn after the opaque world cover each pixel (red), and that
// weighted by their nearness (read as alpha: the two-channel picture is read grey and alpha).
uniform sampler2D uCover;
uniform vec2 uTexel;
// The output rectangle's lower left corner in window pixels.
uniform ivec2 uOrigin;
// The last texel of the picture, where reads past its edge clamp as the filtered ones do.
uniform ivec2 uLast;
uniform float uOutline;
uniform vec3 uInk;
uniform float uLift;
uniform float uSaturation;
uniform float uContrast;
uniform float uPivot;
uniform float uVignette;
uniform float uGrayscale;
uniform vec3 uGrayWeights;
uniform float uGlitch;
uniform float uTime;

out vec4 outColor;

float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

float hash(float x) { return fract(sin(x * 91.3458) * 47453.5453); }

void main()
{
    vec2 uv = vUv;
#ifdef GLITCH
    {
        // Torn bands that jump a few times a second.
        float band = floor(uv.y * 24.0 + floor(uTime * 9.0) * 7.0);
        float tear = step(1.0 - uGlitch * 0.5, hash(band)) * (hash(band + 3.1) - 0.5);
        uv.x += tear * 0.12 * uGlitch;
    }
#endif

#if defined(UNSCALED) && !defined(GLITCH)
    // The picture is as large as the target, so each pixel sits on a texel's centre and the reads
    // a texel and a half out fall halfway between two texels: fetched and averaged, they are the
    // filtered reads exactly, at half the cost.
    ivec2 at = ivec2(gl_FragCoord.xy) - uOrigin;
    vec4 centre = texelFetch(uScene, at, 0);
// The centre lies inside the picture, so a read a step away clamps only the way it steps, and
// only against the edge it steps towards.
#define FETCH_X(x) texelFetch(uScene, ivec2(x, at.y), 0)
#define FETCH_Y(y) texelFetch(uScene, ivec2(at.x, y), 0)
#define PAIR
#else
    vec4 centre = texture(uScene, uv);
#endif
    vec3 colour = centre.rgb;
#if defined(SMOOTHING) || defined(OUTLINE)
#ifdef PAIR
    vec4 l1 = FETCH_X(max(at.x - 1, 0)), l2 = FETCH_X(max(at.x - 2, 0));
    vec4 r1 = FETCH_X(min(at.x + 1, uLast.x)), r2 = FETCH_X(min(at.x + 2, uLast.x));
    vec4 d1 = FETCH_Y(max(at.y - 1, 0)), d2 = FETCH_Y(max(at.y - 2, 0));
    vec4 u1 = FETCH_Y(min(at.y + 1, uLast.y)), u2 = FETCH_Y(min(at.y + 2, uLast.y));
    vec4 left = (l1 + l2) * 0.5;
    vec4 right = (r1 + r2) * 0.5;
    vec4 down = (d1 + d2) * 0.5;
    vec4 up = (u1 + u2) * 0.5;
#else
    // A texel and a half out: the filtered reads give smoothing a soft footprint and the ink
    // a line about two pixels wide, which holds up at the distances figures are seen from.
    vec4 left = texture(uScene, uv - vec2(uTexel.x * 1.5, 0.0));
    vec4 right = texture(uScene, uv + vec2(uTexel.x * 1.5, 0.0));
    vec4 down = texture(uScene, uv - vec2(0.0, uTexel.y * 1.5));
    vec4 up = texture(uScene, uv + vec2(0.0, uTexel.y * 1.5));
#endif
#endif

#ifdef SMOOTHING
    {
        float l = luma(centre.rgb);
        float lo = min(l, min(min(luma(left.rgb), luma(right.rgb)), min(luma(down.rgb), luma(up.rgb))));
        float hi = max(l, max(max(luma(left.rgb), luma(right.rgb)), max(luma(down.rgb), luma(up.rgb))));
        float contrast = hi - lo;
        if (contrast > max(0.06, hi * 0.15))
        {
            vec3 around = (left.rgb + right.rgb + down.rgb + up.rgb) * 0.25;
            colour = mix(colour, around, clamp(contrast * 2.0, 0.0, 0.6));
        }
    }
#endif

#ifdef OUTLINE
    {
        // Nearness is 0 for scenery and sky, so figures get ink against them and where a near
        // limb crosses a farther body.
        float nearest = max(max(left.a, right.a), max(down.a, up.a));
        float jump = nearest - centre.a;
        float ink = smoothstep(0.015, 0.06, jump);
        // A flash or smoke in front hides the ink as it hides the figure: the effects went over
        // the picture before this pass put the ink in.
#ifdef PAIR
        vec4 cover = texelFetch(uCover, at, 0);
#else
        vec4 cover = texture(uCover, uv);
#endif
        // Only what stands before the figure hides its ink: smoke behind it, or a stain on the
        // ground at its feet, lies under the ink as the figure does.
        float coverNear = cover.a / max(cover.r, 0.004);
#ifdef PAIR
        // The figure's own nearness: the averaged reads halve it at its very edge.
        float figure = max(max(max(l1.a, l2.a), max(r1.a, r2.a)), max(max(d1.a, d2.a), max(u1.a, u2.a)));
#else
        float figure = nearest;
#endif
        float covered = cover.r * smoothstep(figure + 0.002, figure + 0.01, coverNear);
        colour = mix(colour, uInk, ink * uOutline * (1.0 - covered));
    }
#endif

#ifdef GLITCH
    {
        float split = uGlitch * 0.006;
        colour.r = mix(colour.r, texture(uScene, uv + vec2(split, 0.0)).r, uGlitch);
        colour.b = mix(colour.b, texture(uScene, uv - vec2(split, 0.0)).b, uGlitch);
        colour *= 1.0 - uGlitch * 0.25 * step(0.5, fract(uv.y * 180.0));
    }
#endif

    colour *= 1.0 + uLift * (1.0 - clamp(colour, 0.0, 1.0));
    colour = mix(vec3(luma(colour)), colour, uSaturation);
    colour = max((colour - uPivot) * uContrast + uPivot, 0.0);
    colour = mix(colour, vec3(dot(colour, uGrayWeights)), uGrayscale);

    vec2 fromCentre = vUv - 0.5;
    float corner = dot(fromCentre, fromCentre) * 2.2;
    colour *= 1.0 - uVignette * smoothstep(0.15, 1.0, corner);
    outColor = vec4(colour, 1.0);
}
