using _project.Enemies;
using _project.Enemies.Companions;
using Cordon.Engine.Injection;

namespace _project.Levels.Segments;

/// <summary>
/// Each time a checkpoint becomes current, brings in its companions and then its pre-placed
/// zombies, and marks it ready once every one of them has arrived.
/// </summary>
public sealed class LevelSegmentLoader(LevelSegment levelSegment) : IInitializable, IDisposable
{
    private Checkpoint? _currentCheckpoint;
    private bool _areDedidisReady;
    private bool _areNpcReady;

    public bool IsCheckpointReady => _areDedidisReady && _areNpcReady;

    // The segment has chosen its first checkpoint already: it initialises before this.
    public void Initialize()
    {
        levelSegment.CheckpointChanged += OnCheckpointChanged;
        if (levelSegment.CurrentCheckpoint is { } checkpoint)
            OnCheckpointChanged(checkpoint);
    }

    public void Dispose() => levelSegment.CheckpointChanged -= OnCheckpointChanged;

    private void OnCheckpointChanged(Checkpoint checkpoint)
    {
        _currentCheckpoint = checkpoint;
        _areDedidisReady = false;
        _areNpcReady = false;
        // Companions first: a pre-placed zombie may be waiting to strike one of them.
        Load<NPC>(
            checkpoint,
            () =>
            {
                if (checkpoint != _currentCheckpoint)
                    return;
                _areNpcReady = true;
                CheckReady(checkpoint);
            },
            null
        );
        Load<Dedidi>(
            checkpoint,
            () =>
            {
                if (checkpoint != _currentCheckpoint)
                    return;
                _areDedidisReady = true;
                CheckReady(checkpoint);
            },
            dedidi => dedidi.SetCheckpoint(checkpoint)
        );
    }

    // Every spawner is asked in this one call; each may answer at once or frames later.
    private static void Load<T>(Checkpoint checkpoint, Action completion, Action<T>? perObject)
    {
        var spawners = new List<ILevelSegmentObjectsSpawner<T>>();
        Hierarchy.Collect(checkpoint.Root.Owner, spawners);
        if (spawners.Count == 0)
        {
            completion();
            return;
        }
        var spawned = 0;
        foreach (var spawner in spawners)
        {
            spawner.Spawn(item =>
            {
                perObject?.Invoke(item);
                spawned++;
                if (spawned == spawners.Count)
                    completion();
            });
        }
    }

    private void CheckReady(Checkpoint checkpoint)
    {
        if (IsCheckpointReady && checkpoint == _currentCheckpoint)
            checkpoint.MarkAsInitialized();
    }
}
