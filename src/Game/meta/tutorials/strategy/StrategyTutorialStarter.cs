using _project.Game;
using _project.Game.Menus.WindowsQueue;
using _project.Levels.Configs;
using _project.Levels.Progression;
using _project.Levels.Strategies;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Tarvibase.Tutorials;

namespace _project.Tutorials;

/// <summary>
/// A menu window that introduces a game mode at the very level it opens: it starts the mode's
/// tutorial with its popup and holds the menu's queue until the tutorial ends, completed or stopped.
/// </summary>
public abstract class StrategyTutorialStarter(
    SimpleTutorialStarterConfig config,
    TutorialSystem tutorialSystem,
    ProgressionLevelsSystem levelsSystem,
    LocationsController locationsController,
    ILevelsStrategy levelsStrategy,
    UIStrategyTutorialPopupsController popupsController
) : IOrderedShowWindow, IInitializable, IDisposable
{
    private readonly TutorialWindowHold _requestShowWindowCallback = new(
        tutorialSystem,
        config.TutorialId
    );

    public abstract string WindowOrderId { get; }

    protected abstract EGameType GameType { get; }

    protected UIStrategyTutorialPopupsController PopupsController { get; } = popupsController;

    public void Initialize() => _requestShowWindowCallback.Listen();

    public void Dispose() => _requestShowWindowCallback.Dispose();

    public void RequestShowWindow(Action completed, string placement)
    {
        if (
            !tutorialSystem.IsTutorialActive()
            && !tutorialSystem.IsTutorialFinished(config.TutorialId)
            && IsStartTestHeld(levelsSystem.ProgressionLevelNumber)
            && tutorialSystem.TryStartKnown(config.TutorialId, GetType().Name)
            && TryShowStrategyTutorialPopup()
        )
        {
            _requestShowWindowCallback.Hold(completed);
            return;
        }
        completed();
    }

    protected bool IsStrategyUnlocked(int level) => level == levelsStrategy.UnlockLevelNumber;

    /// <summary>False, with a warning, for a location that lists no funnel of the mode.</summary>
    protected bool IsCurrentLocationHasLevels()
    {
        var location = locationsController.CurrentLocationConfig;
        if (location is null || !location.LevelsFunnels.Any(f => f.GameType == GameType))
        {
            Log.Warning(
                $"{GetType().Name}->IsCurrentLocationHasLevels: the location '{location?.Id}' has no {GameType} levels"
            );
            return false;
        }
        return location.GetLevelsCount(GameType) > 0;
    }

    public abstract bool TryShowStrategyTutorialPopup();

    private bool IsStartTestHeld(int level) =>
        config.IsEnabled && IsStrategyUnlocked(level) && IsCurrentLocationHasLevels();
}
