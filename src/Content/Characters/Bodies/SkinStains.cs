using System.Collections.Concurrent;
using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// What a walker's skin has soaked up, painted rather than built so it costs no triangles: the blood
/// round its mouth, the bruised sink round its eyes and the marks on its bare forearms. Its hands
/// keep their skin: painted red from feeding to past the knuckles, with the fingers in the same
/// red, they read as red rakes up close, so the blood is on the fingertips alone. The bosses keep
/// their own skin; the living only the colour in a living face.
/// </summary>
internal static class SkinStains
{
    // A sunk, dark umber rather than a plum: under the green skin's tint a plum came out a dull
    // mauve at each eye's outer corner, which read as painted shadow on a living face.
    private static readonly Rgba Bruised = Rgba.Hex("#3A3022");
    private static readonly Rgba Fed = Rgba.Hex("#622325");

    /// <summary>
    /// One array a kind, whoever asks: a material compares its stains as the same array, and the
    /// body's skin and the face's, made apart, must stay one material or a seam runs between them.
    /// </summary>
    public static Stain[] Of(BodyKind kind) => Made.GetOrAdd(kind, Make);

    private static readonly ConcurrentDictionary<BodyKind, Stain[]> Made = new();

    private static Stain[] Make(BodyKind kind)
    {
        if (kind.Mutation is not null)
            return [];
        var rig = new BodyRig(kind.Build with { Height = 1f });
        if (kind.Living)
            return [.. Alive(HeadFrame.Of(rig), kind).Select(s => s.Scaled(kind.Build.Height))];
        var stains = new List<Stain>();
        if (MouthBlood.Of(kind) is { } mouth)
            stains.Add(mouth);
        // The mouth's blood is already at the body's size; the rest is laid out at unit height.
        var height = kind.Build.Height;
        stains.AddRange(SunkenEyes(HeadFrame.Of(rig), kind.Seed).Select(s => s.Scaled(height)));
        stains.AddRange(BoneLight(HeadFrame.Of(rig), kind).Select(s => s.Scaled(height)));
        if (kind.Face.OneEyed)
            stains.Add(LostEye(HeadFrame.Of(rig), kind.Seed).Scaled(height));
        stains.AddRange(BareLimbs.Stains(kind, rig).Select(s => s.Scaled(height)));
        stains.AddRange(BareLegs.Stains(kind, rig).Select(s => s.Scaled(height)));
        return [.. stains];
    }

    /// <summary>
    /// What keeps a living face from reading as a doll's painted one skin: a rose in the cheeks
    /// and on the nose's tip, and each upper lid a shade darker in its crease under the brow. In
    /// her one even skin, lit smooth, the girl's face read as porcelain at a step and a half.
    /// Both are her own skin with its blue lifted towards its green, so they are no redder than
    /// it: redder, the blood's edge the figures sharpen found them and rimmed them in green.
    /// </summary>
    private static IEnumerable<Stain> Alive(HeadFrame h, BodyKind kind)
    {
        var skin = BodyMaterials.UnderDusk(kind.Skin).ToVector();
        Rgba Rosier(float lift, float light) =>
            Rgba.FromLinear(new Vector3(skin.X, skin.Y, skin.Z + lift * (skin.Y - skin.Z)) * light);
        var (flush, crease) = (Rosier(0.6f, 0.96f), Rosier(0.4f, 0.8f));
        var seed = kind.Seed;
        for (var side = -1f; side <= 1f; side += 2f)
        {
            var at = seed + 61 + (int)side;
            yield return new Stain(
                h.At(0.057f * side, 0.071f, 0.1f),
                h.Of(new Vector3(0.014f, 0.01f, 0.04f)),
                flush,
                h.Of(0.02f),
                new Noise(at, h.Of(0.015f), h.Of(0.003f))
            );
            yield return new Stain(
                h.At(0.041f * side, 0.124f, 0.11f),
                h.Of(new Vector3(0.013f, 0.004f, 0.03f)),
                crease,
                h.Of(0.008f),
                new Noise(at + 2, h.Of(0.01f), h.Of(0.001f))
            );
        }
        yield return new Stain(
            h.At(0f, 0.09f, 0.15f),
            h.Of(new Vector3(0.01f, 0.008f, 0.02f)),
            flush,
            h.Of(0.012f),
            new Noise(seed + 65, h.Of(0.01f), h.Of(0.001f))
        );
    }

