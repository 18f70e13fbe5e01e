using System.Collections.Concurrent;
using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>
/// The colour a living face keeps over its skin's light: blood warm in the cheeks and on the
/// nose's tip, a tired cool shade under each eye, the temples and the jaw's sides turned from
/// the key. In one even tan, her soft features lit as a doll's porcelain at arm's length, the
/// cheek one pale pane from the eye to the jaw.
/// </summary>
internal static class LivingShade
{
    /// <summary>One array a kind, so her body's skin and her face's stay one material.</summary>
    public static Stain[] Of(BodyKind kind) => Made.GetOrAdd(kind, Make);

    private static readonly ConcurrentDictionary<BodyKind, Stain[]> Made = new();

    private static Stain[] Make(BodyKind kind)
    {
        var rig = new BodyRig(kind.Build with { Height = 1f });
        var h = HeadFrame.Of(rig);
        Stain Blot(float x, float y, float z, Vector3 radii, Rgba colour, float fade, int seed) =>
            new Stain(
                h.At(x, y, z),
                h.Of(radii),
                colour,
                h.Of(fade),
                new Noise(kind.Seed + seed, h.Of(0.03f), h.Of(0.002f))
            ).Scaled(kind.Build.Height);
        Stain[] Pair(float x, float y, float z, Vector3 radii, Rgba colour, float fade, int seed) =>
            [Blot(x, y, z, radii, colour, fade, seed), Blot(-x, y, z, radii, colour, fade, seed)];
        return
        [
            // The flush over each cheekbone's front, low and out from the nose, not a round
            // rouge spot on the bone's crown.
            .. Pair(0.052f, 0.078f, 0.11f, new(0.026f, 0.02f, 0.03f), Flush, 0.026f, 51),
            // The nose's tip a touch redder, cold and rubbed.
            Blot(0f, 0.09f, 0.15f, new(0.01f, 0.01f, 0.014f), Flush, 0.012f, 52),
            // Sleepless: a cool grey-violet crescent under each lower lid, into the socket's
            // inner corner by the nose.
            .. Pair(0.037f, 0.097f, 0.122f, new(0.017f, 0.007f, 0.02f), Tired, 0.012f, 53),
            // The face's sides turned from the key, from the temple down past the cheekbone to
            // the jaw's corner, so the cheek's front is a plane of its own.
            .. Pair(0.088f, 0.085f, 0.06f, new(0.022f, 0.06f, 0.05f), Side, 0.03f, 54),
            // Under the jaw and the chin, onto the throat.
            Blot(0f, 0.02f, 0.06f, new(0.05f, 0.016f, 0.05f), Under, 0.024f, 55),
        ];
    }

    // What her skin's light is multiplied by in each: a rose that keeps the red, a grey-violet
    // that takes the warmth out, and a warm brown in the turned planes, as living shade is.
    private static readonly Rgba Flush = Rgba.Hex("#FFC8BC");
    private static readonly Rgba Tired = Rgba.Hex("#C4B4C4");
    private static readonly Rgba Side = Rgba.Hex("#C49C90");
    private static readonly Rgba Under = Rgba.Hex("#A88078");
}
