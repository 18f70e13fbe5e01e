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

    // Red gone purple, the flesh round a head of pus: a pink or magenta dome read as a lamp.
    private static readonly Vector3 Inflamed = Rgba.Hex("#64222E").ToVector();

    /// <summary>
    /// A boss's boils. Burning, they are hot only over the crown, the glow's own colour on the
    /// shoulders and near black at the foot, so a dark lip rings them. Infected, a yellowish head
    /// of pus sits over inflamed shoulders that darken into the bruise of their `welt`, so nothing
    /// rings them and they swell out of the skin; the head wide, or at fifteen metres the boils
    /// went out in the dark skin.
    /// </summary>
    public static BoilPaint Of(Mutation mutation, Rgba welt) =>
        mutation.Pus is { } pus
            ? new(
                welt.ToVector(),
                Vector3.Lerp(welt.ToVector(), Inflamed, 0.7f) * 0.6f,
                Vector3.Lerp(pus.ToVector(), Cream, 0.15f),
                0.1f
            )
            : new(
                mutation.Glow.ToVector() * 0.06f,
                mutation.Glow.ToVector() * 0.6f,
                Vector3.Lerp(mutation.Glow.ToVector(), Cream, 0.5f) * 0.85f
            );
}
