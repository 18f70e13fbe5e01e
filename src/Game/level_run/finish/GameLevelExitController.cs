using System.Collections;
using _project.Player.Actor;
using Cordon.Engine.Injection;
using Cordon.Engine.Routines;
using Tarvik.Routines;

namespace _project.Game;

/// <summary>
/// Takes the player back to the main menu after a result view (an interstitial first) or at
/// once after a leave, then unloads the level and the actor behind the menu.
/// </summary>
/// <remarks>
/// The start screen is optional: without one there is no view to wait for before unloading.
/// </remarks>
public sealed class GameLevelExitController(
    IRunSegments segments,
    IGameController gameController,
    SceneRoutinesRunner routines,
    ILevelResultView[] resultViews,
    IInterstitialAds ads,
    GameUINodesController uiNodes,
    IRunProgression progression,
    PlayerSpawner spawner,
    IGameMenu? gameMenu = null
) : IInitializable, IDisposable
{
    public static class AdsKeys
    {
        public const string WIN_VIEW = "win_view";
        public const string LOSE_VIEW = "lose_view";
        public const string CONTINUE = "continue";
    }

    private Routine? _exitRoutine;

    public void Initialize()
    {
        foreach (var view in resultViews)
            view.ContinueClicked += OnContinueClicked;
    }

    public void Dispose()
    {
        foreach (var view in resultViews)
            view.ContinueClicked -= OnContinueClicked;
        routines.StopRoutine(_exitRoutine);
        _exitRoutine = null;
    }

    public void ExitCurrentLevel()
    {
        // The routine may end inside this call, so a finished handle counts as none.
        if (_exitRoutine is { IsDone: false })
            return;
        _exitRoutine = routines.RunRoutine(Exit());
    }

    private void OnContinueClicked(string placement)
    {
        if (gameController.IsGameActive)
            return;
        ads.TryShowInterstitial(
            placement,
            progression.ProgressionLevelNumber,
            _ => ExitCurrentLevel()
        );
    }

    private IEnumerator Exit()
    {
        uiNodes.ShowMainMenuNode();
        if (gameMenu is not null)
            yield return new WaitUntil(() => gameMenu.IsVisible);
        segments.UnloadCurrentLevel(null);
        spawner.DespawnActor();
    }
}
