using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

public enum HairStyle
{
    None,
    Crop,

    /// <summary>A man's short hair gone from the crown and brow: a ring round the back and sides.</summary>
    Thinning,
    Bob,
    Ponytail,

    /// <summary>Drawn back off the face from a side parting into a low tail that hangs down the nape.</summary>
    TiedBack,
    Cap,
    PeakedCap,
    Long,
    Bun,
    Hood,
}

/// <summary>
/// Hair as a shell over the skull, never spikes; a cap (a surgeon's) is worn the same way, and a
/// peaked cap (an officer's) stands on the head with a flat crown and a brim.
/// </summary>
public sealed record Hair(HairStyle Style, Rgba Colour)
{
    public static Hair Bald { get; } = new(HairStyle.None, default);
}
