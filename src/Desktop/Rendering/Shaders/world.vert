#version 330
// Figures, scenery, glass and decals. Matrices arrive as four rows each, the way the game's maths
// stores them, so mat4(rows) * v is the same sum as the game's v * M.

layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec3 inNormal;
layout(location = 2) in vec2 inUv;
layout(location = 3) in vec4 inColor;
layout(location = 4) in vec4 inBones;
layout(location = 5) in vec4 inWeights;
layout(location = 6) in vec3 inShapePosition;
layout(location = 7) in vec3 inShapeNormal;
#ifdef DETAIL
// A near figure's place in its detail map.
layout(location = 8) in vec2 inDetailUv;
out vec2 vDetailUv;
#endif

uniform vec4 uViewProjection[4];
uniform vec4 uModel[4];
// Three columns a bone: the fourth of an affine matrix is always (0, 0, 0, 1), and every corner
// of a figure gathers four bones' worth from the array.
uniform vec4 uBones[96];
uniform float uShapeWeight;
uniform vec3 uEye;
uniform float uDepthPull;
uniform int uPointCount;
uniform vec3 uPointPosition[4];
uniform vec3 uPointColor[4];
uniform float uPointRange[4];

out vec3 vWorld;
out vec3 vNormal;
out vec2 vUv;
out vec4 vColor;
out vec3 vBind;
#if defined(LIT) && defined(SKINNED) && !defined(CLOSE)
#define CORNER_POINTS
out vec3 vPointLight;
out vec3 vPointShine;
#endif
#ifndef LIT
// The fog of scenery and of unlit things (glows, flames, smoke), worked out at their corners: its
// colour towards the eye's line, and how far into the fog the corner lies (unclamped, so the share
// between corners runs straight).
out vec4 vFog;
uniform vec3 uFogColor;
uniform vec3 uFogSunColor;
uniform vec3 uSkySun;
uniform float uFogStart;
uniform float uFogEnd;
#endif
#ifdef BAKED
uniform vec3 uAmbientSky;
uniform vec3 uAmbientEquator;
uniform vec3 uAmbientGround;

vec3 ambient(vec3 n)
{
    float up = n.y;
    return up >= 0.0 ? mix(uAmbientEquator, uAmbientSky, up) : mix(uAmbientEquator, uAmbientGround, -up);
}
#endif

// As the fragment shader's: the share that eases point lights off past a knee.
float pointEase(vec3 point)
{
    const float knee = 0.25;
    const float headroom = 0.2;
    float reach = dot(point, vec3(0.3, 0.59, 0.11));
    float eased = reach < knee ? reach : knee + headroom * (1.0 - exp(-(reach - knee) / headroom));
    return eased / max(reach, 1e-4);
}

mat4 rows(vec4 r0, vec4 r1, vec4 r2, vec4 r3) { return mat4(r0, r1, r2, r3); }

// The weighted sum of a corner's bones: each column, dotted with a point and 1, gives one of
// its world coordinates.
void skinColumns(vec4 bones, vec4 weights, out vec4 x, out vec4 y, out vec4 z)
{
    ivec4 i = ivec4(bones + 0.5) * 3;
    x = uBones[i.x] * weights.x + uBones[i.y] * weights.y + uBones[i.z] * weights.z + uBones[i.w] * weights.w;
    y = uBones[i.x + 1] * weights.x + uBones[i.y + 1] * weights.y + uBones[i.z + 1] * weights.z + uBones[i.w + 1] * weights.w;
    z = uBones[i.x + 2] * weights.x + uBones[i.y + 2] * weights.y + uBones[i.z + 2] * weights.z + uBones[i.w + 2] * weights.w;
}

