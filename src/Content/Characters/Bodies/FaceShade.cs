using System.Collections.Concurrent;
using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// The shade laid on a walker's face and throat over the skin's light, where the face turns away
/// under its bones: lit as it came, the whole face was one flat pale green at fighting range, the
/// sockets two holes in it and the throat running up into the jaw in one pane, so the head read
/// as a mask sat straight down on the collar.
/// </summary>
internal static class FaceShade
{
    /// <summary>
    /// One array a kind, whoever asks: a material compares its shadows as the same array, and the
    /// body's skin and the face's, made apart, must stay one material.
    /// </summary>
    public static Stain[] Of(BodyKind kind) => Made.GetOrAdd(kind, Make);

    private static readonly ConcurrentDictionary<BodyKind, Stain[]> Made = new();

    private static Stain[] Make(BodyKind kind)
    {
        var rig = new BodyRig(kind.Build with { Height = 1f });
        var head = kind.Build.HeadSize;
        var h = HeadFrame.Of(rig);
        Stain Blot(Vector3 centre, Vector3 radii, Rgba colour, float fade, int seed) =>
            new Stain(
                centre,
                h.Of(radii),
                colour,
                h.Of(fade),
                new Noise(kind.Seed + seed, h.Of(0.03f), h.Of(0.004f))
            ).Scaled(kind.Build.Height);
        // Under the chin and in front of the neck's top, no wider than the jaw: out to the sides
        // it took the dark round behind the ears.
        var under = rig.TailOf(Neck) + new Vector3(0f, -0.045f, 0.04f) * head;
        Stain[] Pair(Vector3 centre, Vector3 radii, Rgba colour, float fade, int seed) =>
            [
                Blot(h.At(centre.X, centre.Y, centre.Z), radii, colour, fade, seed),
                Blot(h.At(-centre.X, centre.Y, centre.Z), radii, colour, fade, seed),
            ];
        return
        [
            new Stain(
                under,
                new Vector3(0.05f, 0.045f, 0.045f) * head,
                Throat,
                0.035f,
                new Noise(kind.Seed + 41, 0.04f, 0.006f)
            ).Scaled(kind.Build.Height),
            // The jaw's underside, turned from the key down onto the throat.
            Blot(h.At(0f, -0.012f, 0.06f), new(0.06f, 0.022f, 0.055f), Throat, 0.03f, 42),
            // The dark round each socket under the brow, and the hollow under each cheekbone down
            // to the jaw's corner, so the bone over it stands lit. Each reaches past the paint
            // carved into the socket and the cheek's dish onto the skin round them, which took the
            // key as brightly as the brow and left both as holes in one flat pale face. The
            // socket's stops short of the cheekbone's top: reaching further down, it sank the
            // bone under the eye into the socket's dark and the cheek read as flat.
            .. Pair(new(0.045f, 0.111f, 0.11f), new(0.038f, 0.021f, 0.034f), Socket, 0.024f, 43),
            .. Pair(new(0.074f, 0.052f, 0.09f), new(0.03f, 0.036f, 0.036f), Hollow, 0.03f, 44),
            // The ridge's underside over each eye, slanting down to the nose as the brow does,
            // so the heavy bone overhangs the socket in its own shade: with the socket's round
            // dark alone, the ridge read as a thin lit line over the eyes.
            .. Pair(new(0.033f, 0.122f, 0.13f), new(0.02f, 0.008f, 0.03f), Ridge, 0.012f, 47),
            .. Pair(new(0.059f, 0.134f, 0.115f), new(0.02f, 0.008f, 0.03f), Ridge, 0.012f, 48),
            // Round each corner of the torn mouth and up its sides to the nose, so the muzzle
            // stands out of the cheeks in planes: lit whole, it ran from the nose to the chin in
            // one pale slope the open mouth was only a hole in.
            .. Pair(new(0.04f, 0.05f, 0.1f), new(0.022f, 0.034f, 0.03f), Muzzle, 0.024f, 45),
            // The temples and the sides of the face, turned from the key, so the brow and the
            // cheekbones are the face's front and take the light alone.
            .. Pair(new(0.088f, 0.11f, 0.06f), new(0.026f, 0.05f, 0.05f), Temple, 0.03f, 46),
        ];
    }

    // What the light is multiplied by in each shade: a warm brown-red, as the blood settles
    // under dead flesh, so the grey-green face sinks rust-brown into its hollows. In a mauve the
    // shade only dimmed the green, and the face read as one colour in two brightnesses.
    private static readonly Rgba Throat = Rgba.Hex("#463844");
    private static readonly Rgba Socket = Rgba.Hex("#80504A");
    private static readonly Rgba Hollow = Rgba.Hex("#88584E");

    // Under the brow's ridge the shade keeps more of the face's green than the socket's: as red,
    // it ran up onto the ridge's crown and the brow went brown where it should catch the light.
    private static readonly Rgba Ridge = Rgba.Hex("#6C5C58");
    private static readonly Rgba Muzzle = Rgba.Hex("#A87C72");
    private static readonly Rgba Temple = Rgba.Hex("#9A7A78");
}
