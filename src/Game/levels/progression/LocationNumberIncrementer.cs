using _project.Game;
using _project.Game.Menus.WindowsQueue;
using _project.Levels.Configs;
using _project.Levels.Strategies;

namespace _project.Levels.Progression;

/// <summary>
/// A step of the main menu's windows queue that moves the player to the next location once every
/// open, non-looping game type has played the current location's levels. It never shows anything.
/// </summary>
public sealed class LocationNumberIncrementer(
    ProgressionLevelsSystem levelsSystem,
    LocationsController locationsController,
    ILevelsStrategy[] levelsStrategies
) : IOrderedShowWindow
{
    public const string WindowId = "LocationNumberIncrement";

    public string WindowOrderId => WindowId;

    public void RequestShowWindow(Action completed, string placement)
    {
        TryIncrementCurrentLocationIndex();
        completed();
    }

    public bool TryIncrementCurrentLocationIndex()
    {
        var progression = levelsSystem.GetAbsoluteLevelNumber(EGameType.Campaign);
        var anyTookPart = false;
        foreach (var strategy in levelsStrategies)
        {
            if (strategy.IsLooping || !strategy.IsAvailableAtLevel(progression, out _))
                continue;
            if (strategy.LocalLevelNumber < strategy.LevelsCount)
                return false;
            anyTookPart = true;
        }
        if (!anyTookPart)
            return false;
        IncrementLocationIndex();
        return true;
    }

    private void IncrementLocationIndex()
    {
        foreach (var strategy in levelsStrategies)
            strategy.PrepareStrategyForTheNextLocation();
        locationsController.IncrementCurrentLocationIndex();
        levelsSystem.RaiseLevelNumbersChanged();
    }
}
