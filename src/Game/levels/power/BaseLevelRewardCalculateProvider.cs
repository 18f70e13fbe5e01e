/*
 * Restates the reward provider contract as abstract members, so a concrete subclass must supply
 * each one; it holds no state.
 */
using _project.Game;

namespace _project.Levels.Power;

public abstract class BaseLevelRewardCalculateProvider : ILevelRewardCalculateProvider
{
    public abstract EGameType GameType { get; }

    public abstract bool IsIgnoreRewardRemoteConfig { get; }

    public abstract int GetCurrentLevelWinReward();

    public abstract int GetCurrentLevelLoseReward();

    public abstract void SetLevelRewardConfig(string? json);
}