    /// <summary>
    /// A bruise round each socket, heaviest under the eye and clear of the nose: the dark of the
    /// socket alone, cut clean into pale skin, read as a mask's eyeholes rather than eyes sunk in
    /// a dead face. Deep enough to reach the socket's walls round the ball, behind the face: on the
    /// skin's paler lime, walls left unbruised lit round the eyes and the glow sat on a pale ring.
    /// </summary>
    private static IEnumerable<Stain> SunkenEyes(HeadFrame h, int seed)
    {
        for (var side = -1f; side <= 1f; side += 2f)
            yield return new Stain(
                h.At(0.047f * side, 0.106f, 0.112f),
                h.Of(new Vector3(0.034f, 0.026f, 0.06f)),
                Bruised,
                h.Of(0.014f),
                new Noise(seed + 17 + (int)side, h.Of(0.012f), h.Of(0.006f))
            );
    }

    /// <summary>
    /// The crowns of the brow ridge, the cheekbones and the nose a step paler than the face, laid
    /// over the bruise round the eyes so the bone stands lit over the sockets' dark: the ridge's
    /// front from the nose out along its slant, each cheekbone's top under the eye's outer half,
    /// and the bridge of the nose.
    /// </summary>
    private static IEnumerable<Stain> BoneLight(HeadFrame h, BodyKind kind)
    {
        var lit = BodyMaterials.FaceLightOf(kind);
        var anger = kind.Face.Soft ? 0.2f * kind.Face.Anger : kind.Face.Anger;
        for (var side = -1f; side <= 1f; side += 2f)
        {
            var seed = kind.Seed + 23 + (int)side;
            yield return new Stain(
                h.At(0.026f * side, 0.136f - 0.004f * anger, 0.14f),
                h.Of(new Vector3(0.016f, 0.009f, 0.02f)),
                lit,
                h.Of(0.01f),
                new Noise(seed, h.Of(0.012f), h.Of(0.002f))
            );
            yield return new Stain(
                h.At(0.054f * side, 0.148f + 0.002f * anger, 0.126f),
                h.Of(new Vector3(0.016f, 0.009f, 0.02f)),
                lit,
                h.Of(0.01f),
                new Noise(seed + 2, h.Of(0.012f), h.Of(0.002f))
            );
            yield return new Stain(
                h.At(0.068f * side, 0.079f, 0.106f),
                h.Of(new Vector3(0.02f, 0.015f, 0.045f)),
                lit,
                h.Of(0.012f),
                new Noise(seed + 4, h.Of(0.012f), h.Of(0.002f))
            );
        }
        // The nose's bridge down from between the brows to its tip, so the light runs down it
        // between the sockets: in the face's own green, the nose sank into the muzzle's shade
        // and the face had only its nostrils between the eyes and the mouth.
        yield return new Stain(
            h.At(0f, 0.106f, 0.15f),
            h.Of(new Vector3(0.008f, 0.02f, 0.016f)),
            lit,
            h.Of(0.008f),
            new Noise(kind.Seed + 29, h.Of(0.012f), h.Of(0.0015f))
        );
    }

    /// <summary>
    /// The blood the lost eye wept, run from its socket down over the cheekbone in tongues: the
    /// empty socket alone, dark in a dark bruise, read as one more eye sunk in shade.
    /// </summary>
    private static Stain LostEye(HeadFrame h, int seed) =>
        new(
            h.At(0.046f, 0.082f, 0.118f),
            h.Of(new Vector3(0.017f, 0.042f, 0.03f)),
            Fed,
            h.Of(0.008f),
            new Noise(seed + 41, h.Of(0.008f), h.Of(0.01f))
        );
}
