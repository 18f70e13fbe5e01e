using Tarvik.SkinsSystem;

namespace _project.Economy.Inventory;

/// <summary>What one grid item shows of its skin.</summary>
/// <param name="IsUnlocked">The gun opens at the current location.</param>
/// <param name="LocationNumber">The location index, from 0, at which the gun opens; -1 for a skin that is no gun.</param>
/// <param name="IsAvailable">The skin is owned.</param>
/// <param name="PowerLevel">The gun's current upgrade index; -1 for a skin that is no gun.</param>
public sealed record SkinData(
    ISkin Skin,
    bool IsUnlocked,
    bool IsCurrent,
    int LocationNumber,
    bool IsAvailable,
    int PowerLevel
)
{
    /// <summary>Owned or unlocked: such an item can be clicked.</summary>
    public bool IsOpen => IsAvailable || IsUnlocked;
}
