using _project.Game;
using Tarvibase.Tutorials;

namespace _project.Tutorials;

/// <summary>At which level, holding which gun, the player is led to unlock which gun.</summary>
public sealed class WeaponUnlockTutorialStarterConfig : SimpleTutorialStarterConfig
{
    /// <summary>The gun the player must hold.</summary>
    public required string CurrentSkinId { get; init; }

    /// <summary>The gun to unlock.</summary>
    public required string TargetSkinId { get; init; }

    /// <summary>The progression level at which the tutorial starts.</summary>
    public required int StartLevelNumber { get; init; }

    public EGameType GameType { get; init; } = EGameType.Campaign;
}
