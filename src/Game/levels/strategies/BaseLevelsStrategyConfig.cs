using _project.Game;
using Cordon.Engine.Objects;

namespace _project.Levels.Strategies;

/// <summary>A game type's strategy data: from which player level it opens, and its tables.</summary>
public abstract class BaseLevelsStrategyConfig : DataAsset
{
    /// <summary>The progression level number from which the game type can be played.</summary>
    public int UnlockLevelNumber { get; init; }

    public abstract EGameType GameType { get; }

    public abstract bool IsIgnorePowerRemoteConfig { get; }

    public abstract bool IsIgnoreRewardRemoteConfig { get; }
}
