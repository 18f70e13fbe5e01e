/*
 * Fixes the game type to Sniper for the base classes' lookups and saves. Since IsLevelOnboarding
 * is not overridden, the base answer of false holds for absolute level 0 too.
 */
using _project.Game;
using _project.Levels.Configs;
using _project.Levels.Progression;

namespace _project.Levels.Strategies;

/// <summary>The sniper levels, numbered as the campaign's, without an onboarding level.</summary>
public sealed class SniperLevelsStrategy(
    LocationsFunnelsController locationsFunnelsController,
    LevelsStrategySaverLoader levelsStrategySaverLoader,
    SniperLevelsStrategyConfig sniperStrategyConfig
)
    : NumberedLevelsStrategy(
        locationsFunnelsController,
        levelsStrategySaverLoader,
        sniperStrategyConfig
    )
{
    public override EGameType GameType => EGameType.Sniper;
}
