/*
 * Exposes one power multiplier and one reward multiplier instead of tables looked up by level.
 * Both are read through to the nested configs on each access, so values changed by SetPowerConfig
 * or SetRewardConfig are seen at the next read.
 */
using _project.Game;
using _project.Levels.Power;

namespace _project.Levels.Strategies;

/// <summary>The raid's data: its power follows the player's guns and its rewards the campaign's.</summary>
public sealed class RaidLevelsStrategyConfig : BaseLevelsStrategyConfig
{
    public RaidLevelPowersConfig LevelPowerConfig { get; init; } = new();

    public RaidLevelRewardsConfig LevelRewardConfig { get; init; } = new();

    public override EGameType GameType => EGameType.Raid;

    public override bool IsIgnorePowerRemoteConfig => LevelPowerConfig.IsIgnoreRemoteConfig;

    public override bool IsIgnoreRewardRemoteConfig => LevelRewardConfig.IsIgnoreRemoteConfig;

    public float LevelPowerMultiplier => LevelPowerConfig.LevelPowerMultiplier;

    public float LevelRewardMultiplier => LevelRewardConfig.LevelRewardMultiplier;

    public void SetPowerConfig(string? json) => LevelPowerConfig.FromJson(json);

    public void SetRewardConfig(string? json) => LevelRewardConfig.FromJson(json);
}
