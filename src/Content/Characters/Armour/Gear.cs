using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

public enum GearKind
{
    RiotHelmet,
    Vest,
    Cone,
}

/// <summary>A piece of armour: its own rigid mesh on a bone, which breaks off and falls when shot through.</summary>
public sealed record Gear(GearKind Kind, Rgba Colour)
{
    public Rgba? Trim { get; init; }

    /// <summary>A word printed in capitals across a vest's chest band, or none.</summary>
    public string? Lettering { get; init; }

    /// <summary>The lettering's colour: dark by default, for a pale band.</summary>
    public Rgba Ink { get; init; } = Rgba.Hex("#14161C") with { A = 40 };

    /// <summary>
    /// How far above the hip joint a vest's lower edge is cut: a soldier's hangs over his belt, a
    /// patrolman's stops short of it, so his duty belt and the shirt tucked into it show.
    /// </summary>
    public float Hem { get; init; } = 0.06f;
}
