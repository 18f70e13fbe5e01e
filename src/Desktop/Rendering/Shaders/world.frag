#version 330
// Built for each shading (LIT, BAKED, or neither for unlit), SKINNED for figures (CLOSE for those
// at arm's length), DETAIL for a figure with a detail map, WORN for the rigid gear on a figure's
// bones, and TEXTURED where a material has a texture: a software rasteriser runs every branch of a shader for every pixel, so each program
// carries only the work its own draws need.

in vec3 vWorld;
in vec3 vNormal;
in vec2 vUv;
in vec4 vColor;
in vec3 vBind;
#ifndef LIT
in vec4 vFog;
#endif
#if defined(LIT) && defined(SKINNED) && !defined(CLOSE)
// A figure seen past arm's length.
#define FIGURE
#define CORNER_POINTS
in vec3 vPointLight;
in vec3 vPointShine;
#elif defined(LIT) && defined(WORN)
// A figure's vest or helmet takes the figure's light, or it stands off the cloth round it; its
// few corners take the point lights at each pixel all the same.
#define FIGURE
#endif

uniform sampler2D uTexture;
#ifdef DETAIL
in vec2 vDetailUv;
// Its paint as a ratio to its corners' blend (left half, the ratio's root, 128 for 1) and the tint
// each texel takes (right half: skin, clothes, hair, and in alpha whether it says).
uniform sampler2D uDetail;
#endif
// The texture's scale (xy) and offset (zw), so one material can repeat differently per renderer.
uniform vec4 uTiling;
uniform vec4 uBaseColor;
uniform int uTinted;
uniform vec3 uSkinTint;
uniform vec3 uClothTint;
uniform vec3 uHairTint;
// A figure's darkening towards its outline: clothes and hair (x), skin (y).
uniform vec2 uEdgeShade;
#if !defined(LIT) && !defined(BAKED)
// An unlit glow's tightening near the eye: within x metres, down to y of its spread at the eye.
uniform vec2 uNearFade;
#endif
uniform float uOpacity;
uniform float uGrayscale;
uniform float uBrightness;
uniform float uShadow;
uniform vec3 uEmission;
uniform int uOutlined;
uniform int uTransparent;
uniform float uOutlineReach;

uniform vec3 uEye;
uniform vec3 uAmbientSky;
uniform vec3 uAmbientEquator;
uniform vec3 uAmbientGround;
uniform vec3 uSunToward;
uniform vec3 uSunColor;
uniform vec3 uKeyColor;
uniform vec3 uKeyToward;
uniform vec3 uFillColor;
uniform vec3 uFillToward;
uniform float uLitAmbient;
uniform float uRim;
// The rim's colour for this material: the fog's sunward colour, or a cooler grey for steel.
uniform vec3 uRimColor;
#if defined(LIT) && (!defined(SKINNED) || defined(CLOSE))
// How strongly the rim shines over the paint, for dark steel and gloves whose paint takes next to
// no rim light.
uniform float uRimSheen;
#endif
uniform int uPointCount;
uniform vec3 uPointPosition[4];
uniform vec3 uPointColor[4];
uniform float uPointRange[4];

uniform int uFog;
uniform vec3 uFogColor;
uniform vec3 uFogSunColor;
uniform vec3 uSkySun;
uniform float uFogStart;
uniform float uFogEnd;

uniform int uSplatCount;
uniform vec4 uSplatPlace[16];
uniform vec4 uSplatColor[16];

layout(location = 0) out vec4 outColor;
// How much of what lies behind a see-through thing it hides, and that weighted by its nearness,
// where the outline of a figure behind it should give way.
layout(location = 1) out vec4 outCover;

vec3 ambient(vec3 n)
{
    float up = n.y;
    return up >= 0.0 ? mix(uAmbientEquator, uAmbientSky, up) : mix(uAmbientEquator, uAmbientGround, -up);
}

// Leaves everything up to the knee as it is and rolls the rest off towards white, so a pale shirt
// in full light keeps its folds instead of clipping flat. The roll-off is 1 - 1/e^t with e^t's
// series taken to the fifth power: never half an 8-bit step from the exact curve, in fewer steps
// than a software rasteriser's exp, which every lit and baked pixel would work out three times.
vec3 shoulder(vec3 c)
{
    const float knee = 0.72;
    vec3 t = max(c - knee, 0.0) / (1.0 - knee);
    vec3 grown = 1.0 + t * (1.0 + t * (0.5 + t * (1.0 / 6.0 + t * (1.0 / 24.0 + t * (1.0 / 120.0)))));
    return min(c, vec3(knee)) + (1.0 - knee) * (1.0 - 1.0 / grown);
}

// Point lights add to what the key and fill already give, and at arm's length a shot's flash gave
// several times as much as both: past a knee their sum eases off towards a ceiling, so a shot
// warms a walker in front of the gun instead of washing it white, while a lamp's or fire's weaker
// light passes as it is. Judged on the light as it arrives, before the surface's turn from it takes
// its share: eased after, a cheek turned half away came out as bright as the nose, and a face in
// front of the gun lit flat. Returns the share to scale the lights by.
float pointEase(vec3 point)
{
    const float knee = 0.25;
    const float headroom = 0.2;
    float reach = dot(point, vec3(0.3, 0.59, 0.11));
    float eased = reach < knee ? reach : knee + headroom * (1.0 - exp(-(reach - knee) / headroom));
    return eased / max(reach, 1e-4);
}

