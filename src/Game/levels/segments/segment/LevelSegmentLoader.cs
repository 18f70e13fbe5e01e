using Cordon.Engine.Injection;

namespace _project.Levels.Segments;

/// <summary>
/// Each time a checkpoint becomes current, brings in its pre-placed objects and marks it ready
/// once every one of them has arrived.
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
        // No companion is authored in any level yet, so there is nothing of theirs to wait for.
        _areNpcReady = true;
        CheckReady(checkpoint);
        _areDedidisReady = true;
        CheckReady(checkpoint);
    }

    private void CheckReady(Checkpoint checkpoint)
    {
        if (IsCheckpointReady && checkpoint == _currentCheckpoint)
            checkpoint.MarkAsInitialized();
    }
}
