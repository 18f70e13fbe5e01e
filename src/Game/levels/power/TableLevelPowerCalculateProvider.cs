/*
 * Joins a levels strategy, which knows the player's absolute level, to a config, which turns a
 * level number into power. No result is kept here, so a new level number or a new config shows on
 * the next call.
 */
using _project.Game;
using _project.Levels.Strategies;

namespace _project.Levels.Power;

/// <summary>Power looked up in a step table by the strategy's absolute level number.</summary>
public abstract class TableLevelPowerCalculateProvider(
    ILevelsStrategy levelsStrategy,
    NumberedLevelsStrategyConfig levelsStrategyConfig
) : BaseLevelPowerCalculateProvider
{
    public override EGameType GameType => levelsStrategyConfig.GameType;

    public override bool IsIgnorePowerRemoteConfig =>
        levelsStrategyConfig.IsIgnorePowerRemoteConfig;

    public override int GetCurrentLevelPower() => GetLevelPower(levelsStrategy.AbsoluteLevelNumber);

    public override int GetLevelPower(int levelNumber) =>
        levelsStrategyConfig.GetLevelPower(levelNumber);

    public override void SetLevelPowerConfig(string? json) =>
        levelsStrategyConfig.SetPowerConfig(json);
}
