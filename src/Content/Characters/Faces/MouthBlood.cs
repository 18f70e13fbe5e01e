using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>
/// Old blood dried dark round a walker's mouth and down its chin, soaked into the skin's paint: the
/// one mark that says it has fed, where a clean chin under red gums read as a grin.
/// </summary>
internal static class MouthBlood
{
    private static readonly Rgba Dried = Rgba.Hex("#521616");

    /// <summary>None for the living and the bosses, which keep their own faces.</summary>
    public static Stain? Of(BodyKind kind)
    {
        if (kind.Living || kind.Mutation is not null)
            return null;
        var h = HeadFrame.Of(new BodyRig(kind.Build with { Height = 1f }));
        var y = HeadFrame.MouthY(kind.Face);
        var half = HeadFrame.MouthHalfHeight(kind.Face);
        // Tall and narrow from the upper lip to under the dropped chin, its rim wandering enough
        // that it runs down in tongues rather than as a beard.
        return new Stain(
            h.At(0, y - half - 0.01f, 0.115f),
            h.Of(new System.Numerics.Vector3(0.04f, 0.07f, 0.05f)),
            Dried,
            h.Of(0.014f),
            new Noise(kind.Seed + 13, h.Of(0.014f), h.Of(0.01f))
        ).Scaled(kind.Build.Height);
    }
}
