using System.Collections;
using _project.Player.Actor;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Levels.Segments;

/// <summary>
/// One stop of the player in a segment: the walk there, the fire point, and the fight with its
/// counter, slots and spawners. The segment decides when it is current and active.
/// </summary>
public sealed class Checkpoint : Component, ICheckpoint
{
    private readonly List<DedidiSpawner> _dedidiSpawners = [];
    private readonly List<Transform> _playerPoints = [];
    private bool _collected;
    private DedidiCounter? _dedidiCounter;
    private CheckpointCompleteController? _completeController;

    public event Action<Checkpoint>? Completed;

    public event Action<Checkpoint>? Initialized;

    public event Action<bool>? ActiveStateChanged;

    /// <summary>Parent of the points walked before the fire point; may be absent.</summary>
    public Transform? MovePlayerPointsParent { get; init; }

    public required FollowPoint FirePlayerPoint { get; init; }

    public required SlotsController SlotsController { get; init; }

    /// <summary>Seconds of game time between being ready and being active.</summary>
    public float ActivationDelay { get; init; }

    public bool IsInitialized { get; private set; }

    public bool IsActive { get; private set; }

    public FollowPoint FirePlayerPosition => FirePlayerPoint;

    IFollowPoint ICheckpoint.FirePlayerPosition => FirePlayerPoint;

    public DedidiCounter DedidiCounter =>
        _dedidiCounter
        ?? throw new InvalidOperationException("Checkpoint->DedidiCounter: not injected yet");

    /// <summary>Under it the segment looks for what the checkpoint brings into the level.</summary>
    public Transform Root => Transform;

    /// <summary>Never empty: the walk always ends on the fire point.</summary>
    public IReadOnlyList<Transform> PlayerPoints
    {
        get
        {
            Collect();
            return _playerPoints;
        }
    }

    public void Construct(
        PlayerSpawner playerSpawner,
        DedidiCounter dedidiCounter,
        CheckpointCompleteController completeController
    )
    {
        SlotsController.Init(playerSpawner);
        _dedidiCounter = dedidiCounter;
        _completeController = completeController;
    }

    public void MarkAsInitialized()
    {
        IsInitialized = true;
        Initialized?.Invoke(this);
    }

    public void SetActive(bool isActive)
    {
        if (isActive == IsActive)
            return;
        if (isActive)
            StartRoutine(ActivateRoutine());
        else
            Deactivate();
    }

    protected override void OnCreate() => Collect();

    protected override void OnDestroy()
    {
        if (_completeController is not null)
            _completeController.ReadyToBeCompleted -= OnReadyToBeCompleted;
    }

    // A deactivation during the wait is ignored (IsActive is still false), so the activation
    // still happens; only the object's own disabling ends it.
    private IEnumerator ActivateRoutine()
    {
        while (!IsInitialized)
            yield return null;
        yield return new WaitSeconds(ActivationDelay);
        IsActive = true;
        SetChildrenActive(true);
        ActiveStateChanged?.Invoke(true);
        var complete = _completeController!;
        complete.ReadyToBeCompleted -= OnReadyToBeCompleted;
        complete.ReadyToBeCompleted += OnReadyToBeCompleted;
        if (complete.IsCompleted)
            Completed?.Invoke(this);
    }

    private void Deactivate()
    {
        IsActive = false;
        if (_completeController is not null)
            _completeController.ReadyToBeCompleted -= OnReadyToBeCompleted;
        SetChildrenActive(false);
        ActiveStateChanged?.Invoke(false);
    }

    private void SetChildrenActive(bool isActive)
    {
        SlotsController.SetActive(isActive);
        DedidiCounter.SetActive(isActive);
        Collect();
        foreach (var spawner in _dedidiSpawners)
            spawner.SetActive(isActive);
    }

    private void OnReadyToBeCompleted() => Completed?.Invoke(this);

    // The segment may read the walk before this object's own creation has run.
    private void Collect()
    {
        if (_collected)
            return;
        _collected = true;
        Hierarchy.Collect(Owner, _dedidiSpawners);
        if (MovePlayerPointsParent is { } parent)
            Hierarchy.CollectUnder(parent, _playerPoints);
        _playerPoints.Add(FirePlayerPoint.Transform);
    }
}
