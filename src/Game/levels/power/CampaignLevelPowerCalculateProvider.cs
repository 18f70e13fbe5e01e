/*
 * Passes the campaign's strategy and config to the table-based provider, adding no logic itself.
 */
using _project.Levels.Strategies;

namespace _project.Levels.Power;

public sealed class CampaignLevelPowerCalculateProvider(
    CampaignLevelsStrategy levelsStrategy,
    CampaignLevelsStrategyConfig levelsStrategyConfig
) : TableLevelPowerCalculateProvider(levelsStrategy, levelsStrategyConfig);
