/*
 * Fixes the game type to Campaign, which selects the levels and saved numbers the base classes
 * work with, and takes its stepping from NumberedLevelsStrategy.
 */
using _project.Game;
using _project.Levels.Configs;
using _project.Levels.Progression;

namespace _project.Levels.Strategies;

/// <summary>The player's own walk through the levels; absolute level 0 is the onboarding level.</summary>
public sealed class CampaignLevelsStrategy(
    LocationsFunnelsController locationsFunnelsController,
    LevelsStrategySaverLoader levelsStrategySaverLoader,
    CampaignLevelsStrategyConfig campaignStrategyConfig
)
    : NumberedLevelsStrategy(
        locationsFunnelsController,
        levelsStrategySaverLoader,
        campaignStrategyConfig
    )
{
    public override EGameType GameType => EGameType.Campaign;

    /// <summary>
    /// Takes the absolute number, not the local one, so local level 0 of a later location is not
    /// taken for onboarding.
    /// </summary>
    public override bool IsLevelOnboarding(int absoluteLevelNumber) => absoluteLevelNumber == 0;
}
