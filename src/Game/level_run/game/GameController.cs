using System.Collections;
using _project.AppConfigs;
using _project.Loading;
using _project.Player.Actor;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Routines;
using Tarvibase.UI.Flow;
using Tarvik.Routines;

namespace _project.Game;

/// <summary>
/// The run-state hub of the main scene: when the scene is ready to play, and whether a level run
/// is in progress. Nearly every gameplay service switches itself on <see cref="GameActiveChanged"/>.
/// </summary>
/// <remarks>
/// The flow graph is optional: a scene without one has no screen to wait for.
/// </remarks>
public sealed class GameController(
    GameLevelLoaderController levelLoader,
    GamePrefsController prefs,
    GameLevelAnalyticsController levelAnalytics,
    SceneRoutinesRunner routines,
    UIFlowHandler? flow,
    IGameTypeInitializer gameTypeInitializer,
    IRunProgression progression,
    AppConfigsSceneController appConfigs
) : IGameController, IMainSceneReadiness, IInitializable, IDisposable
{
    private static readonly EGameType[] s_gameTypes = Enum.GetValues<EGameType>();

    /// <summary>One flag for the process: the loading screen reads it without an instance.</summary>
    public static bool IsGameReady { get; private set; }

    bool IMainSceneReadiness.IsGameReady => IsGameReady;

    public event Action<bool>? GameActiveChanged;

    public bool IsGameActive { get; private set; }

    public bool IsLevelLoaded => levelLoader.IsLevelLoaded;

    [ResetOnHostStart]
    private static void ResetReadiness() => IsGameReady = false;

    public void Initialize()
    {
        IsGameReady = false;
        // Not stopped on dispose: the runner goes away with the scene.
        routines.RunRoutine(StartUp());
    }

    public void Dispose() => IsGameReady = false;

    public void SetGameState(bool isActive, bool force)
    {
        if (!force && isActive == IsGameActive)
            return;
        IsGameActive = isActive;
        GameActiveChanged?.Invoke(isActive);
    }

    public void LoadCurrentLevel(Action? callback) => levelLoader.LoadCurrentLevel(callback);

    private IEnumerator StartUp()
    {
        yield return new WaitUntil(() => appConfigs.IsInitialized);
        yield return new WaitUntil(() => prefs.IsDataInitialized);
        ReportUnfinishedRuns();
        yield return null;
        if (flow is not null)
            yield return new WaitUntil(() => flow.IsValid);
        gameTypeInitializer.InitializeGameType();
        yield return new WaitUntil(() => progression.IsInitialized);
        IsGameReady = true;
    }

    // A run the system killed in the background left its flag set: report it now, as closed.
    private void ReportUnfinishedRuns()
    {
        foreach (var gameType in s_gameTypes)
        {
            if (!prefs.GetLevelData(gameType).IsGameStartedButNotCompleted)
                continue;
            levelAnalytics.SendLevelFinish(gameType, 0);
            var data = prefs.GetLevelData(gameType);
            data.IsGameStartedButNotCompleted = false;
            prefs.SetLevelData(gameType, data, true);
        }
    }
}
