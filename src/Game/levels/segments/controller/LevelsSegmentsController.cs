/*
 * Drives a level from the load request to the unload. LoadCurrentLevel picks the config and asks
 * the scene or template loader for segment 0; the callbacks then create the segment, wait until it
 * is initialised and publish it as the current one. A completed segment leads to a request for the
 * next index or, after the last, to the level's completion events. An unload makes pending
 * callbacks stale, announces what had started and then clears both loaders in turn; a load asked
 * for meanwhile starts when no unload is left running.
 */
using _project.Damage;
using _project.Game;
using _project.Levels.Configs;
using _project.Levels.Progression;
using _project.Player.Actor;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Tarvik.Routines;

namespace _project.Levels.Segments;

/// <summary>
/// The hub of a running level: loads it one segment at a time, announces each step in a fixed
/// order, counts the checkpoints done, chains the segments and unloads what it loaded.
/// </summary>
/// <remarks>
/// Every load belongs to a generation. An unload starts a new one, so whatever a loader hands
/// back afterwards for the old level is given back at once and never announced.
/// </remarks>
public sealed class LevelsSegmentsController(
    ProgressionLevelsSystem levelsSystem,
    LevelsLoaderByTemplates levelsLoaderByTemplates,
    LevelsLoaderByScenes levelsLoaderByScenes,
    SceneRoutinesRunner routinesRunner,
    PlayerSpawner? playerSpawner = null,
    Container? container = null
) : ILevelsSegmentsController, IRunSegments, ILevelLoadEvents
{
    /// <summary>
    /// Segments started since the last unload, finished ones included, in the order the unload
    /// announces them. One that is still initialising is not in here yet.
    /// </summary>
    private readonly List<LevelSegment> _currentLevelSegments = [];
    private readonly LevelSegmentEntry _entry = new();
    private LevelConfig? _currentLevelConfig;
    /// <summary>
    /// Set when segment 0 starts, whereas _currentLevelConfig is set as soon as a load is
    /// requested. The unload events depend on this one, so a level whose first segment never
    /// arrived is not announced as unloaded.
    /// </summary>
    private LevelConfig? _loadedLevelConfig;
    private LevelSegment? _currentLevelSegment;
    /// <summary>
    /// The index last asked for; it runs ahead of _currentLevelSegment while the next segment is
    /// loading.
    /// </summary>
    private int _currentSegmentIndex;
    private int _currentCheckpointsCount;
    private int _currentCompletedCheckpointsNumber;
    private int _generation;
    /// <summary>
    /// A count and not a flag, because a second unload may be requested before the first has
    /// finished.
    /// </summary>
    private int _unloadsRunning;
    private bool _isLoadWaiting;

    /// <summary>
    /// Interface handlers are kept in delegates of their own type. A handler for ILevelConfig
    /// converts to Action&lt;LevelConfig&gt;, but combining delegates of different runtime types
    /// throws, so they can't share the public events' lists.
    /// </summary>
    private Action<ILevelConfig>? _levelLoadedSeam;
    private Action<ILevelSegment>? _segmentLoadedSeam;
    private Action<ILevelSegment>? _segmentUnloadedSeam;
    private Action<ILevelConfig>? _levelUnloadedSeam;
    private Action<ILevelConfig>? _levelCompletedSeam;
    private Action? _levelLoadedNotice;
    private Action? _segmentUnloadedNotice;
    private Action? _levelUnloadedNotice;

    public event Action<LevelSegment>? LevelSegmentLoaded;

    public event Action<LevelSegment>? LevelSegmentUnloaded;

    public event Action<LevelConfig>? LevelLoaded;

    public event Action<LevelConfig>? LevelUnloaded;

    /// <summary>Right after the first segment's <see cref="LevelSegmentLoaded"/>.</summary>
    public event Action<LevelConfig>? LevelStarted;

    public event Action<LevelConfig>? LevelCompleted;

    /// <summary>Carries the number of checkpoints done so far in the level.</summary>
    public event Action<int>? LevelSegmentCheckpointChanged;

    event Action<ILevelConfig>? ILevelsSegmentsController.LevelLoaded
    {
        add => _levelLoadedSeam += value;
        remove => _levelLoadedSeam -= value;
    }

    event Action<ILevelSegment>? ILevelsSegmentsController.LevelSegmentLoaded
    {
        add => _segmentLoadedSeam += value;
        remove => _segmentLoadedSeam -= value;
    }

    event Action<ILevelSegment>? ILevelsSegmentsController.LevelSegmentUnloaded
    {
        add => _segmentUnloadedSeam += value;
        remove => _segmentUnloadedSeam -= value;
    }

    event Action<ILevelConfig>? IRunSegments.LevelLoaded
    {
        add => _levelLoadedSeam += value;
        remove => _levelLoadedSeam -= value;
    }

    event Action<ILevelConfig>? IRunSegments.LevelUnloaded
    {
        add => _levelUnloadedSeam += value;
        remove => _levelUnloadedSeam -= value;
    }

    event Action<ILevelConfig>? IRunSegments.LevelCompleted
    {
        add => _levelCompletedSeam += value;
        remove => _levelCompletedSeam -= value;
    }

    event Action? ILevelLoadEvents.LevelLoaded
    {
        add => _levelLoadedNotice += value;
        remove => _levelLoadedNotice -= value;
    }

    event Action? ILevelLoadEvents.LevelSegmentUnloaded
    {
        add => _segmentUnloadedNotice += value;
        remove => _segmentUnloadedNotice -= value;
    }

    event Action? ILevelLoadEvents.LevelUnloaded
    {
        add => _levelUnloadedNotice += value;
        remove => _levelUnloadedNotice -= value;
    }

    /// <summary>Whole percent; the level's last checkpoint is never added, so a win reads below 100.</summary>
    public int Progress =>
        _currentCheckpointsCount == 0
            ? 0
            : (int)((float)_currentCompletedCheckpointsNumber / _currentCheckpointsCount * 100f);

    /// <summary>
    /// Keeps its value after an unload until the next load replaces it, while CurrentLevelSegment
    /// goes back to null.
    /// </summary>
    public LevelConfig? CurrentLevelConfig => _currentLevelConfig;

    public LevelSegment? CurrentLevelSegment => _currentLevelSegment;

    IRunSegment? IRunSegments.CurrentLevelSegment => _currentLevelSegment;

    public string CurrentLevelName => _currentLevelSegment?.Name ?? "";

    public bool IsUnloading => _unloadsRunning > 0;

    /// <summary>Returns at once; the level arrives through the events. Waits for an unload still running.</summary>
    public void LoadCurrentLevel()
    {
        if (_unloadsRunning > 0)
        {
            // Several requests during an unload end in one load, and a further unload drops the
            // request.
            _isLoadWaiting = true;
            return;
        }
        _currentSegmentIndex = 0;
        _currentLevelConfig = levelsSystem.GetCurrentLevelConfig();
        LoadLevel(_currentLevelConfig, 0);
    }

    /// <summary>
    /// The callback runs after both loaders have reported back, and before a waiting load is
    /// started.
    /// </summary>
    public void UnloadCurrentLevel(Action? callback) => UnloadAndClearLoadedLevel(callback);

    private void LoadLevel(LevelConfig levelConfig, int segmentIndex)
    {
        LoadAndCreateCurrentSegment(levelConfig, segmentIndex);
        // Done once per level load and not when segments chain, so the number of checkpoints done
        // carries over from one segment to the next.
        UpdateCheckpointsNumber();
    }

    // The segment arrives later, so the counters are reset before any segment exists.
    private void UpdateCheckpointsNumber()
    {
        _currentCompletedCheckpointsNumber = 0;
        _currentCheckpointsCount = _currentLevelConfig?.CheckpointsCount ?? 0;
    }

    private void IncreaseCompletedCheckpointsNumber(int delta) =>
        _currentCompletedCheckpointsNumber += delta;

    private void LoadAndCreateCurrentSegment(LevelConfig levelConfig, int segmentIndex)
    {
        // Captured by value for the callbacks, which compare it with the field when they finally
        // run.
        var generation = _generation;
        // Only the first segment may come from a scene. Templates are its fallback and the one
        // source for later segments.
        if (segmentIndex == 0 && levelsLoaderByScenes.CanBeLoaded(levelConfig, 0))
            levelsLoaderByScenes.LoadSegment(
                levelConfig,
                0,
                (config, index, success, scene) =>
                    OnLoadedByScene(generation, config, index, success, scene)
            );
        else if (levelsLoaderByTemplates.CanBeLoaded(levelConfig, segmentIndex))
            levelsLoaderByTemplates.LoadSegment(
                levelConfig,
                segmentIndex,
                (config, index, success, template) =>
                    OnLoadedByTemplate(generation, config, index, success, template)
            );
        else
            LogError(
                string.Format(
                    "Segment [{0}] from level [{1}]  can't be found",
                    segmentIndex,
                    levelConfig.Id
                )
            );
    }

    private void OnLoadedByScene(
        int generation,
        LevelConfig config,
        int index,
        bool success,
        SceneOperation? scene
    )
    {
        // Tested before success, so the failure of an abandoned load is not logged as an error.
        if (generation != _generation)
        {
            if (scene is not null)
                levelsLoaderByScenes.Discard(scene);
            return;
        }
        if (!success || scene is null)
        {
            LogCantBeLoaded(config, index);
            return;
        }
        // Passes on the generation captured at the request instead of reading the field again, so
        // an unload during creation is noticed as well.
        levelsLoaderByScenes.CreateLevelSegment(
            config,
            index,
            scene,
            (c, i, segment) => OnCreatedSegment(generation, c, i, segment)
        );
    }

    private void OnLoadedByTemplate(
        int generation,
        LevelConfig config,
        int index,
        bool success,
        Template? template
    )
    {
        if (generation != _generation)
        {
            if (template is not null)
                levelsLoaderByTemplates.Discard(template);
            return;
        }
        if (!success || template is null)
        {
            LogCantBeLoaded(config, index);
            return;
        }
        levelsLoaderByTemplates.CreateLevelSegment(
            config,
            index,
            template,
            (c, i, segment) => OnCreatedSegment(generation, c, i, segment)
        );
    }

    private void OnCreatedSegment(
        int generation,
        LevelConfig config,
        int index,
        LevelSegment? segment
    )
    {
        if (generation != _generation)
        {
            // The loaded asset has become a scene object by now, so a stale one is destroyed
            // through its owner and not handed to a loader's Discard.
            if (segment != null)
                SceneObject.Destroy(segment.Owner);
            return;
        }
        if (segment == null)
        {
            LogCantBeLoaded(config, index);
            return;
        }
        InitLevelSegment(
            segment,
            generation,
            initialized => StartLevelSegment(config, index, initialized)
        );
    }

    // The segment announces its first checkpoint while it initialises, before this subscribes,
    // so that first change is never counted.
    private void InitLevelSegment(
        LevelSegment segment,
        int generation,
        Action<LevelSegment> callback
    )
    {
        // Both handlers must come off again through Unsubscribe, whether the segment completes, is
        // unloaded or is abandoned during the wait.
        segment.CheckpointChanged += OnCheckpointChanged;
        segment.Completed += OnLevelSegmentCompleted;
        routinesRunner.RunRoutine(WaitForLevelSegmentInitialization(segment, generation, callback));
    }

    private System.Collections.IEnumerator WaitForLevelSegmentInitialization(
        LevelSegment segment,
        int generation,
        Action<LevelSegment> callback
    )
    {
        while (segment != null && !segment.IsInitialized && generation == _generation)
            yield return null;
        // The loop ends when the segment is ready, gone or stale, so the reason is tested again. A
        // stale segment was not yet in _currentLevelSegments, so the unload passed it by and it
        // has to be released here.
        if (segment == null || generation != _generation)
        {
            if (segment != null)
            {
                Unsubscribe(segment);
                SceneObject.Destroy(segment.Owner);
            }
            yield break;
        }
        callback(segment);
    }

    private void StartLevelSegment(LevelConfig config, int index, LevelSegment segment)
    {
        // Stored before any event is raised, so handlers that read CurrentLevelSegment or
        // CurrentLevelName already see the new segment.
        _currentLevelSegment = segment;
        _currentLevelSegments.Add(segment);
        if (index == 0)
        {
            _loadedLevelConfig = config;
            // Each step goes to the typed event first, then to the interface handlers, then to
            // those without an argument.
            LevelLoaded?.Invoke(config);
            _levelLoadedSeam?.Invoke(config);
            _levelLoadedNotice?.Invoke();
        }
        else
            // Asked for here, not taken when made: the run is built on this controller.
            _entry.Watch(segment, playerSpawner, container?.TryResolve<IGameController>());
        // Without an actor, Watch enters the segment at once, so a later segment can already be
        // active when this is announced.
        LevelSegmentLoaded?.Invoke(segment);
        _segmentLoadedSeam?.Invoke(segment);
        if (index == 0)
            LevelStarted?.Invoke(config);
    }

    private void OnCheckpointChanged(Checkpoint checkpoint)
    {
        // With a CheckpointsCount of 6 in two segments of three, the first segment adds 2 here and
        // 1 on completion, and the second adds 2. The level ends at 5 of 6, and Progress reads 83.
        IncreaseCompletedCheckpointsNumber(1);
        LevelSegmentCheckpointChanged?.Invoke(_currentCompletedCheckpointsNumber);
    }

    private void OnLevelSegmentCompleted(LevelSegment segment)
    {
        // Comes first, so a segment that raised Completed again could not count twice or request
        // another segment.
        Unsubscribe(segment);
        if (_currentLevelConfig is not { } config)
            return;
        // With three segments, indices 0 and 1 lead on to the next and index 2 completes the
        // level. The finished segment stays in the list until the unload.
        if (_currentSegmentIndex + 1 < config.Segments.Count)
        {
            _currentSegmentIndex += 1;
            // The segment's last checkpoint counts, but no change is announced for it.
            IncreaseCompletedCheckpointsNumber(1);
            LoadAndCreateCurrentSegment(config, _currentSegmentIndex);
            return;
        }
        LevelCompleted?.Invoke(config);
        _levelCompletedSeam?.Invoke(config);
    }

    private void UnloadAndClearLoadedLevel(Action? callback)
    {
        // Raised before any handler runs, so loads, creations and waits already under way count as
        // stale from here on.
        _generation++;
        _isLoadWaiting = false;
        _entry.Stop();
        foreach (var segment in _currentLevelSegments)
        {
            // A completed segment was unsubscribed earlier; removing a handler that is no longer
            // there does nothing.
            Unsubscribe(segment);
            LevelSegmentUnloaded?.Invoke(segment);
            _segmentUnloadedSeam?.Invoke(segment);
            _segmentUnloadedNotice?.Invoke();
        }
        _currentLevelSegments.Clear();
        // Else the menu holds the last level's segment, with everything it reaches, until the next
        // level loads, and the next start could take that old segment for its own ready one.
        _currentLevelSegment = null;
        if (_loadedLevelConfig is { } loaded)
        {
            LevelUnloaded?.Invoke(loaded);
            _levelUnloadedSeam?.Invoke(loaded);
            _levelUnloadedNotice?.Invoke();
            _loadedLevelConfig = null;
        }
        // Counted before the loaders are called, since one that calls back at once would otherwise
        // lower the count first. The scene is unloaded only after the templates are cleared.
        _unloadsRunning++;
        levelsLoaderByTemplates.ClearLoadedLevel(() =>
            levelsLoaderByScenes.UnloadLoadedLevel(() => OnUnloaded(callback))
        );
    }

    private void OnUnloaded(Action? callback)
    {
        // Lowered before the callback, so a callback that asks for a load gets it at once unless
        // another unload is still running.
        _unloadsRunning--;
        callback?.Invoke();
        // With two unloads overlapping, the first to finish leaves the count at 1, and the waiting
        // load starts only after the second.
        if (_unloadsRunning == 0 && _isLoadWaiting)
        {
            _isLoadWaiting = false;
            LoadCurrentLevel();
        }
    }

    private void Unsubscribe(LevelSegment segment)
    {
        segment.CheckpointChanged -= OnCheckpointChanged;
        segment.Completed -= OnLevelSegmentCompleted;
    }

    /// <summary>
    /// A failed load ends in this log entry: no event is raised and no retry is made, so listeners
    /// hear nothing of it.
    /// </summary>
    private void LogCantBeLoaded(LevelConfig config, int index) =>
        LogError(string.Format("Segment [{0}] from level [{1}] can't be loaded", index, config.Id));

    private static void LogError(string message) =>
        Log.Error(string.Format("[{0}] {1}", typeof(LevelsSegmentsController).FullName, message));
}
