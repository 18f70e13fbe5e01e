using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>
/// A boil's colours up its dome, as light mixes them: where it goes under its welt, over its
/// shoulders, and at the crown, which it comes to from `Head` of the way up (0 at the foot, 1
/// at the crown).
/// </summary>
internal readonly record struct BoilPaint(
    Vector3 Foot,
    Vector3 Shoulder,
    Vector3 Crown,
    float Head = 0.45f
)
{
    // Kept well short of white: the glow burns in the paint on top of the light, and a hot crown
    // went past white in two channels.
    private static readonly Vector3 Cream = Rgba.Hex("#FFF0D8").ToVector();

    // The boils burn on top of the light they take, so a foot painted as its welt stood out of
    // it as a pale ring: darkened by what the glow adds back.
    private const float WeltUnderGlow = 0.6f;

    /// <summary>
    /// A boss's boils. Burning, they are hot only over the crown, the glow's own colour on the
    /// shoulders and near black at the foot, so a dark lip rings them. Infected, they rise out of
    /// their `welt` in its own colour as lit and yellow towards a wide head of pus, so nothing
    /// rings them and they swell out of the skin: with a dark red shoulder between welt and head,
    /// each read at a few metres as a lamp set in a bezel, and with a narrow head they went out in
    /// the dark skin at fifteen.
    /// </summary>
    public static BoilPaint Of(Mutation mutation, Rgba welt) =>
        mutation.Pus is { } pus
            ? new(
                welt.ToVector() * WeltUnderGlow,
                Vector3.Lerp(welt.ToVector() * WeltUnderGlow, pus.ToVector(), 0.45f),
                Vector3.Lerp(pus.ToVector(), Cream, 0.15f),
                0.15f
            )
            : new(
                mutation.Glow.ToVector() * 0.06f,
                mutation.Glow.ToVector() * 0.6f,
                Vector3.Lerp(mutation.Glow.ToVector(), Cream, 0.5f) * 0.85f
            );
}
