using System.Collections;
using _project.Player.Actor;
using Cordon.Engine.Injection;
using Cordon.Engine.Routines;
using Tarvik.Routines;

namespace _project.Game;

/// <summary>Loads the current level and says when it, its first segment and the actor's gun are in place.</summary>
public sealed class GameLevelLoaderController(
    IRunSegments segments,
    PlayerSpawner spawner,
    SceneRoutinesRunner routines
) : IInitializable, IDisposable
{
    private ILevelConfig? _levelConfig;
    private int _loadNumber;

    public event Action? LevelLoadStarted;

    public event Action<ILevelConfig>? LevelLoaded;

    public bool IsLevelLoaded { get; private set; }

    public void Initialize()
    {
        segments.LevelLoaded += OnLevelLoaded;
        segments.LevelUnloaded += OnLevelUnloaded;
    }

    public void Dispose()
    {
        segments.LevelLoaded -= OnLevelLoaded;
        segments.LevelUnloaded -= OnLevelUnloaded;
    }

    public void LoadCurrentLevel(Action? callback)
    {
        _levelConfig = null;
        IsLevelLoaded = false;
        LevelLoadStarted?.Invoke();
        routines.RunRoutine(Load(++_loadNumber, callback));
    }

    // A later load supersedes this one: it ends quietly rather than announcing the other's level.
    private IEnumerator Load(int number, Action? callback)
    {
        yield return null;
        yield return new WaitUntil(() => IsStale(number) || spawner.Actor != null);
        if (IsStale(number))
            yield break;
        segments.LoadCurrentLevel();
        // One wait for the level, its first segment and the gun together, each looked at again
        // every frame: a leave during the load unloads the level and despawns the actor, and the
        // load then waits for what comes next. Waited for in turn, they held the load a frame
        // apiece after all three were in, each frame drawing the whole level behind the loading
        // screen.
        yield return new WaitUntil(() => IsStale(number) || IsInPlace());
        if (IsStale(number) || _levelConfig is not { } level)
            yield break;
        IsLevelLoaded = true;
        LevelLoaded?.Invoke(level);
        callback?.Invoke();
    }

    private bool IsStale(int number) => number != _loadNumber;

    private bool IsInPlace() =>
        _levelConfig is not null
        && segments.CurrentLevelSegment is { IsInitialized: true }
        && spawner.Actor is { IsGunSet: true };

    private void OnLevelLoaded(ILevelConfig level) => _levelConfig = level;

    private void OnLevelUnloaded(ILevelConfig level)
    {
        _levelConfig = null;
        IsLevelLoaded = false;
    }
}
