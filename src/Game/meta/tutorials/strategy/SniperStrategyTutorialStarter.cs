/*
 * Fits the shared strategy introduction to sniper levels. The base class handles the window
 * request, its checks and the hold on the queue; this class supplies the sniper levels strategy,
 * the game type and the popup.
 */
using _project.Game;
using _project.Levels.Configs;
using _project.Levels.Progression;
using _project.Levels.Strategies;
using Tarvibase.Tutorials;

namespace _project.Tutorials;

public sealed class SniperStrategyTutorialStarter(
    SniperStrategyTutorialStarterConfig config,
    TutorialSystem tutorialSystem,
    ProgressionLevelsSystem levelsSystem,
    LocationsController locationsController,
    SniperLevelsStrategy sniperLevelsStrategy,
    UIStrategyTutorialPopupsController strategyTutorialPopupsController
)
    : StrategyTutorialStarter(
        config,
        tutorialSystem,
        levelsSystem,
        locationsController,
        sniperLevelsStrategy,
        strategyTutorialPopupsController
    )
{
    public override string WindowOrderId => "SniperStrategyTutorial";

    /// <summary>
    /// Selects which funnels of the current location the base class looks for and counts.
    /// </summary>
    protected override EGameType GameType => EGameType.Sniper;

    /// <summary>
    /// On false the base completes the window request at once instead of holding it.
    /// </summary>
    public override bool TryShowStrategyTutorialPopup() => PopupsController.TryShowSniperPopup();

    /// <summary>
    /// True only at the unlock level itself: if that is 8, level 9 gives false.
    /// </summary>
    public bool IsSniperStrategyUnlocked(int level) => IsStrategyUnlocked(level);

    public bool IsCurrentLocationHasSniperLevels() => IsCurrentLocationHasLevels();
}
