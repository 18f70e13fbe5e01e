using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>
/// A growth's colours, as light mixes them: the flush its flesh takes over its shoulders, and in
/// its heart the rim where it opens out of that flesh, the band round its crown, and the crown.
/// </summary>
internal readonly record struct BoilPaint(
    Vector3 Flush,
    Vector3 Rim,
    Vector3 Shoulder,
    Vector3 Crown
)
{
    // Kept well short of white: the glow burns in the paint on top of the light, and a hot crown
    // went past white in two channels.
    private static readonly Vector3 Cream = Rgba.Hex("#FFF0D8").ToVector();

    // Swollen flesh gone plum round a burning heart, as light as the skin it swells from: red,
    // the figure's shader took the flush for a blood stain and cut it a ragged edge, and dark, it
    // ringed the heart as a bezel round a lamp.
    private static readonly Vector3 Plum = Rgba.Hex("#6A4452").ToVector();

    // A bruise gone yellow-brown: skin swollen round pus, neither dark nor lit. Purple, the
    // growths stood out pink round their heads as rings.
    private static readonly Vector3 Livid = Rgba.Hex("#6A4A3C").ToVector();

    /// <summary>
    /// A boss's growths on its `skin`. Burning, each is a sore burst open in the swollen flush: a
    /// dark raw rim where the hide has split, a wet crater inside it, and a faint glow down at its
    /// heart. Painted as a lit dome, warmed from the flush at its rim to a hot crown, they stood on
    /// the hide as orange discs; with the glow kept low the dark rim reads as torn flesh round a
    /// hole, not as a bezel round a lamp. Infected, they rise livid to a wide yellow head of pus:
    /// with a narrow head they went out in the dark skin at fifteen metres.
    /// </summary>
    public static BoilPaint Of(Mutation mutation, Rgba skin)
    {
        var own = skin.ToVector();
        if (mutation.Pus is { } pus)
        {
            var livid = Vector3.Lerp(own * 0.8f, Livid, 0.4f);
            return new(
                livid,
                livid * 0.6f,
                Vector3.Lerp(livid * 0.6f, pus.ToVector(), 0.6f),
                Vector3.Lerp(pus.ToVector(), Cream, 0.15f)
            );
        }
        var glow = mutation.Glow.ToVector();
        var flush = Vector3.Lerp(own, Plum * (Lightness(own) / Lightness(Plum)), 0.4f);
        var raw = flush * 0.3f;
        var crown = Vector3.Lerp(glow, Cream, 0.2f) * (0.55f + 0.25f * mutation.Heat);
        return new(
            flush,
            raw,
            Vector3.Lerp(Vector3.Lerp(raw, glow * 0.5f, 0.45f), crown, 0.7f * mutation.Heat),
            crown
        );
    }

    private static float Lightness(Vector3 colour) => Vector3.Dot(colour, new(0.3f, 0.59f, 0.11f));
}
