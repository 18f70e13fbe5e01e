/*
 * Passes the campaign's strategy and config to the table-based reward provider, adding no logic
 * itself.
 */
using _project.Levels.Strategies;

namespace _project.Levels.Power;

public sealed class CampaignLevelRewardCalculateProvider(
    CampaignLevelsStrategy levelsStrategy,
    CampaignLevelsStrategyConfig levelsStrategyConfig
) : TableLevelRewardCalculateProvider(levelsStrategy, levelsStrategyConfig);
