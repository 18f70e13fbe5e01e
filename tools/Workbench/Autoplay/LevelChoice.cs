using _project.Game;
using _project.Levels.Progression;
using _project.Levels.Segments;
using _project.Levels.Strategies;
using _project.Player.Actor;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;

namespace Cordon.Workbench.Autoplay;

/// <summary>
/// Takes the bot straight to one level once the onboarding is behind it: while the menu waits
/// it sets the game type and the level numbers as a tester would from the developer panel,
/// with the player as far on as asked, and lets go once that level has started.
/// </summary>
public sealed class LevelChoice(
    string levelId,
    EGameType gameType,
    int index,
    int playerLevel,
    int location = 0
)
{
    private bool _started;

    public string LevelId => levelId;

    public void Apply(Runtime runtime)
    {
        if (_started || MainScene(runtime) is not { } container)
            return;
        var progression = container.TryResolve<ProgressionLevelsSystem>();
        var types = container.TryResolve<GameTypeController>();
        var game = container.TryResolve<IGameController>();
        if (progression is not { IsInitialized: true } || types is null || game is null)
            return;
        if (game.IsGameActive)
        {
            _started =
                container.TryResolve<LevelsSegmentsController>()?.CurrentLevelConfig?.Id == levelId;
            return;
        }
        var campaign = Strategy(progression, EGameType.Campaign);
        // The onboarding plays first whatever is chosen, as for every new player.
        if (campaign.AbsoluteLevelNumber == 0)
            return;
        while (campaign.AbsoluteLevelNumber < playerLevel)
            campaign.IncrementAbsoluteLevelNumber();
        // A later location starts every game type from its first level there.
        if (
            location > 0
            && container.TryResolve<_project.Levels.Configs.LocationsController>() is { } locations
            && locations.CurrentLocationIndex != location
        )
        {
            locations.SetCurrentLocationIndex(location);
            foreach (var each in progression.LevelsStrategies.OfType<BaseLevelsStrategy>())
                each.ResetLocalLevelNumber();
        }
        var strategy = Strategy(progression, gameType);
        while (strategy.LocalLevelNumber < index)
            strategy.IncrementLocalLevelNumber();
        types.SetCurrentGameType(gameType);
    }

    private static BaseLevelsStrategy Strategy(
        ProgressionLevelsSystem progression,
        EGameType type
    ) => (BaseLevelsStrategy)progression.LevelsStrategies.First(s => s.GameType == type);

    private static Container? MainScene(Runtime runtime)
    {
        foreach (var scene in Scenes.Of(runtime))
        foreach (var root in scene.Roots)
        {
            if (
                root.GetComponent<SceneContext>() is { IsBuilt: true } context
                && context.Container.TryResolve<ProgressionLevelsSystem>() is not null
            )
                return context.Container;
        }
        return null;
    }
}
