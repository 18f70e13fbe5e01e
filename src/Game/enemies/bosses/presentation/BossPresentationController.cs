using _project.Levels.Segments;
using _project.Player.Actor;
using _project.Player.Cameras;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Enemies.Bosses;

/// <summary>
/// Plays a boss presentation: the player's camera leaves for a carrier that flies the point's
/// path to the boss and back, while the checkpoint's zombies are held, the boss screams and the
/// others cower. Nothing blocks the player's input meanwhile.
/// </summary>
/// <remarks>
/// The run may end, or the actor go, in the middle of it: the flight is then dropped, the camera
/// goes back to the player and nobody is let go, since the level's zombies have no run to fight.
/// </remarks>
public sealed class BossPresentationController(
    BossPresentationConfig config,
    BossPresentationMovementConfig movementConfig,
    BossPresentationActivatorController activatorController,
    LevelsSegmentsController levelsSegmentsController,
    PlayerSpawner playerSpawner,
    IGameController? gameController = null
) : IInitializable, IDisposable
{
    private const string CARRIER_NAME = "BossPresentationPoint";

    private readonly List<Dedidi> _activeDedidis = [];
    private Dedidi? _targetDedidi;
    private Transform? _presentationPoint;
    private Sequence? _sequence;
    private ActorCamera? _borrowedCamera;
    private readonly CameraOverlaysHider _overlays = new();
    private Transform? _borrowedCameraTransform;

    public event Action<bool>? ActiveStateChanged;

    public bool IsActive { get; private set; }

    /// <summary>The zombies of the current checkpoint, the boss among them.</summary>
    public IReadOnlyList<Dedidi> ActiveDedidis => _activeDedidis;

    public void Initialize()
    {
        activatorController.Activated += OnActivated;
        levelsSegmentsController.LevelSegmentLoaded += OnLevelSegmentLoaded;
        levelsSegmentsController.LevelSegmentUnloaded += OnLevelSegmentUnloaded;
        if (gameController is not null)
            gameController.GameActiveChanged += OnGameActiveChanged;
        playerSpawner.ActorDespawned += Stop;
    }

    public void Dispose()
    {
        activatorController.Activated -= OnActivated;
        levelsSegmentsController.LevelSegmentLoaded -= OnLevelSegmentLoaded;
        levelsSegmentsController.LevelSegmentUnloaded -= OnLevelSegmentUnloaded;
        if (gameController is not null)
            gameController.GameActiveChanged -= OnGameActiveChanged;
        playerSpawner.ActorDespawned -= Stop;
        Stop();
        SetTargetDedidi(null);
    }

    /// <summary>Ends a presentation where it stands: the camera goes home and nobody is let go.</summary>
    public void Stop()
    {
        var sequence = _sequence;
        _sequence = null;
        sequence?.Kill();
        GiveCameraBack();
        if (IsActive)
            SetActiveState(false);
    }

    private void OnGameActiveChanged(bool isActive)
    {
        if (!isActive)
            Stop();
    }

    private void OnLevelSegmentLoaded(LevelSegment segment) =>
        segment.CheckpointChanged += OnCheckpointChanged;

    private void OnLevelSegmentUnloaded(LevelSegment segment)
    {
        segment.CheckpointChanged -= OnCheckpointChanged;
        SetTargetDedidi(null);
    }

    private void OnCheckpointChanged(Checkpoint checkpoint)
    {
        _activeDedidis.Clear();
        var counter = checkpoint.DedidiCounter;
        counter.DedidiAdded += OnDedidiAdded;
        counter.DedidiRemoved += OnDedidiRemoved;
        // A placed zombie may have arrived within the change itself, before this heard of it.
        foreach (var dedidi in counter.ActiveDedidis)
            OnDedidiAdded(dedidi);
    }

    // A zombie that arrives during the flight cowers with the rest but is not held.
    private void OnDedidiAdded(Dedidi dedidi)
    {
        if (IsActive)
            dedidi.SetAfraid(true);
        _activeDedidis.Add(dedidi);
    }

    private void OnDedidiRemoved(Dedidi dedidi) => _activeDedidis.Remove(dedidi);

    private void OnActivated(Dedidi boss, BossPresentationPoint point, IFollowPoint _)
    {
        var actor = playerSpawner.Actor;
        if (actor == null)
            return;
        SetTargetDedidi(boss);
        if (!config.IsRepresentIfLose)
            BossPresentationData.IncPresentationCompletedCount(boss.DedidiId, 1, true);
        else
            boss.Died += OnTargetDied;
        Play(boss, point, actor.ActorCamera, point.MovementConfig ?? movementConfig);
    }

    private void SetTargetDedidi(Dedidi? dedidi)
    {
        if (_targetDedidi is not null)
            _targetDedidi.Died -= OnTargetDied;
        _targetDedidi = dedidi;
    }

    private void OnTargetDied(Dedidi dedidi)
    {
        dedidi.Died -= OnTargetDied;
        if (dedidi == _targetDedidi)
            _targetDedidi = null;
        BossPresentationData.IncPresentationCompletedCount(dedidi.DedidiId, 1, true);
    }

    private void Play(
        Dedidi boss,
        BossPresentationPoint point,
        ActorCamera camera,
        BossPresentationMovementConfig movement
    )
    {
        Stop();
        var carrier = _presentationPoint ??= new SceneObject(CARRIER_NAME).Transform;
        carrier.SetPositionAndRotation(camera.Position, camera.Rotation);
        camera.SetParent(carrier, false, true);
        _borrowedCamera = camera;
        _overlays.Hide(camera);
        _borrowedCameraTransform = camera.Transform;
        if (movement.IsChangeYPositionForWholePath)
            point.ChangeYPositionOfPath(camera.Position);
        if (movement.IsChangeFirstPointPositionAndRotation)
            point.ChangeFirstPointPositionAndRotation(camera.Position, camera.Rotation);
        if (movement.IsChangeLastPointRotation)
            point.ChangeLastPointForward(boss.Position, true, true);

        var length = point.GetApproximateLength();
        var sequence = Tweening
            .Sequence()
            .AppendInterval(movement.DelayBeforeActivate)
            .AppendCallback(() => SetDedidisActive(false, null))
            .AppendCallback(() => SetActiveState(true))
            .AppendInterval(movement.DelayBeforeMove)
            .AppendCallback(() => boss.SetScreaming(true))
            .AppendCallback(() => SetDedidisAfraid(true, boss));
        AppendFlight(sequence, point, carrier, movement.Movement, length, 0f, 1f);
        sequence.AppendInterval(movement.DelayBeforeBack);
        AppendFlight(sequence, point, carrier, movement.MovementBackData, length, 1f, 0f);
        sequence
            .AppendCallback(GiveCameraBack)
            .AppendInterval(movement.DelayBeforeDeactivate)
            .AppendCallback(() => SetDedidisActive(true, null))
            .AppendCallback(() => boss.SetScreaming(false))
            .AppendCallback(() => SetDedidisAfraid(false, boss))
            .AppendCallback(() =>
            {
                _sequence = null;
                SetActiveState(false);
            });
        _sequence = sequence;
    }

    /// <summary>
    /// One flight of the carrier along the point's path from <paramref name="startValue"/> to
    /// <paramref name="finishValue"/>: along the curve or straight, turning with it or straight to
    /// where it ends, as the movement says.
    /// </summary>
    public static void AppendFlight(
        Sequence sequence,
        BossPresentationPoint point,
        Transform carrier,
        BossPresentationMovementConfig.MovementData data,
        float pathLength,
        float startValue,
        float finishValue
    )
    {
        var duration = data.GetMovementDuration(pathLength);
        if (data.IsMoveByWholePath && data.IsRotateByWholePath)
        {
            sequence.Append(point.MoveAndRotateByPath(carrier, startValue, finishValue, duration));
            return;
        }
        var (position, rotation) = point.GetPoint(finishValue);
        sequence.Append(
            data.IsMoveByWholePath
                ? point.MoveByPath(carrier, startValue, finishValue, duration)
                : carrier.MoveTo(position, duration)
        );
        sequence.Join(
            data.IsRotateByWholePath
                ? point.RotateByPath(carrier, startValue, finishValue, duration)
                : carrier.RotateTo(rotation, duration)
        );
    }

    // The lists are read as each step runs: zombies that came or went meanwhile count as they stand.
    private void SetDedidisActive(bool isActive, Dedidi? except)
    {
        // By index: a zombie's own listeners may take it off the counter as it is switched.
        for (var i = _activeDedidis.Count - 1; i >= 0; i--)
        {
            if (i < _activeDedidis.Count && _activeDedidis[i] != except)
                _activeDedidis[i].SetActive(isActive);
        }
    }

    private void SetDedidisAfraid(bool isAfraid, Dedidi except)
    {
        foreach (var dedidi in _activeDedidis)
        {
            if (dedidi != except)
                dedidi.SetAfraid(isAfraid);
        }
    }

    private void GiveCameraBack()
    {
        var camera = _borrowedCamera;
        var cameraTransform = _borrowedCameraTransform;
        _borrowedCamera = null;
        _borrowedCameraTransform = null;
        _overlays.Show();
        if (camera != null)
            camera.ResetParent(false);
        // The actor went while its camera rode the carrier: the camera is all that is left of it.
        else if (
            cameraTransform is not null
            && cameraTransform.Owner != null
            && cameraTransform.Parent == _presentationPoint
        )
            SceneObject.Destroy(cameraTransform.Owner);
    }

    private void SetActiveState(bool isActive)
    {
        IsActive = isActive;
        ActiveStateChanged?.Invoke(isActive);
    }
}