void main()
{
#ifdef SKINNED
    // Only figures carry a blend shape.
    vec3 position = inPosition + inShapePosition * uShapeWeight;
    vec3 normal = inNormal + inShapeNormal * uShapeWeight;
    vBind = position;
    vec4 x, y, z;
    skinColumns(inBones, inWeights, x, y, z);
    vec4 place = vec4(position, 1.0);
    vec4 world = vec4(dot(x, place), dot(y, place), dot(z, place), dot(inWeights, vec4(1.0)));
    vNormal = normalize(vec3(dot(x.xyz, normal), dot(y.xyz, normal), dot(z.xyz, normal)));
#else
    vec3 position = inPosition;
    vec3 normal = inNormal;
    vBind = position;
    mat4 model = rows(uModel[0], uModel[1], uModel[2], uModel[3]);
    vec4 world = model * vec4(position, 1.0);
    vNormal = normalize(mat3(model) * normal);
#endif
    // Decals are pulled a little towards the eye so they win the depth test against their wall;
    // further off the depth buffer is coarser, so the pull grows with the distance. Only decals
    // pull, and every other corner of the frame would pay for the root and the division.
    if (uDepthPull > 0.0)
    {
        vec3 toEye = uEye - world.xyz;
        float eyeDistance = length(toEye);
        world.xyz += toEye / max(eyeDistance, 0.0001) * min(uDepthPull * (1.0 + eyeDistance * 0.05), eyeDistance * 0.5);
    }
    vWorld = world.xyz;
    vUv = inUv;
#ifdef DETAIL
    vDetailUv = inDetailUv;
#endif

#ifdef BAKED
    // Scenery takes all its light here, once a corner, and hands it on in the colour: its faces are
    // flat, so the sky's share is the face's own, and its walls are cut finely enough for point
    // lights. Its faces are drawn one side only, the side whose normal this is.
    // A shot's flash is the only point light the street takes, and the nearest road in view lies
    // near the end of its reach, struck at a glancing angle: the figures' falloff, steep from the
    // flash itself, and the full cosine left it barely warmed. This one holds its strength out
    // to most of the reach and still comes to nothing at its end, and leans less on the angle.
    vec3 points = vec3(0.0);
    for (int i = 0; i < uPointCount; i++)
    {
        vec3 d = uPointPosition[i] - vWorld;
        float share = length(d) / uPointRange[i];
        float falloff = clamp(1.0 - share * share * share * share, 0.0, 1.0);
        points += uPointColor[i] * falloff * falloff * sqrt(max(dot(vNormal, normalize(d)), 0.0));
    }
    // Even so the road in view takes a tenth of the flash, against the street's own light of
    // about one: thrice that shows as a warm pool of light with each shot, and the easing still
    // keeps the road under the muzzle from going white.
    points *= 3.0;
    // Its lamps are baked in: a shot's flash is the point light it takes, eased off as a figure's
    // are, so the road before the gun brightens with each shot rather than flaring white.
    vec3 light = ambient(vNormal) * 0.35 + 0.65 + points * pointEase(points);
    vColor = vec4(inColor.rgb * light, inColor.a);
#else
    vColor = inColor;
#endif
#ifndef LIT
    // Their triangles are small against the fog's depth, so the fog's share runs true enough
    // between corners, and a pixel of street or smoke pays for none of it.
    vec3 fromEye = vWorld - uEye;
    float away = length(fromEye);
    float sunward = max(dot(fromEye / max(away, 0.0001), uSkySun), 0.0);
    float squared = sunward * sunward;
    vFog = vec4(
        mix(uFogColor, uFogSunColor, squared * squared * squared),
        (away - uFogStart) / max(uFogEnd - uFogStart, 0.0001));
#endif
#ifdef CORNER_POINTS
    // A figure's point lights (fires, lamps, flashes) are broad and soft beside its key and fill,
    // and its corners lie a few pixels apart: they carry them, diffuse and glint. Only the held
    // arms, close enough for their glints to show the corners, take them per pixel (CLOSE).
    vec3 view = normalize(uEye - vWorld);
    float power = mix(10.0, 48.0, 1.0 - inColor.a);
    vPointLight = vec3(0.0);
    vPointShine = vec3(0.0);
    vec3 arriving = vec3(0.0);
    for (int i = 0; i < uPointCount; i++)
    {
        vec3 d = uPointPosition[i] - vWorld;
        float falloff = clamp(1.0 - length(d) / uPointRange[i], 0.0, 1.0);
        vec3 toLight = normalize(d);
        vec3 reach = uPointColor[i] * falloff * falloff;
        arriving += reach;
        vPointLight += reach * max(dot(vNormal, toLight), 0.0);
        vPointShine += reach * pow(max(dot(vNormal, normalize(toLight + view)), 0.0), power);
    }
    // Eased here, once a corner, rather than at every pixel; on the light as it arrives, so the
    // surface's turn from it still shades the form.
    float eased = pointEase(arriving);
    vPointLight *= eased;
    vPointShine *= eased;
#endif
    gl_Position = rows(uViewProjection[0], uViewProjection[1], uViewProjection[2], uViewProjection[3]) * world;
}
