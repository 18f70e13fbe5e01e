using _project.Player.Actor;
using _project.Player.Shooting;
using Cordon.Engine.Injection;

namespace _project.Game;

/// <summary>
/// Ends a run exactly once, with a win, a loss or a leave: whichever trigger comes first while
/// the run is active stops it, and every later one (a win after a loss) is ignored.
/// </summary>
/// <remarks>
/// Companions, slow motion, the HUD and the result sounds are optional: a scene without them
/// simply has no such trigger or sound.
/// </remarks>
public sealed class GameLevelFinisherController(
    GameController gameController,
    GameLevelDataController levelData,
    GameLevelAnalyticsController levelAnalytics,
    IRunSegments segments,
    PlayerSpawner spawner,
    IRunBalance balance,
    GameUINodesController uiNodes,
    GameLevelExitController exit,
    IRunProgression progression,
    IGameTypeController gameTypes,
    IGameplayView? gameplayView = null,
    INpcsController? npcs = null,
    ISlowMotionPlayer? slowMotion = null,
    IGameSoundsController? sounds = null
) : IInitializable, IDisposable
{
    private ArmsActor? _watchedActor;
    private bool _isWaitingForSlowMotion;

    public event Action<GameLevelDataController.StateId>? Finished;

    public void Initialize()
    {
        if (gameplayView is not null)
            gameplayView.RestartClicked += OnRestartClicked;
        spawner.ActorSpawned += OnActorSpawned;
        segments.LevelCompleted += OnLevelCompleted;
        if (npcs is not null)
            npcs.AllNpcDied += OnAllNpcDied;
        OnActorSpawned(spawner.Actor);
    }

    public void Dispose()
    {
        if (gameplayView is not null)
            gameplayView.RestartClicked -= OnRestartClicked;
        spawner.ActorSpawned -= OnActorSpawned;
        segments.LevelCompleted -= OnLevelCompleted;
        if (npcs is not null)
            npcs.AllNpcDied -= OnAllNpcDied;
        if (slowMotion is not null)
            slowMotion.PlayingStateChanged -= OnSlowMotionPlayingChanged;
        OnActorSpawned(null);
    }

    public void StopWithWin()
    {
        if (!TryStop(GameLevelDataController.StateId.Win))
            return;
        sounds?.PlayWinSound();
        progression.IncrementCurrentLevelNumbers();
        uiNodes.ShowWinNode();
    }

    public void StopWithLose()
    {
        if (!TryStop(GameLevelDataController.StateId.Lose))
            return;
        sounds?.PlayLoseSound();
        uiNodes.ShowLoseNode();
    }

    private bool TryStop(GameLevelDataController.StateId state)
    {
        if (!gameController.IsGameActive)
            return false;
        Stop(gameTypes.CurrentGameType, state);
        return true;
    }

    private void Stop(EGameType gameType, GameLevelDataController.StateId state)
    {
        segments.CurrentLevelSegment?.SetActive(false);
        levelData.SaveCurrentLevelData(gameType, state);
        // The plain reward of the level just played, before a win advances the level numbers.
        var reward =
            state == GameLevelDataController.StateId.Win
                ? balance.GetCurrentLevelWinReward(false)
                : 0f;
        levelAnalytics.SendLevelFinish(gameType, reward);
        if (gameController.IsGameActive)
            gameController.SetGameState(false, false);
        Finished?.Invoke(state);
    }

    // The HUD has already shown its own interstitial, so the exit starts without another.
    private void OnRestartClicked()
    {
        if (TryStop(GameLevelDataController.StateId.Leave))
            exit.ExitCurrentLevel();
    }

    private void OnLevelCompleted(ILevelConfig level)
    {
        if (slowMotion is { IsPlaying: true })
        {
            if (_isWaitingForSlowMotion)
                return;
            _isWaitingForSlowMotion = true;
            slowMotion.PlayingStateChanged += OnSlowMotionPlayingChanged;
            return;
        }
        StopWithWin();
    }

    private void OnSlowMotionPlayingChanged(bool isPlaying)
    {
        if (isPlaying)
            return;
        _isWaitingForSlowMotion = false;
        slowMotion!.PlayingStateChanged -= OnSlowMotionPlayingChanged;
        StopWithWin();
    }

    private void OnAllNpcDied() => StopWithLose();

    private void OnActorSpawned(ArmsActor? actor)
    {
        if (_watchedActor is not null)
            _watchedActor.Health.Died -= OnActorDied;
        _watchedActor = actor == null ? null : actor;
        if (_watchedActor is not null)
            _watchedActor.Health.Died += OnActorDied;
    }

    private void OnActorDied() => StopWithLose();
}
