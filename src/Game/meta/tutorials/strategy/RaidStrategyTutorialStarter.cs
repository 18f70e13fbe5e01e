/*
 * Fits the shared strategy introduction to raids. The base class handles the window request, its
 * checks and the hold on the queue; this class supplies the raid levels strategy, the game type
 * and the popup.
 */
using _project.Game;
using _project.Levels.Configs;
using _project.Levels.Progression;
using _project.Levels.Strategies;
using Tarvibase.Tutorials;

namespace _project.Tutorials;

public sealed class RaidStrategyTutorialStarter(
    RaidStrategyTutorialStarterConfig config,
    TutorialSystem tutorialSystem,
    ProgressionLevelsSystem levelsSystem,
    LocationsController locationsController,
    RaidLevelsStrategy raidLevelsStrategy,
    UIStrategyTutorialPopupsController strategyTutorialPopupsController
)
    : StrategyTutorialStarter(
        config,
        tutorialSystem,
        levelsSystem,
        locationsController,
        raidLevelsStrategy,
        strategyTutorialPopupsController
    )
{
    public override string WindowOrderId => "RaidStrategyTutorial";

    /// <summary>
    /// Selects which funnels of the current location the base class looks for and counts.
    /// </summary>
    protected override EGameType GameType => EGameType.Raid;

    /// <summary>
    /// On false the base completes the window request at once instead of holding it.
    /// </summary>
    public override bool TryShowStrategyTutorialPopup() => PopupsController.TryShowRaidPopup();

    /// <summary>
    /// True only at the unlock level itself: if that is 5, level 6 gives false.
    /// </summary>
    public bool IsRaidStrategyUnlocked(int level) => IsStrategyUnlocked(level);

    public bool IsCurrentLocationHasRaidLevels() => IsCurrentLocationHasLevels();
}
