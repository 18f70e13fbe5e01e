using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

public enum AccessoryKind
{
    Glasses,
    Cap,
    Headphones,
    Badge,
    Stethoscope,
    Watch,
    Backpack,
}

/// <summary>
/// A small thing a zombie may still have on it: its own rigid mesh on a bone, worn by a clone
/// with the given chance and lost with the part it hangs on.
/// </summary>
public sealed record Accessory(AccessoryKind Kind, Rgba Colour, float Chance)
{
    public Rgba? Trim { get; init; }
}
