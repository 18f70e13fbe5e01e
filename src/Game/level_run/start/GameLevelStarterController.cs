using System.Collections;
using _project.Player.Actor;
using _project.Startup;
using Cordon.Engine.Injection;
using Cordon.Engine.Routines;
using Tarvik.Routines;
using Tarvik.Vibrations;

namespace _project.Game;

/// <summary>
/// Turns a start request (the menu's start button, the weapon-power popup's request to play, or
/// the onboarding level's automatic start) into one run: loading screen, actor, level, records,
/// first checkpoint, the active flag and the gameplay screen, strictly in that order.
/// </summary>
/// <remarks>
/// The start screen, the weapon-power check and the gun-rent offer are optional: without them a
/// start simply has no button, no popup and no offer.
/// </remarks>
public sealed class GameLevelStarterController(
    GameController gameController,
    GameLevelDataController levelData,
    GameLevelAnalyticsController levelAnalytics,
    IRunSegments segments,
    VibrationsController vibrations,
    SceneRoutinesRunner routines,
    AppSceneLoadingEventsHandler sceneLoading,
    IRunProgression progression,
    PlayerSpawner spawner,
    GameUINodesController uiNodes,
    IGameTypeController gameTypes,
    IGameMenu? gameMenu = null,
    IWeaponPowerFlow? weaponPower = null,
    IGunsRent? gunsRent = null
) : IInitializable, IDisposable
{
    private Routine? _startRoutine;
    private bool _isDisposed;
    private bool _isListeningToSceneLoading;

    public void Initialize()
    {
        if (gameMenu is not null)
            gameMenu.StartClicked += OnStartClicked;
        if (weaponPower is not null)
            weaponPower.StartGameRequested += TryStartGame;
        if (sceneLoading.LoadState == AppSceneLoadingEventsHandler.EState.LOADING)
        {
            sceneLoading.LoadStateChanged += OnLoadStateChanged;
            _isListeningToSceneLoading = true;
        }
        else
        {
            routines.RunRoutine(AutoStart());
        }
    }

    public void Dispose()
    {
        _isDisposed = true;
        if (gameMenu is not null)
            gameMenu.StartClicked -= OnStartClicked;
        if (weaponPower is not null)
            weaponPower.StartGameRequested -= TryStartGame;
        if (_isListeningToSceneLoading)
            sceneLoading.LoadStateChanged -= OnLoadStateChanged;
        routines.StopRoutine(_startRoutine);
    }

    public void TryStartGame()
    {
        // A stopped instance never starts again, also when its last routine had ended.
        if (_isDisposed || gameController.IsGameActive || _startRoutine is { IsDone: false })
            return;
        _startRoutine = routines.RunRoutine(StartGame());
    }

    private void OnLoadStateChanged(AppSceneLoadingEventsHandler.EState state)
    {
        if (state == AppSceneLoadingEventsHandler.EState.LOADED)
            routines.RunRoutine(AutoStart());
    }

    private void OnStartClicked()
    {
        vibrations.Vibrate(EVibrationId.SELECTION);
        if (weaponPower is not null && weaponPower.TryShowWeaponNotReadyPopup())
            return;
        TryStartGame();
    }

    // A player on the onboarding level never sees the main menu first.
    private IEnumerator AutoStart()
    {
        yield return new WaitUntil(() => GameController.IsGameReady);
        if (progression.IsCurrentLevelOnboarding())
            TryStartGame();
        else
            uiNodes.ShowMainMenuNode();
    }

    private IEnumerator StartGame()
    {
        uiNodes.ShowLoadingNode();
        yield return Until(() => GameController.IsGameReady);
        spawner.SpawnActor();
        yield return Until(() => spawner.Actor != null);
        if (gunsRent is not null)
        {
            var isAnswered = false;
            gunsRent.TryRentGun(
                progression.ProgressionLevelNumber,
                progression.GetCurrentLevelConfig(),
                _ => isAnswered = true
            );
            yield return Until(() => isAnswered);
        }
        gameController.LoadCurrentLevel(null);
        yield return Until(() => gameController.IsLevelLoaded);
        var gameType = gameTypes.CurrentGameType;
        levelData.SaveCurrentLevelData(gameType, GameLevelDataController.StateId.Start);
        levelAnalytics.TrackLevelStart(gameType);
        segments.CurrentLevelSegment?.Activate();
        gameController.SetGameState(true, false);
        uiNodes.ShowGameplayNode();
    }

    /// <summary>
    /// Waits for the condition, or not at all when it already holds: a wait always gives up the
    /// frame, and each step of a start that found its answer ready still cost one, the loading
    /// screen and the world under it drawn again for nothing.
    /// </summary>
    private static IEnumerator Until(Func<bool> condition)
    {
        if (!condition())
            yield return new WaitUntil(condition);
    }
}
