using System.Collections.Concurrent;
using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>
/// The shade a hanging gut casts under its own folds, laid on the hide's light: the creases cut
/// into the fat take a dark line, but the masses overhanging them are lit as brightly above as
/// below, and from down the street the rolls read as drawn on one ball rather than heaped.
/// </summary>
internal static class GutShade
{
    /// <summary>
    /// One array a kind, whoever asks: a material compares its shadows as the same array, and the
    /// body's skin and the face's, made apart, must stay one material.
    /// </summary>
    public static Stain[] Of(BodyKind kind) => Made.GetOrAdd(kind, Make);

    private static readonly ConcurrentDictionary<BodyKind, Stain[]> Made = new();

    private static Stain[] Make(BodyKind kind)
    {
        if (kind.Mutation is not { Sag: > 0f } fat)
            return [];
        var (apron, chest) = Trunk.Folds(new BodyRig(kind.Build with { Height = 1f }), fat.Sag);
        var height = kind.Build.Height;
        return
        [
            // Under the breasts, over the top of the gut: held inside the chest's width, or the
            // arms hanging beside it took the dark down their inner sides.
            Under(chest.Lowest, new(0.24f, 0.06f, 0.22f), kind.Seed + 31).Scaled(height),
            // Under the apron, down the fronts of the thighs it hangs over.
            Under(apron.Lowest, new(0.3f, 0.08f, 0.32f), kind.Seed + 37).Scaled(height),
        ];
    }

    private static Stain Under(Vector3 fold, Vector3 radii, int seed) =>
        new(
            fold + new Vector3(0f, -radii.Y, -0.6f * radii.Z),
            radii,
            Dark,
            0.05f,
            new Noise(seed, 0.05f, 0.012f)
        );

    // What the light under a fold is multiplied by: warm, as the shade under flesh is.
    private static readonly Rgba Dark = Rgba.Hex("#6A5058");
}
