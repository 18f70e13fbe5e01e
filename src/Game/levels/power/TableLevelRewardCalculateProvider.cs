/*
 * Reads the absolute level from the strategy and asks the config for the win or lose reward at
 * that level. Nothing is cached, so an amount read after the level number moves on belongs to the
 * new level, not the one just played.
 */
using _project.Game;
using _project.Levels.Strategies;

namespace _project.Levels.Power;

/// <summary>Rewards looked up in a step table by the strategy's absolute level number.</summary>
public abstract class TableLevelRewardCalculateProvider(
    ILevelsStrategy levelsStrategy,
    NumberedLevelsStrategyConfig levelsStrategyConfig
) : BaseLevelRewardCalculateProvider
{
    public override EGameType GameType => levelsStrategyConfig.GameType;

    public override bool IsIgnoreRewardRemoteConfig =>
        levelsStrategyConfig.IsIgnoreRewardRemoteConfig;

    public override int GetCurrentLevelWinReward() =>
        levelsStrategyConfig.GetLevelWinReward(levelsStrategy.AbsoluteLevelNumber);

    public override int GetCurrentLevelLoseReward() =>
        levelsStrategyConfig.GetLevelLoseReward(levelsStrategy.AbsoluteLevelNumber);

    public override void SetLevelRewardConfig(string? json) =>
        levelsStrategyConfig.SetRewardConfig(json);
}
