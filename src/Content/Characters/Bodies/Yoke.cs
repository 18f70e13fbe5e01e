using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// The bull neck a humped boss's head grows out of: a column nearly as wide as its jaw from the
/// chest up into the skull, the throat swollen under the jaw, a cord of muscle either side from
/// behind the jaw down to the breastbone, and the trapezius climbing from each shoulder's point to
/// behind the ear. On a man's neck its big skull sat on the hump as a pale ball on a dark stalk.
/// </summary>
internal static class Yoke
{
    /// <summary>
    /// How much of it a kind carries: as much as its back has grown a hump for the head to grow
    /// out of. A hanging gut's jowl buries its neck already.
    /// </summary>
    public static float Of(BodyKind kind) =>
        kind.Mutation is { Sag: <= 0f } mutation ? Math.Clamp(mutation.Hump, 0f, 1f) : 0f;

    /// <summary>The neck's masses at unit height, `size` of a brute's.</summary>
    public static Shape On(BodyRig rig, float size)
    {
        var b = rig.Build;
        var g = b.Girth;
        var h = HeadFrame.Of(rig);
        var root = rig.HeadOf(Neck);
        var shoulders = b.Shoulders + b.Muscle * 0.18f;
        var column = Shape.Tapered(
            root + new Vector3(0f, -0.03f, -0.01f),
            Trunk.NeckRadius(b) * (1f + 0.3f * size),
            h.At(0f, 0.035f, -0.01f),
            h.Of(0.062f + 0.022f * size)
        );
        // The throat swollen up to the jaw's underside: hollow there, the open jaw cast a dark
        // wedge down the neck that read as the seam of a head set on it.
        var throat = Shape.Ellipsoid(
            Vector3.Lerp(root, h.At(0f, 0.02f, 0.05f), 0.6f),
            new Vector3(0.055f, 0.045f, 0.04f) * g * size
        );
        var cords = Shape
            .Tapered(
                h.At(0.062f, 0.036f, -0.005f),
                h.Of(0.026f * size),
                root + new Vector3(0.028f, -0.035f, 0.062f * g),
                0.02f * g * size
            )
            .Mirror();
        // The trapezius climbs a man's neck's length up the nape and no further, so on a long
        // one the skull stands clear of it: carried up to behind the ears on the brute's, it
        // walled the head in between its shoulders and the head read small and sunk.
        var nape = Vector3.Lerp(
            root + new Vector3(0f, 0f, -0.055f * g),
            h.At(0.048f, 0.07f, -0.055f),
            1f / MathF.Max(b.NeckLength, 1f)
        );
        var trapezius = Shape
            .Tapered(
                new(0.15f * shoulders * g, root.Y - 0.015f, -0.035f * g),
                0.045f * g * size,
                nape with
                {
                    X = h.At(0.048f, 0f, 0f).X,
                },
                h.Of(0.04f * size)
            )
            .Mirror();
        return column
            .SmoothUnion(throat, 0.025f)
            .SmoothUnion(cords, 0.02f)
            .SmoothUnion(trapezius, 0.03f);
    }
}
