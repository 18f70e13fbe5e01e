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
        if (kind.Living || kind.Mutation is not null || kind.Face.Blood <= 0f)
            return null;
        var blood = kind.Face.Blood;
        var h = HeadFrame.Of(new BodyRig(kind.Build with { Height = 1f }));
        var y = HeadFrame.MouthY(kind);
        var half = HeadFrame.MouthHalfHeight(kind);
        // Round the lips and down the front of the chin, its rim wandering enough that it runs
        // down in tongues: as wide as the jaw, it read as a beard.
        return new Stain(
            // More blood runs further down the chin, its top kept at the lip.
            h.At(0, y - half + 0.005f - 0.05f * (blood - 1f), 0.12f),
            h.Of(new System.Numerics.Vector3(0.03f * (0.6f + 0.4f * blood), 0.05f * blood, 0.05f)),
            Dried,
            h.Of(0.01f),
            new Noise(kind.Seed + 13, h.Of(0.01f), h.Of(0.012f))
        ).Scaled(kind.Build.Height);
    }
}
