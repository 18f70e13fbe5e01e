/*
 * Hands the sniper strategy and its config to the base class, which finds the rewards.
 */
using _project.Levels.Strategies;

namespace _project.Levels.Power;

public sealed class SniperLevelRewardCalculateProvider(
    SniperLevelsStrategy levelsStrategy,
    SniperLevelsStrategyConfig levelsStrategyConfig
) : TableLevelRewardCalculateProvider(levelsStrategy, levelsStrategyConfig);
