/*
 * Hands the sniper strategy and its config to the base class, which does the lookup.
 */
using _project.Levels.Strategies;

namespace _project.Levels.Power;

public sealed class SniperLevelPowerCalculateProvider(
    SniperLevelsStrategy levelsStrategy,
    SniperLevelsStrategyConfig levelsStrategyConfig
) : TableLevelPowerCalculateProvider(levelsStrategy, levelsStrategyConfig);
