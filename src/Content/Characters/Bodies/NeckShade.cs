using System.Collections.Concurrent;
using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// The shade a walker's jaw casts on the top of its throat, laid on the skin's light: lit as
/// brightly as the chin over it, the throat ran up into the jaw in one pale pane and the head read
/// as sat straight down on the collar.
/// </summary>
internal static class NeckShade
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
        // Under the chin and in front of the neck's top, no wider than the jaw: out to the sides
        // it took the dark round behind the ears.
        var under = rig.TailOf(Neck) + new Vector3(0f, -0.045f, 0.04f) * head;
        return
        [
            new Stain(
                under,
                new Vector3(0.05f, 0.045f, 0.045f) * head,
                Dark,
                0.035f,
                new Noise(kind.Seed + 41, 0.04f, 0.006f)
            ).Scaled(kind.Build.Height),
        ];
    }

    // What the light under the jaw is multiplied by: warm, as the shade under flesh is.
    private static readonly Rgba Dark = Rgba.Hex("#5E4A56");
}
