using _project.Game;
using _project.Player.Actor;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Levels.Segments;

/// <summary>
/// One loaded part of a level: its checkpoints run one after another, and the last one's
/// completion completes the segment. It never activates its first checkpoint by itself.
/// </summary>
public sealed class LevelSegment : Component, ILevelSegment, IRunSegment, IInitializable
{
    private readonly List<Checkpoint> _checkpoints = [];
    private Action<ICheckpoint>? _checkpointChangedSeam;
    private Action<ILevelSegment>? _completedSeam;

    public event Action<LevelSegment>? Completed;

    public event Action<Checkpoint>? CheckpointChanged;

    event Action<ICheckpoint>? ILevelSegment.CheckpointChanged
    {
        add => _checkpointChangedSeam += value;
        remove => _checkpointChangedSeam -= value;
    }

    event Action<ILevelSegment>? ILevelSegment.Completed
    {
        add => _completedSeam += value;
        remove => _completedSeam -= value;
    }

    /// <summary>The gate at the segment's exit; the next segment is built on it.</summary>
    public LevelSegmentTransition? Transition { get; init; }

    ILevelSegmentTransition? ILevelSegment.Transition => Transition;

    /// <summary>The entry that lands on the previous segment's exit; the root when absent.</summary>
    public Transform? Beginning { get; init; }

    public float CurrentProgress { get; private set; }

    public bool IsInitialized { get; private set; }

    public int CurrentCheckpointIndex { get; private set; }

    public Checkpoint? CurrentCheckpoint { get; private set; }

    ICheckpoint ILevelSegment.CurrentCheckpoint =>
        CurrentCheckpoint
        ?? throw new InvalidOperationException("LevelSegment->CurrentCheckpoint: not initialised");

    public IReadOnlyList<Checkpoint> Checkpoints => _checkpoints;

    public (int Goal, int Killed) CurrentCheckpointCounts =>
        CurrentCheckpoint is { } checkpoint
            ? (checkpoint.DedidiCounter.MaxDedidiCount, checkpoint.DedidiCounter.KilledDedidiCount)
            : (0, 0);

    public void Initialize()
    {
        _checkpoints.Clear();
        Hierarchy.Collect(Owner, _checkpoints);
        foreach (var checkpoint in _checkpoints)
            checkpoint.SetActive(false);
        SetCurrentCheckpointIndex(0);
        // Only the first checkpoint decides: later ones gate only their own activation.
        var first = _checkpoints[0];
        if (first.IsInitialized)
            IsInitialized = true;
        else
            first.Initialized += OnFirstCheckpointInitialized;
    }

    /// <summary>
    /// Runs the segment's own initialise calls when its context leaves them to its maker: the
    /// checkpoints are collected from the living tree, so it must be alive and in place first.
    /// </summary>
    public void InitializeContainer()
    {
        if (GetComponent<Cordon.Engine.Injection.Context>() is { IsBuilt: true } context)
            context.Container.Initialize();
    }

    /// <summary>The run's start: the current checkpoint activates once ready and after its delay.</summary>
    public void Activate() => CurrentCheckpoint?.SetActive(true);

    public void SetActive(bool isActive) => CurrentCheckpoint?.SetActive(isActive);

    /// <summary>Moves on as if the current checkpoint's fight were won.</summary>
    public void ForceCompleteCheckpoint()
    {
        if (CurrentCheckpoint is { } checkpoint)
            OnCheckpointCompleted(checkpoint);
    }

    public void CompleteLevelSegment() => RaiseCompleted();

    public bool IsIndexValid(int index) => index >= 0 && index < _checkpoints.Count;

    protected override void OnDisable()
    {
        if (CurrentCheckpoint != null)
            CurrentCheckpoint.SetActive(false);
    }

    private void SetCurrentCheckpointIndex(int index)
    {
        if (!IsIndexValid(index))
            throw new ArgumentException(
                $"Invalid checkpoint index {index}: index should be in range between 0 "
            );
        CurrentCheckpointIndex = index;
        SetCurrentCheckpoint(_checkpoints[index]);
        // After the announcement: its listeners still read the progress of the one left behind.
        CurrentProgress = (float)index / _checkpoints.Count;
    }

    private void SetCurrentCheckpoint(Checkpoint checkpoint)
    {
        if (CurrentCheckpoint is { } previous)
        {
            previous.Completed -= OnCheckpointCompleted;
            previous.SetActive(false);
        }
        CurrentCheckpoint = checkpoint;
        checkpoint.Completed += OnCheckpointCompleted;
        CheckpointChanged?.Invoke(checkpoint);
        _checkpointChangedSeam?.Invoke(checkpoint);
    }

    private void OnCheckpointCompleted(Checkpoint checkpoint)
    {
        checkpoint.Completed -= OnCheckpointCompleted;
        if (checkpoint != CurrentCheckpoint)
            return;
        var index = CurrentCheckpointIndex;
        if (index < _checkpoints.Count - 1)
        {
            SetCurrentCheckpointIndex(index + 1);
            _checkpoints[index + 1].SetActive(true);
            return;
        }
        checkpoint.SetActive(false);
        CurrentProgress = 1f;
        RaiseCompleted();
    }

    private void OnFirstCheckpointInitialized(Checkpoint checkpoint)
    {
        checkpoint.Initialized -= OnFirstCheckpointInitialized;
        IsInitialized = true;
    }

    private void RaiseCompleted()
    {
        Completed?.Invoke(this);
        _completedSeam?.Invoke(this);
    }
}
