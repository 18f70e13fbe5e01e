using _project.Levels.Configs;
using _project.Levels.Progression;

namespace _project.Levels.Strategies;

/// <summary>
/// Numbered levels through the locations. Winning a location's last level leaves the absolute
/// number where it is and defers its step to the location change, so that the absolute number
/// stays the count of levels won and the tables are looked up by it.
/// </summary>
public abstract class NumberedLevelsStrategy(
    LocationsFunnelsController locationsFunnelsController,
    LevelsStrategySaverLoader levelsStrategySaverLoader,
    BaseLevelsStrategyConfig strategyConfig
) : BaseLevelsStrategy(locationsFunnelsController, levelsStrategySaverLoader, strategyConfig)
{
    public override bool IsLooping => false;

    public override void IncrementLevelNumbers()
    {
        if (LocalLevelNumber + 1 < LevelsCount)
            SetAbsoluteLevelNumber(AbsoluteLevelNumber + 1);
        SetLocalLevelNumber(LocalLevelNumber + 1);
    }

    public override void PrepareStrategyForTheNextLocation()
    {
        SetAbsoluteLevelNumber(AbsoluteLevelNumber + 1);
        SetLocalLevelNumber(0);
    }

    /// <summary>The deferred step still counts once the location's levels are all played.</summary>
    public override int GetGlobalLevelNumber() =>
        AbsoluteLevelNumber + (LocalLevelNumber >= LevelsCount ? 1 : 0);
}
