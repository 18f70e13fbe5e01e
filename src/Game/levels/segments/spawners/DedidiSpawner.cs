using System.Collections;
using _project.Enemies;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;

namespace _project.Levels.Segments;

/// <summary>
/// Brings a checkpoint's zombies in while the checkpoint is active, up to a maximum that the
/// checkpoint's counter knows from the start.
/// </summary>
public abstract class DedidiSpawner : Component
{
    private Checkpoint? _checkpoint;
    private DedidiSpawnArea? _dedidiSpawnArea;
    private DedidiFactory? _dedidiFactory;
    private int _dedidiToSpawn;
    private int _spawnedDedidiCount;
    private Routine? _queue;

    /// <summary>A zombie of this spawner is ready: route given, active, checkpoint set.</summary>
    public event Action<Dedidi>? DedidiSpawned;

    /// <summary>Its delay is over and it comes, before it spawns its first.</summary>
    public event Action? Activated;

    public required DedidiLibrary DedidiLibrary { get; init; }

    public int MaxDedidiSpawn { get; init; } = 10;

    /// <summary>Seconds of game time after the checkpoint's activation.</summary>
    public float ActivationDelay { get; init; }

    public bool IsActive { get; private set; }

    /// <summary>Spawns started so far, not spawns finished.</summary>
    public int SpawnedDedidiCount => _spawnedDedidiCount;

    public void Construct(DedidiFactory dedidiFactory) => _dedidiFactory = dedidiFactory;

    /// <summary>Called by the checkpoint; stopping ends every pending activation and spawn.</summary>
    public void SetActive(bool isActive)
    {
        if (isActive)
        {
            StartRoutine(ActivateRoutine());
            return;
        }
        IsActive = false;
        OnActive(false);
        StopAllRoutines();
        _queue = null;
    }

    /// <summary>Queues up to <paramref name="count"/> spawns: the first at once, the rest one a frame.</summary>
    public bool TrySpawnDedidis(int count)
    {
        if (!IsActive || _spawnedDedidiCount >= MaxDedidiSpawn)
            return false;
        if (_spawnedDedidiCount + _dedidiToSpawn + count > MaxDedidiSpawn)
            count = MaxDedidiSpawn - _spawnedDedidiCount - _dedidiToSpawn;
        if (_dedidiToSpawn > 0 && _queue is { IsDone: false })
            _dedidiToSpawn += count;
        else
        {
            _dedidiToSpawn = count;
            _queue = StartRoutine(QueueRoutine());
        }
        return true;
    }

    public bool IsReachLimit() => _spawnedDedidiCount >= MaxDedidiSpawn;

    protected abstract void Spawn();

    protected override void OnCreate()
    {
        _checkpoint = GetComponentInParent<Checkpoint>();
        _dedidiSpawnArea = GetComponent<DedidiSpawnArea>();
    }

    protected override void OnStart() => Initialize();

    protected override void OnDisable()
    {
        StopAllRoutines();
        _queue = null;
    }

    protected virtual void Initialize() { }

    protected virtual void OnActive(bool isActive) { }

    // The checkpoint may have been deactivated during the delay: the spawner then stays off.
    private IEnumerator ActivateRoutine()
    {
        yield return new WaitSeconds(ActivationDelay);
        IsActive = _checkpoint is { IsActive: true };
        if (IsActive)
            Activated?.Invoke();
        OnActive(IsActive);
    }

    private IEnumerator QueueRoutine()
    {
        while (_dedidiToSpawn > 0)
        {
            TrySpawnDedidi();
            _dedidiToSpawn -= 1;
            _spawnedDedidiCount += 1;
            yield return null;
        }
    }

    private void TrySpawnDedidi()
    {
        if (!IsActive || _dedidiFactory is not { } factory)
            return;
        if (DedidiLibrary.RandomConfig() is not { } config)
            return;
        var area = _dedidiSpawnArea;
        var position = area?.GetRandomPoint() ?? Transform.Position;
        var rotation = area?.Transform.Rotation ?? Transform.Rotation;
        factory.InstantiateFromConfig(config, position, rotation, OnSpawned);
    }

    // Handled the same when it arrives after the spawner was switched off: it is counted already.
    private void OnSpawned(Dedidi dedidi)
    {
        if (dedidi.DedidiFollower is { } follower && _dedidiSpawnArea is { } area)
            follower.AddPoints(area.FollowPoints);
        dedidi.SetActive(true);
        dedidi.SetCheckpoint(_checkpoint);
        DedidiSpawned?.Invoke(dedidi);
    }
}
