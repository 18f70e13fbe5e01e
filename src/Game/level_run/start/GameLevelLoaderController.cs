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
    SceneRoutinesRunner routines,
    IBuildsUnderWay? underWay = null
) : IInitializable, IDisposable
{
    private ILevelConfig? _levelConfig;
    private int _loadNumber;

    public event Action? LevelLoadStarted;

    /// <summary>The frame before the level's building starts, once the builds begun ahead of the press are done.</summary>
    public event Action? LevelBuildStarting;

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
        // Taken at the press, before anything the load starts asks for the actor's own gun.
        var begunAhead = underWay?.BegunSoFar() ?? Task.CompletedTask;
        LevelLoadStarted?.Invoke();
        routines.RunRoutine(Load(++_loadNumber, begunAhead, callback));
    }

    // A later load supersedes this one: it ends quietly rather than announcing the other's level.
    private IEnumerator Load(int number, Task begunAhead, Action? callback)
    {
        yield return null;
        // A gun the shop began for its preview is let finish before the level's building starts:
        // made beside the level, its passing arrays were live with the level's own, and the heap's
        // room rose some 75 MB for the second they overlapped. When it is the gun just bought,
        // the load waited for it anyway.
        yield return new WaitUntil(() =>
            IsStale(number) || spawner.Actor != null && begunAhead.IsCompleted
        );
        if (IsStale(number))
            yield break;
        LevelBuildStarting?.Invoke();
        // The building starts a frame later, out of the frame that closed the heap up.
        yield return null;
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