float hash(vec3 p)
{
    return fract(sin(dot(p, vec3(12.9898, 78.233, 37.719))) * 43758.5453);
}

#if defined(SKINNED) && !defined(TEXTURED)
// A smooth wobble over the body, -1..1, in bays of a few centimetres frayed by a finer one: the
// ragged rim of a stain, which would otherwise run straight along its triangles.
float ripple(vec3 p)
{
    float fine = sin(p.x * 157.0 + sin(p.y * 91.0) * 1.7) * sin(p.z * 131.0 + p.y * 113.0 + sin(p.x * 83.0));
    float broad = sin(p.x * 61.0 + p.y * 37.0 + sin(p.z * 43.0) * 2.0) * sin(p.y * 53.0 - p.z * 47.0);
    return 0.45 * fine + 0.55 * broad;
}

// Narrow columns round the body, 0 between them, and how far each runs: where blood ran down.
float runs(vec3 p)
{
    float column = smoothstep(0.55, 1.0, sin(p.x * 190.0 + p.z * 70.0 + sin(p.z * 60.0) * 2.0));
    return column * (0.45 + 0.55 * sin(p.x * 47.0 + p.z * 53.0 + p.y * 9.0));
}
#endif

void main()
{
#ifdef TEXTURED
    vec4 texel = texture(uTexture, vUv * uTiling.xy + uTiling.zw);
#else
    vec4 texel = vec4(1.0);
#endif
    vec4 albedo = texel * uBaseColor * vColor;
#if defined(LIT)
    // On lit surfaces the vertex alpha says how matte the surface is, not how much of it shows:
    // 1 is dry cloth, lower is wet skin, blood and oiled metal. Coverage comes from the material.
    float gloss = 1.0 - vColor.a;
    albedo.a = texel.a * uBaseColor.a;
#endif
#if defined(POOL) || defined(DRIP)
    // Liquid decals: the picture is a map (red: when the liquid reaches a spot, green: how deep
    // it stands there), and the vertex colour carries the decal's own animated values.
    float deep = texel.g;
    float wet;
    // The film's height in metres, which bends the light round its edges and beads.
    float film;
    vec3 fresh = uBaseColor.rgb;
#endif
#ifdef POOL
    // x: how far it has spread (it runs out ever slower), y: wet gloss, z: depth of colour, w: fade.
    float reach = 1.0 - exp(-vColor.x / 8.0);
    // At least a pixel and a half wide on the screen, or the edge of a pool seen across the road
    // stands round it in the pixels' staircase.
    float soft = max(0.03, 1.5 * fwidth(texel.r));
    float edge = 1.0 - smoothstep(reach - soft, reach, texel.r);
    // How far in from the running edge, 0 at it to 1 an eighth of the full reach inside.
    float inside = clamp((reach - texel.r) / 0.12, 0.0, 1.0);
    // The middle stands deep and nearly black, thinning to red towards the edge; squared, so
    // its clots stand apart from the thinner blood between them rather than all one flat red.
    albedo.rgb = fresh * mix(0.75, 0.14, deep * deep * vColor.z);
    // The thin film towards the edge lets the ground through, so it stains the road it runs
    // over, and where it runs into another pool it melts into that one's dark middle.
    float body = mix(0.6, 1.0, smoothstep(0.0, 0.8, inside));
    // The very edge dries first and darkens, a fine line round the spill.
    float rim = 1.0 - smoothstep(0.05, 0.25, inside);
    albedo.rgb *= 1.0 - rim * 0.5;
    albedo.a = edge * max(body, rim * 0.9) * texel.a * uBaseColor.a * (1.0 - vColor.w);
    wet = vColor.y;
    // The film swells over a band inside the edge, not at the edge itself: risen in a pixel,
    // its slope (taken a block of pixels at a time) lit the rim as a bright line of saw teeth.
    film = 0.009 * (1.0 - smoothstep(reach - 0.18, reach, texel.r)) * (0.35 + 0.65 * deep);
    gloss = mix(0.0, 0.97, wet);
#endif
#ifdef DRIP
    // x: how far it has run (-1 nothing, 0 all), y: how dry, z: fade.
    float run = 1.0 + vColor.x;
    float front = 1.0 - smoothstep(run - 0.02, run + 0.02, texel.r);
    // A bead swells at each run's running end.
    float bead = front * smoothstep(run - 0.08, run, texel.r) * step(0.05, run);
    vec3 dried = fresh * vec3(0.42, 0.3, 0.26);
    albedo.rgb = mix(fresh * mix(0.7, 0.35, deep), dried, vColor.y) * (1.0 - bead * 0.3);
    albedo.a = front * texel.a * uBaseColor.a * (1.0 - vColor.z);
    wet = (1.0 - vColor.y) * (0.6 + 0.4 * max(deep, bead));
    film = 0.004 * front * (0.3 + deep + bead);
    // A thin film on a wall: it shines, but it is no mirror.
    gloss = mix(0.0, 0.6, wet);
#endif

#if defined(SKINNED) && !defined(TEXTURED) && defined(DETAIL)
    // The map holds the paint between the corners, edges and marks sharp to the texel, and which
    // tint each texel takes, so a sleeve's tint ends where its paint does. Nothing of the corners'
    // ramps and stepped stains below: over the map's own edges they drew a second edge beside it.
    vec4 detailRatio = texture(uDetail, vDetailUv);
    vec3 detailRoot = detailRatio.rgb * (255.0 / 128.0);
    vec4 detailTint = texture(uDetail, vDetailUv + vec2(0.5, 0.0));
    // The alpha is a gain the three channels share, 1 at 255 and 4 at 0, kept in step with the baker.
    albedo.rgb *= detailRoot * detailRoot * (1.0 + (1.0 - detailRatio.a) * 3.0);
    vec2 shares = uTinted == 1 ? vUv : vec2(0.0);
    float tintSaid = uTinted == 1 ? detailTint.a : 0.0;
    float skinEdge = mix(shares.x, detailTint.r, tintSaid);
    float clothEdge = mix(max(shares.y, 0.0), detailTint.g, tintSaid);
    float hairEdge = mix(max(-shares.y, 0.0), detailTint.b, tintSaid);
    float blood = step(dot(uEmission, uEmission), 0.0)
        * smoothstep(0.2, 0.4, (albedo.r - max(albedo.g, albedo.b)) / max(albedo.r, 0.12));
    albedo.rgb = max(albedo.rgb, 0.0) * mix(vec3(1.0), uSkinTint, skinEdge) * mix(vec3(1.0), uClothTint, clothEdge)
        * mix(vec3(1.0), uHairTint, hairEdge);
#elif defined(SKINNED) && !defined(TEXTURED)
    // One mesh dresses many individuals: its coordinates say how much of a vertex is skin (x),
    // clothes (y above 0) or hair (y below 0), and each takes its own tint.
    //
    // A triangle whose corners lie in different materials blends their colours across it, which at
    // arm's length reads as soft stars round every sleeve, socket and mouth. Both the colour and the
    // share of a material run linearly over a triangle, so their slopes across the pixel give the
    // colour's change per unit of share: that change is made a short ramp where the share crosses a
    // half. Not a hard step: across a small feature's few triangles that showed their zigzag. A
    // triangle all of one material has no slope and keeps its colour.
    // Other figures' coordinates are a texture's place: they take neither tint nor edge.
    vec2 shares = uTinted == 1 ? vUv : vec2(0.0);
    float skinShare = shares.x;
    float clothShare = max(shares.y, 0.0);
    vec2 skinSlope = vec2(dFdx(skinShare), dFdy(skinShare));
    vec2 clothSlope = vec2(dFdx(clothShare), dFdy(clothShare));
    vec3 colourX = dFdx(albedo.rgb);
    vec3 colourY = dFdy(albedo.rgb);
    float skinSteep = dot(skinSlope, skinSlope);
    // Where skin meets cloth both shares change together; the skin's step already made that edge.
    float clothSteep = skinSteep > 1e-10 ? 0.0 : dot(clothSlope, clothSlope);
    float skinWidth = max(0.5 * (abs(skinSlope.x) + abs(skinSlope.y)), 0.15);
    // Where skin meets hair the ramp spans most of the triangle: the hairline's triangles are long
    // and ragged, and a short step along them drew a zigzag of paint across the brow.
    float hairShare = max(-shares.y, 0.0);
    skinWidth = abs(dFdx(hairShare)) + abs(dFdy(hairShare)) > 1e-6 ? 0.35 : skinWidth;
    float clothWidth = max(0.5 * (abs(clothSlope.x) + abs(clothSlope.y)), 0.15);
    float skinEdge = smoothstep(0.5 - skinWidth, 0.5 + skinWidth, skinShare);
    float clothEdge = clothSteep > 0.0 ? smoothstep(0.5 - clothWidth, 0.5 + clothWidth, clothShare) : clothShare;
    albedo.rgb += (colourX * skinSlope.x + colourY * skinSlope.y) / max(skinSteep, 1e-10) * (skinEdge - skinShare);
    albedo.rgb += (colourX * clothSlope.x + colourY * clothSlope.y) / max(clothSteep, 1e-10) * (clothEdge - clothShare) * step(1e-10, clothSteep);
    // The hair's tint takes the same ramp as the colour it tints: run linearly over a hairline's
    // long triangles, a dark dye darkened the skin halfway across each into dark fans on the brow.
    vec2 hairSlope = vec2(dFdx(hairShare), dFdy(hairShare));
    float hairWidth = skinSteep > 1e-10 ? skinWidth : max(0.5 * (abs(hairSlope.x) + abs(hairSlope.y)), 0.15);
    float hairEdge = dot(hairSlope, hairSlope) > 1e-10 ? smoothstep(0.5 - hairWidth, 0.5 + hairWidth, hairShare) : hairShare;
    // Blood is painted at the corners, and across a shirt's big triangles it ran out into a pink
    // fog. How red the paint is, as a share of its red so light and grime leave it be, says how
    // far into a stain a pixel lies (green and blue apart is a yellow or an orange, not blood, and
    // in a socket's near black the share is noise). Like the shares above, its slope gives the
    // colour's change per unit of redness, and that change becomes a step with a ragged rim a
    // centimetre deep, a darker line just inside it where the soak dried, and along a stain's
    // lower edge runs that reach down a few centimetres. Only within one material: the steps
    // above draw those edges.
    //
    // The share is a ratio, so it does not run linearly over a triangle, and its slope taken
    // across a block of pixels changes from block to block: the rim, placed by that slope, stepped
    // in stairs two pixels high. Its top and bottom do run linearly, so the slope is worked out
    // from theirs at each pixel instead.
    float redTop = albedo.r - max(albedo.g, albedo.b) - abs(albedo.g - albedo.b);
    float redBottom = max(albedo.r, 0.12);
    float red = max(redTop / redBottom, 0.0);
    vec2 redSlope = (vec2(dFdx(redTop), dFdy(redTop))
        - redTop / redBottom * step(0.12, albedo.r) * vec2(dFdx(albedo.r), dFdy(albedo.r))) / redBottom;
    float redSteep = dot(redSlope, redSlope);
    vec3 bindX = dFdx(vBind);
    vec3 bindY = dFdy(vBind);
    float oneMaterial = skinSteep + clothSteep + dot(hairSlope, hairSlope) < 1e-10 ? 1.0 : 0.0;
    float redWidth = max(abs(redSlope.x) + abs(redSlope.y), 0.02);
    // A liverish skin is a little red all over, and where it turned to its hollows' purple the
    // redness fell fast enough to pass for a stain's edge: stepped, every crease on a boss's
    // chest drew a pale line. Only a redness above any skin's own is a stain, and the reach of two
    // pixels is capped, or at a few metres a steep crease reached it all the same.
    float staining = oneMaterial * step(dot(uEmission, uEmission), 0.0) * smoothstep(0.12, 0.2, red + min(redWidth, 0.03) * 2.0);
    // Most of a figure is clean of stains, and its pixels skip the rest.
    if (staining > 0.0)
    {
        // The slope of redness along the body itself, from its slopes along the screen's two ways.
        float xx = dot(bindX, bindX);
        float xy = dot(bindX, bindY);
        float yy = dot(bindY, bindY);
        float det = max(xx * yy - xy * xy, 1e-20);
        vec3 redAlong = ((yy * redSlope.x - xy * redSlope.y) * bindX + (xx * redSlope.y - xy * redSlope.x) * bindY) / det;
        float perMetre = length(redAlong);
        // A slow change of redness is the light's or the grime's, not a stain's edge.
        staining *= smoothstep(2.0, 4.0, perMetre);
        float upward = clamp(redAlong.y / max(perMetre, 1e-6), 0.0, 1.0);
        float fray = (ripple(vBind) * 0.016 + runs(vBind) * upward * upward * 0.035) * perMetre;
        float soaked = red + fray;
        float inside = smoothstep(0.3 - redWidth, 0.3 + redWidth, soaked);
        vec3 perRed = (colourX * redSlope.x + colourY * redSlope.y) / max(redSteep, 1e-10);
        // From pale cloth to blood the colour moves about as far as the redness does. Far more is
        // a socket's or a shadow's change with a trace of red in it, and stepped, it broke into
        // specks.
        perRed *= min(1.0, 1.5 / max(length(perRed), 1e-6));
        vec3 stepped = clamp(albedo.rgb + perRed * (mix(-0.05, 0.8, inside) - red), 0.0, 1.0);
        float rim = inside * (1.0 - smoothstep(0.0, 0.006 * perMetre, soaked - 0.3 - redWidth));
        albedo.rgb = mix(albedo.rgb, stepped * (1.0 - 0.45 * rim), staining);
    }
    // Blood is known by its paint before the tints: dyed cloth is baked grey and takes its red
    // from the tint, so a red dress is never taken for a soaked one, and a glow is no wound.
    float blood = step(dot(uEmission, uEmission), 0.0)
        * smoothstep(0.2, 0.4, (albedo.r - max(albedo.g, albedo.b)) / max(albedo.r, 0.12));
    albedo.rgb = max(albedo.rgb, 0.0) * mix(vec3(1.0), uSkinTint, skinEdge) * mix(vec3(1.0), uClothTint, clothEdge)
        * mix(vec3(1.0), uHairTint, hairEdge);
#endif
#if defined(SKINNED) && defined(CLOSE) && !defined(TEXTURED)
    // The held arms' sleeve is printed with its camouflage here rather than at its corners: a
    // blotch a few centimetres across fell between the few vertices a sleeve can keep, and the
    // print came out as soft smudges of one slate. The arms' own coordinates mark the cloth
    // (a figure's mean its tints instead), and the print darkens and lifts the sleeve's own
    // colour, so its tones stay in the palette: the dark towards a deep green, the pale towards
    // khaki, as a woodland print runs: the same hue darkened and lifted read as a patched grey
    // sheet, and blotches the size of a palm as a cow's hide.
    float printed = uTinted == 1 ? 0.0 : clamp(vUv.y, 0.0, 1.0);
    vec3 q = vBind * 80.0;
    float blotDark = sin(q.x + sin(q.z * 0.7) * 1.9) * sin(q.y * 1.13 + sin(q.x * 0.8) * 1.7)
        + 0.6 * sin(q.z * 1.31 + q.y * 0.6 + sin(q.y * 1.9) * 1.1);
    float blotPale = sin(q.y * 0.9 + 2.1 + sin(q.x * 1.2) * 1.6) * sin(q.z * 1.05 - 1.3 + sin(q.y * 0.75) * 1.8)
        + 0.6 * sin(q.x * 1.27 - q.z * 0.55 + 0.7);
    float blotDarkEdge = smoothstep(0.35 - fwidth(blotDark), 0.35 + fwidth(blotDark), blotDark);
    float blotPaleEdge = smoothstep(0.45 - fwidth(blotPale), 0.45 + fwidth(blotPale), blotPale) * (1.0 - blotDarkEdge);
    vec3 print = mix(mix(vec3(1.0), vec3(0.36, 0.46, 0.4), blotDarkEdge), vec3(1.42, 1.4, 1.18), blotPaleEdge);
    albedo.rgb *= mix(vec3(1.0), print, printed);
#endif
#if defined(LIT) && !defined(SKINNED) && !defined(TEXTURED)
    // A gun's wood takes its grain here, streaks running along the gun over a slow figure: a
    // stock is a few long triangles, and grain painted at their corners spread into one flat
    // brown bar. The gun's coordinates mark its wood; nothing else unskinned carries them.
    float grained = uTinted == 1 ? clamp(vUv.y, 0.0, 1.0) : 0.0;
    // The grip every gun shares hangs from the gun's origin, raked 18 degrees back: there the
    // grain runs down it, not across it in rings.
    float inGrip = step(-0.06, vBind.z) * step(vBind.z, 0.025) * step(vBind.y, -0.006);
    mat3 grainFrame = mat3(1.0, 0.0, 0.0, 0.0, mix(1.0, -0.309, inGrip), mix(0.0, 0.951, inGrip), 0.0, mix(0.0, 0.951, inGrip), mix(1.0, 0.309, inGrip));
    vec3 g = grainFrame * vBind;
    // Each face cuts the grain by whichever of its two ways across the piece it faces most: cut by
    // height alone, a stock's top met the streaks side on and drew them as broad smears along it.
    // The face's own normal comes from how the position changes across the pixel.
    vec3 faceNormal = grainFrame * cross(dFdx(vBind), dFdy(vBind));
    float across = abs(faceNormal.x) > abs(faceNormal.y) ? g.y + g.x * 0.2 : g.x + g.y * 0.2;
    // Lines a few millimetres apart, as walnut's are: at twice the spacing, a stock a hand's
    // length from the eye showed a few broad bands.
    float streak = sin(across * 1900.0 + sin(g.z * 38.0) * 3.0 + sin(g.z * 11.0 + across * 190.0) * 2.2);
    float streakWidth = max(fwidth(streak), 0.25);
    float figure = sin(across * 240.0 + sin(g.z * 23.0 + g.x * 90.0) * 2.4);
    // Kept shallow: at twice the depth the lines pinstriped the stock nearest the eye and fanned
    // out where its comb meets the receiver, so the wood read streaky rather than oiled and even.
    float grainShade = (1.0 - 0.2 * smoothstep(0.55 - streakWidth, 0.55 + streakWidth, streak)) * (0.94 + 0.08 * figure);
    // Over the lines on a stock and a forend, the year rings as broad dark bands, hard edged and
    // wandering along the piece so they close in long flames: with the fine lines alone, at the
    // hip the long furniture read as brown cloth pinstriped in print. Only clear of the grip,
    // where a handgun's wood lies, before or behind it.
    float longWood = 1.0 - smoothstep(-0.09, -0.08, vBind.z) * (1.0 - smoothstep(0.06, 0.07, vBind.z));
    float ring = sin(across * 560.0 + sin(g.z * 9.0 + across * 60.0) * 2.6 + sin(g.z * 27.0) * 0.8);
    float ringWidth = max(fwidth(ring), 0.12);
    grainShade *= mix(1.0, mix(1.06, 0.84, smoothstep(0.3 - ringWidth, 0.3 + ringWidth, ring)), longWood);
    albedo.rgb *= mix(1.0, grainShade, grained);
#endif
#ifdef SKINNED
    // Paint splats sit in the body's bind space, so they ride along with the bones. Their ragged
    // edge is the same grain of the body for every splat: worked out with the first, and not at
    // all on a clean body.
    float grain = 0.0;
    for (int i = 0; i < uSplatCount; i++)
    {
        if (i == 0)
            grain = (hash(floor(vBind * 40.0)) - 0.5) * 0.35;
        float d = distance(vBind, uSplatPlace[i].xyz) / uSplatPlace[i].w;
        float ragged = d + grain;
        albedo.rgb = mix(albedo.rgb, uSplatColor[i].rgb, uSplatColor[i].a * (1.0 - smoothstep(0.75, 1.0, ragged)));
    }
#endif

#ifndef BAKED
    vec3 toEye = uEye - vWorld;
    float distanceToEye = length(toEye);
    vec3 view = toEye / distanceToEye;
#endif
#if defined(LIT)
    vec3 n = normalize(vNormal);
    // The view mirrors z, so GL takes our front faces for its back ones: turn the normal round
    // only where GL says front, or every lit surface is lit from behind.
    if (gl_FrontFacing) n = -n;
#endif
#if defined(POOL) || defined(DRIP)
    // The film's height bends the normal (the surface's own slope, taken from how height and
    // place change across the pixel), with no tangents needed on the decal.
    vec3 acrossX = dFdx(vWorld);
    vec3 acrossY = dFdy(vWorld);
    vec3 r1 = cross(acrossY, n);
    vec3 r2 = cross(n, acrossX);
    float det = dot(acrossX, r1);
    vec3 slope = sign(det) * (dFdx(film) * r1 + dFdy(film) * r2);
    n = normalize(abs(det) * n - slope);
#endif
#ifdef FIGURE
    // A figure down the street is a few dozen pixels of mostly lit front: its own colours pushed
    // out from grey, its skin, shirt and blood keep apart. The paint is pushed, not the lit colour,
    // or the push deepens the light's tint as well and a white coat under the warm key reads
    // cream. Within a few metres the figure is large enough to show its own form.
    float down = smoothstep(3.0, 8.0, distanceToEye);
    // Not a glow's paint: already as saturated as it can be, pushed further its hot pink lost its
    // green and went one flat magenta.
    // Near, a little: the nearest walker's paint, unpushed, read dark and muddy beside the
    // clean colour blocks of those behind it.
    float push = dot(uEmission, uEmission) > 0.0 ? 0.0 : mix(0.4, 1.0, down);
    // Pushed only as far as its channels have room: a dye already near full (a red drum, an
    // orange hood) pushed twice as far lost its weakest channel at 0 and its strongest at full,
    // and read as one flat block that no light or shade moved.
    float paintGrey = dot(albedo.rgb, vec3(0.3, 0.59, 0.11));
    vec3 fromGrey = albedo.rgb - paintGrey;
    vec3 room = mix(
        (1.0 - paintGrey) / max(fromGrey, 1e-4),
        paintGrey / max(-fromGrey, 1e-4),
        step(fromGrey, vec3(0.0)));
    float most = min(min(room.r, room.g), room.b);
    albedo.rgb = paintGrey + fromGrey * clamp(1.0 + push, 1.0, max(1.0, mix(1.0, most, 0.6)));
#endif
#if defined(LIT)
    vec3 light = ambient(n) * uLitAmbient + uSunColor * max(dot(n, uSunToward), 0.0);
    // The key wraps a little past the terminator, so form turns softly rather than cutting to shade.
#if defined(SKINNED) && !defined(TEXTURED)
    // Skin carries the light further round than cloth, as living skin does: wrapped as little,
    // a face half turned from the key went dark at the cheek and read smaller and duller than
    // the shirt under it.
    float wrap = mix(0.25, 0.6, skinEdge);
#else
    float wrap = 0.25;
#endif
    light += uKeyColor * clamp((dot(n, uKeyToward) + wrap) / (1.0 + wrap), 0.0, 1.0);
    light += uFillColor * max(dot(n, uFillToward), 0.0);
    // Glossy surfaces catch a tight highlight from the key, the sun and each point light (a muzzle
    // flash glints along the barrel); the wetter, the tighter and brighter.
    float power = mix(10.0, 48.0, gloss);
#ifdef POOL
    // A still pool is a mirror: a lamp shows in it as a small hard spot, not a sheen.
    power = mix(60.0, 600.0, gloss);
#endif
#ifdef DRIP
    power = mix(20.0, 160.0, gloss);
#endif
    vec3 shine = uKeyColor * pow(max(dot(n, normalize(uKeyToward + view)), 0.0), power);
    shine += uSunColor * pow(max(dot(n, normalize(uSunToward + view)), 0.0), power);
#ifdef CORNER_POINTS
    vec3 pointLight = vPointLight;
    vec3 pointShine = vPointShine;
#else
    vec3 pointLight = vec3(0.0);
    vec3 pointShine = vec3(0.0);
    vec3 arriving = vec3(0.0);
    for (int i = 0; i < uPointCount; i++)
    {
        vec3 d = uPointPosition[i] - vWorld;
        float falloff = clamp(1.0 - length(d) / uPointRange[i], 0.0, 1.0);
        vec3 toLight = normalize(d);
        arriving += uPointColor[i] * falloff * falloff;
        pointLight += uPointColor[i] * falloff * falloff * max(dot(n, toLight), 0.0);
        pointShine += uPointColor[i] * falloff * falloff * pow(max(dot(n, normalize(toLight + view)), 0.0), power);
    }
    // A figure past arm's length has its corners' eased already.
    float eased = pointEase(arriving);
    pointLight *= eased;
    pointShine *= eased;
#endif
#ifdef FIGURE
    // A fire or a lamp beside a walker lights it but leaves it most of its own colours: at full
    // strength its orange swallowed a white coat and a blue shirt whole. Eased as it now is, a
    // quarter greyed is enough, and a shot still warms a grey shirt rather than paling it.
    vec3 lift = mix(pointLight, vec3(dot(pointLight, vec3(0.3, 0.59, 0.11))), 0.25);
#else
    vec3 lift = pointLight;
#endif
    shine += pointShine;
    // A rim where the surface turns away, so figures stand out of the street.
    float away = 1.0 - max(dot(n, view), 0.0);
    vec3 rimLight = uRimColor * (away * away * away) * uRim;
#if defined(SKINNED) || defined(WORN)
    // The sunset lies behind the figures and above the far end of the street: it catches a
    // figure's shoulders, crown and the tops of its arms more than the undersides facing the road.
    // It is added after the edge sink below: sunk with the rest, it went out just where it shows.
    rimLight *= clamp(0.6 + 0.6 * n.y, 0.25, 1.0);
#else
    light += rimLight;
#endif
#if defined(SKINNED) || defined(WORN)
    // A figure's colour sinks where its surface turns from the eye, so an arm in the key reads as
    // round and not as one even tone; only on the key's own side does a thin bright edge stay.
    // From the normal and view it already has: no reads, a few multiplies a pixel.
#if defined(TEXTURED) || !defined(SKINNED)
    float edgeShade = uEdgeShade.x;
#else
    float edgeShade = mix(uEdgeShade.x, uEdgeShade.y, skinEdge);
#endif
    // A body lying in the road is seen along its length: its chest and back face the sky, almost
    // edge on to an eye at standing height, and sunk as a standing figure's flanks are the whole
    // body went near black, whatever its drained colours kept. The dead keep a quarter of it.
    float turned = edgeShade * away * (1.0 - 0.75 * uGrayscale);
#ifdef FIGURE
    // Within a few metres the form shows in the light itself, and the full sink buried the
    // nearest walker's shirt and face in shade from the cheekbones out.
    turned *= mix(0.75, 1.0, down);
#endif
    vec3 keyEdge = uKeyColor * (turned * away * away * away * max(dot(n, uKeyToward), 0.0));
#endif
#if defined(POOL) || defined(DRIP)
    // Liquid lies on the street and takes the light the street takes, not the key, fill and
    // rim that lift figures out of it.
    light = ambient(n) * 0.35 + 0.4;
    lift = pointLight * 0.5;
    shine = pointShine * 0.5;
#endif
#if defined(POOL) || defined(DRIP)
    // Wet blood is a mirror: it shows the evening sky, brightest seen edge on and towards the
    // sun, and the bent film round its edge catches it as a bright rim. That, not its red, is
    // what says liquid.
    vec3 mirrored = reflect(-view, n);
    float sunward = max(dot(mirrored, uSkySun), 0.0);
    vec3 sky = mix(uFogColor, uFogSunColor, sunward * sunward * sunward);
    float fresnel = 0.02 + 0.98 * pow(1.0 - max(dot(n, view), 0.0), 5.0);
#ifdef POOL
    // The deep middle mirrors best; the thin film towards the edge lets the ground through.
    // The map's blue marks the few smooth runs across the middle that give the sky back whole,
    // thin bright streaks at a grazing eye; the rest of the clotted surface holds only a dim
    // sky. Lifting the blood's own red where the sky shows read as a pink band, like jelly.
    shine += sky * fresnel * (0.12 + 0.18 * deep + 1.1 * texel.b * edge * wet);
    // And the low key lies along it as a broad, faint sheen: with the sky alone, a pool seen from
    // above was a dark red shape, wet only at its rim.
    shine += uKeyColor * (0.18 * pow(max(dot(n, normalize(uKeyToward + view)), 0.0), 16.0));
#else
    shine += sky * fresnel * 0.3;
#endif
#endif
    vec3 sheen = vec3(0.0);
#if !defined(SKINNED) || defined(CLOSE)
    // Strongest on the key's side, so a gun's top edges and bevels catch it and its underside
    // keeps a fainter line. Dead matte cloth takes none: on the held arms only the gloves shine,
    // and a sleeve's edge stays its own colour.
    float keySide = 0.3 + 0.7 * clamp(dot(n, uKeyToward) * 0.5 + 0.5, 0.0, 1.0);
    float turning = away * away;
    sheen = uRimColor * (uRimSheen * keySide * turning * turning * turning * min(gloss * 12.5, 1.0));
#endif
    // Dead skin loses its clammy sheen as it drains.
    vec3 colour = shoulder(albedo.rgb * light + shine * (gloss * 2.0 * (1.0 - 0.75 * uGrayscale)) + sheen);
    // The point lights' lift comes after the roll-off, which takes whatever passes it towards
    // white: added here it keeps the lit colour's own hue, and past white the whole colour is
    // scaled down below, so a shirt in a flash goes warm cream and skin goes warm, not pale.
    colour += albedo.rgb * lift;
#if defined(SKINNED) || defined(WORN)
    // Sunk after the roll-off: before it, a white shirt in the key was so far past white that
    // its flanks came out of it white still.
    colour = colour * (1.0 - turned) + (keyEdge + rimLight) * albedo.rgb;
#endif
#elif defined(BAKED)
    // The vertex colour already carries the light.
    vec3 colour = shoulder(albedo.rgb);
#else
    vec3 colour = albedo.rgb;
    // Tightened rather than dimmed: its coverage raised to a power, so the core burns as hot
    // and only the spread round it goes.
    if (uNearFade.x > 0.0)
        albedo.a = pow(albedo.a, mix(1.0 / uNearFade.y, 1.0, smoothstep(0.3 * uNearFade.x, uNearFade.x, distanceToEye)));
#endif
#ifdef FIGURE
    // The middle tones of a figure down the street sink, so its lit front stays lit and the rest
    // reads as shade instead of one pale mass.
    colour *= 1.0 - 0.3 * down * (1.0 - colour);
#endif
    colour *= 1.0 - uShadow;
#if defined(LIT)
    // A lit glow (a boss's boils) burns in its own paint, so its dark foot stays dark and only its
    // crown burns hot, under the light and the wet shine that give it its form. Past white it is
    // scaled down whole rather than clipped channel by channel: clipped, a pink's red and blue
    // stopped at the top while its green climbed on, and the dome went one flat magenta.
    // The dead's embers go out with them.
    colour += albedo.rgb * uEmission * (uBrightness * (1.0 - uGrayscale));
    colour /= max(1.0, max(colour.r, max(colour.g, colour.b)));
#else
    colour += uEmission * uBrightness;
#endif

    // The dead drain towards ash but keep the light they stood in, and enough of their colours to
    // be known for the walkers they were. Greyed by luma, a red dress or a blue uniform sank to near
    // black on the road; greyed even by the brightest channel, dark jeans, which read as blue only
    // by their hue, went black all the same. So half the colour stays, at the brightest channel's
    // lightness, and the road's dust settles over them in patches, at the light they lie in: it
    // lifts dark cloth off black and dulls a pale shirt. Blood goes dark and brown as it dries,
    // so a body still shows where it was hit without its wounds burning red: this is light as it
    // leaves for the screen, and kept at two fifths of its brightest, a mutant's red shreds stayed
    // a bright brick red. A figure's blood is told by its paint, not by the lit hue, which took a
    // red dress for one great stain. Only lit things lie dead in the street for long: the
    // scenery's and the glows' programs, which cover the most pixels, keep a plain dim grey,
    // which puts a dead zombie's eyes out.
#if defined(LIT)
    if (uGrayscale > 0.0)
    {
        float peak = max(colour.r, max(colour.g, colour.b));
#if defined(SKINNED) && !defined(TEXTURED)
        float bloody = blood;
#else
        float bloody = smoothstep(0.45, 0.75, (colour.r - max(colour.g, colour.b)) / max(colour.r, 1e-3));
#endif
        vec3 drained = mix(vec3(peak) * vec3(0.88, 0.85, 0.82), colour, 0.55);
        float dusted = 0.15;
#ifdef SKINNED
        float patches = sin(vBind.x * 23.0 + sin(vBind.z * 17.0) * 1.5) * sin(vBind.y * 19.0 - vBind.z * 13.0);
        dusted += 0.25 * smoothstep(0.0, 0.7, patches);
#endif
        drained = mix(drained, vec3(0.24, 0.22, 0.2) * light, dusted * (1.0 - bloody));
        drained = mix(drained, peak * vec3(0.24, 0.075, 0.06), bloody);
        colour = mix(colour, drained, uGrayscale);
    }
#else
    colour = mix(colour, vec3(dot(colour, vec3(0.3, 0.59, 0.11))) * vec3(0.64, 0.61, 0.58), uGrayscale);
#endif

#ifndef LIT
    if (uFog == 1)
        colour = mix(colour, vFog.rgb, clamp(vFog.a, 0.0, 1.0));
#else
    if (uFog == 1)
    {
        float amount = clamp((distanceToEye - uFogStart) / max(uFogEnd - uFogStart, 0.0001), 0.0, 1.0);
#ifdef FIGURE
        // Figures are what the player aims at: the haze takes them at half the rate it takes the
        // street, so a walker down the road keeps its colours and its dark flanks.
        amount *= 0.5;
#endif
        float sunward = max(dot(-view, uSkySun), 0.0);
        float squared = sunward * sunward;
        float towardSun = squared * squared * squared;
        colour = mix(colour, mix(uFogColor, uFogSunColor, towardSun), amount);
    }
#endif

    // Opaque things keep their nearness in alpha for the outline; transparent ones blend by alpha
    // while the blend state leaves the nearness underneath untouched.
    float alpha;
#ifdef BAKED
    // Scenery is never outlined: the ink is the figures'.
    alpha = uTransparent == 1 ? albedo.a * uOpacity : 0.0;
#else
    if (uTransparent == 1)
        alpha = albedo.a * uOpacity;
    else
        alpha = uOutlined == 1 ? max(1.0 - distanceToEye / uOutlineReach, 0.02) : 0.0;
#endif
    outColor = vec4(colour, alpha);
#ifdef BAKED
    // Scenery's panes stand behind the figures seen through them, so they never hide the ink.
    outCover = vec4(0.0);
#else
    float near = clamp(1.0 - distanceToEye / uOutlineReach, 0.0, 1.0);
    outCover = vec4(1.0, near, 0.0, uTransparent == 1 ? alpha : 0.0);
#endif
}
