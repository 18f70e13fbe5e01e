/*
 * Forwards power and reward questions to two separate table objects, which also take replacement
 * data as JSON through SetPowerConfig and SetRewardConfig. Lookups go to the tables on each call
 * and nothing is cached here.
 */
using _project.Levels.Power;

namespace _project.Levels.Strategies;

/// <summary>The data of a game type whose power and rewards come from step tables by absolute level.</summary>
public abstract class NumberedLevelsStrategyConfig : BaseLevelsStrategyConfig
{
    /// <summary>
    /// Starts as an empty-constructed table object rather than null, so the forwarding members work
    /// when an asset sets none.
    /// </summary>
    public LevelsStrategyPowerConfig LevelPowerConfig { get; init; } = new();

    public LevelsStrategyRewardConfig LevelRewardConfig { get; init; } = new();

    public override bool IsIgnorePowerRemoteConfig => LevelPowerConfig.IsIgnoreRemoteConfig;

    public override bool IsIgnoreRewardRemoteConfig => LevelRewardConfig.IsIgnoreRemoteConfig;

    public int GetLevelPower(int level) => LevelPowerConfig.GetLevelPower(level);

    public int GetLevelWinReward(int level) => LevelRewardConfig.GetLevelReward(level);

    public int GetLevelLoseReward(int level) => LevelRewardConfig.GetLevelLoseReward(level);

    public void SetPowerConfig(string? json) => LevelPowerConfig.SetFromJson(json);

    public void SetRewardConfig(string? json) => LevelRewardConfig.SetFromJson(json);
}
