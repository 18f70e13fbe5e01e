/*
 * Presents a companion by camera flight when the current checkpoint turns active. Level events
 * keep track of the checkpoint, and the factory's spawns supply the target companion and her
 * viewpoint. When the checkpoint switches on, Play hangs the player's camera on a carrier object
 * and builds one tween sequence that holds the zombies, flies out, pauses, flies back and lets
 * them go. Stop can interrupt this at any step, so it returns the borrowed camera itself instead
 * of relying on the sequence's last steps.
 */
using System.Numerics;
using _project.Levels.Configs;
using _project.Levels.Segments;
using _project.Player.Actor;
using _project.Player.Cameras;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI.Framework;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Enemies.Companions;

/// <summary>
/// Each time a checkpoint becomes active while a companion with a viewpoint is in the level, the
/// player's camera flies to her, holds while her bar grows and says "protect", and flies back; the
/// checkpoint's zombies wait meanwhile. The run's end or the level's unload cuts it short: the
/// camera goes straight home and the zombies stay as the run left them.
/// </summary>
public sealed class NpcPresentationController(
    LevelsSegmentsController levelsSegmentsController,
    PlayerSpawner playerSpawner,
    NpcFactory npcFactory,
    NpcPresentationConfig config,
    IGameController? gameController = null
) : IInitializable, IDisposable
{
    public static class FlowKeys
    {
        public const string GAMEPLAY = "gameplay";
        public const string NPC_PRESENTATION = "npcpresentation";
    }

    // The scale the bar reaches at the viewpoint; fixed by design.
    private const float MaxBarScale = 2f;

    /// <summary>
    /// Holds the companions whose Disabled event is subscribed, so that one spawned again is not
    /// subscribed twice and Dispose can detach those that remain.
    /// </summary>
    private readonly List<NPC> _subscribedNpcs = [];
    private NpcPresentationPoint? _npcPresentationPoint;
    private Transform? _presentationPoint;
    private Checkpoint? _currentCheckpoint;
    /// <summary>
    /// Distance from the camera's start to the viewpoint, measured once per flight; RescaleBar
    /// divides by it.
    /// </summary>
    private float _initialDistanceFromCamera;
    private NPC? _targetNpc;
    private Sequence? _sequence;
    /// <summary>
    /// Set from Play until GiveCameraBack; while it is set, the carrier must not be destroyed,
    /// because the camera hangs on it.
    /// </summary>
    private ActorCamera? _borrowedCamera;
    private readonly CameraOverlaysHider _overlays = new();

    /// <summary>
    /// A finished sequence stays in the field until Stop or the next Play, so a null test alone
    /// would not tell whether a flight is running.
    /// </summary>
    public bool IsPlaying => _sequence is { IsActive: true };

    public NPC? TargetNpc => _targetNpc;

    public void Initialize()
    {
        levelsSegmentsController.LevelSegmentLoaded += OnLevelSegmentLoaded;
        levelsSegmentsController.LevelSegmentUnloaded += OnLevelSegmentUnloaded;
        levelsSegmentsController.LevelUnloaded += OnLevelUnloaded;
        npcFactory.Spawned += OnNpcSpawned;
        playerSpawner.ActorDespawned += Stop;
        if (gameController is not null)
            gameController.GameActiveChanged += OnGameActiveChanged;
    }

    public void Dispose()
    {
        levelsSegmentsController.LevelSegmentLoaded -= OnLevelSegmentLoaded;
        levelsSegmentsController.LevelSegmentUnloaded -= OnLevelSegmentUnloaded;
        levelsSegmentsController.LevelUnloaded -= OnLevelUnloaded;
        npcFactory.Spawned -= OnNpcSpawned;
        playerSpawner.ActorDespawned -= Stop;
        if (gameController is not null)
            gameController.GameActiveChanged -= OnGameActiveChanged;
        // Passing null only detaches the handler from the checkpoint held so far.
        SetCurrentCheckpoint(null);
        foreach (var npc in _subscribedNpcs)
            npc.Disabled -= OnNpcDisabled;
        _subscribedNpcs.Clear();
        Stop();
    }

    private void OnLevelSegmentLoaded(LevelSegment segment)
    {
        segment.CheckpointChanged += SetCurrentCheckpoint;
        // The segment may already have a checkpoint, so it is taken at once. This only subscribes
        // to it: a checkpoint that is already active starts no flight until it is switched on
        // again.
        SetCurrentCheckpoint(segment.CurrentCheckpoint);
    }

    private void OnLevelSegmentUnloaded(LevelSegment segment) =>
        segment.CheckpointChanged -= SetCurrentCheckpoint;

    private void OnLevelUnloaded(LevelConfig level)
    {
        // Stop comes first because it takes the camera off the carrier, which may be destroyed
        // just below.
        Stop();
        SetCurrentCheckpoint(null);
        // Made on a companion's first showing; the menu and a level with no companion keep none.
        if (_presentationPoint is { } carrier && _borrowedCamera is null)
        {
            SceneObject.Destroy(carrier.Owner);
            _presentationPoint = null;
        }
    }

    /// <summary>
    /// The old checkpoint is detached before the new one is attached, so passing the same
    /// checkpoint twice still leaves a single subscription.
    /// </summary>
    private void SetCurrentCheckpoint(Checkpoint? checkpoint)
    {
        if (_currentCheckpoint is not null)
            _currentCheckpoint.ActiveStateChanged -= OnCheckpointActiveStateChanged;
        _currentCheckpoint = checkpoint;
        if (_currentCheckpoint is not null)
            _currentCheckpoint.ActiveStateChanged += OnCheckpointActiveStateChanged;
    }

    private void OnNpcSpawned(NPC npc)
    {
        _targetNpc = npc;
        if (!_subscribedNpcs.Contains(npc))
        {
            _subscribedNpcs.Add(npc);
            npc.Disabled += OnNpcDisabled;
        }
        // Null when she has no viewpoint in her template; checkpoints then start no flight for
        // her.
        _npcPresentationPoint = npc.GetComponentInChildren<NpcPresentationPoint>(
            includeInactive: true
        );
    }

    // Any subscribed companion leaving play drops the target, the newer one included.
    private void OnNpcDisabled(SceneObject obj)
    {
        if (obj.GetComponent<NPC>() is { } npc)
        {
            npc.Disabled -= OnNpcDisabled;
            _subscribedNpcs.Remove(npc);
        }
        // When the one leaving is the target itself, this repeats the removal above, which does no
        // harm.
        if (_targetNpc is not null)
        {
            _targetNpc.Disabled -= OnNpcDisabled;
            _subscribedNpcs.Remove(_targetNpc);
        }
        _targetNpc = null;
        _npcPresentationPoint = null;
    }

    private void OnGameActiveChanged(bool isActive)
    {
        if (!isActive)
            Stop();
    }

    private void OnCheckpointActiveStateChanged(bool isActive)
    {
        // A second flight on the same carrier would fight the first for the camera.
        if (!isActive || IsPlaying)
            return;
        if (_npcPresentationPoint is { } point && point.IsAlive())
            Play(point);
    }

    private void Play(NpcPresentationPoint point)
    {
        if (playerSpawner.Actor is not { } actor || actor == null)
            return;
        var camera = actor.ActorCamera;
        var cameraTransform = camera.Transform;
        // The pose is read before the camera changes parent, because the flight back ends exactly
        // here.
        var startPosition = cameraTransform.Position;
        var startRotation = cameraTransform.Rotation;
        var carrier = _presentationPoint ??= new SceneObject("NpcPresentationPoint").Transform;
        carrier.SetPositionAndRotation(startPosition, startRotation);
        camera.SetParent(carrier, false, true);
        _borrowedCamera = camera;
        _overlays.Hide(camera);
        // This rebuilds the viewpoint from the camera's present facing, so it must run before
        // PointPosition and PointRotation are read below.
        point.SetupPositionAndRotation(cameraTransform);
        _initialDistanceFromCamera = Vector3.Distance(startPosition, point.PointPosition);
        // Kept in a local so that the zombies held at the start are released from the same
        // checkpoint, even if the current one changes during the flight.
        var checkpoint = _currentCheckpoint;
        var duration = config.PresentationMovementDuration;
        // Join runs each turn alongside its move, so the default timings give 0.1 + 1 + 1 + 1 =
        // 3.1 seconds. Both ends of the flight are fixed while the sequence is built; only the
        // bar's scale follows the companion as it plays.
        _sequence = Tweening
            .Sequence()
            .AppendCallback(() => SendSignal(true))
            .AppendCallback(() => Freeze(checkpoint))
            .AppendInterval(config.StartDelay)
            .Append(carrier.MoveTo(point.PointPosition, duration).OnUpdate(() => RescaleBar(point)))
            .Join(carrier.RotateTo(point.PointRotation, duration))
            .AppendCallback(() => point.SetPresentationActiveState(true))
            .AppendInterval(config.PresentationPauseDuration)
            .Append(carrier.MoveTo(startPosition, duration).OnUpdate(() => RescaleBar(point)))
            .Join(carrier.RotateTo(startRotation, duration))
            .AppendCallback(GiveCameraBack)
            .AppendCallback(() => Unfreeze(checkpoint))
            .AppendCallback(() => SendSignal(false))
            .SetTarget(this);
    }

    private void RescaleBar(NpcPresentationPoint point)
    {
        if (!point.IsAlive() || _presentationPoint is null)
            return;
        // Clamped so that the scale stays between 1 and 2, with 1 standing in when the starting
        // distance is zero and cannot divide.
        var ratio =
            _initialDistanceFromCamera > 0f
                ? Math.Clamp(
                    Vector3.Distance(_presentationPoint.Position, point.Transform.Position)
                        / _initialDistanceFromCamera,
                    0f,
                    1f
                )
                : 1f;
        // Grows as the distance shrinks: starting 10 away, the ratio at 5 is 0.5 and the scale -1
        // * 0.5 + 2 = 1.5; ratio 1 gives 1 and ratio 0 gives 2.
        var scale = (1f - MaxBarScale) * ratio + MaxBarScale;
        point.HpBar.SetScale(new Vector3(scale, scale, 1f));
    }

    private static void Freeze(Checkpoint? checkpoint)
    {
        if (checkpoint == null)
            return;
        foreach (var dedidi in checkpoint.DedidiCounter.ActiveDedidis)
        {
            dedidi.SetActive(false);
            dedidi.SetWaiting(true);
        }
    }

    private static void Unfreeze(Checkpoint? checkpoint)
    {
        if (checkpoint == null)
            return;
        // The counter is read again here, so the zombies released are those active now, not a list
        // remembered from Freeze.
        foreach (var dedidi in checkpoint.DedidiCounter.ActiveDedidis)
        {
            dedidi.SetActive(true);
            dedidi.SetWaiting(false);
        }
    }

    private void GiveCameraBack()
    {
        // The camera may have been destroyed with its actor during the flight; the overlays and
        // the field are restored either way.
        if (_borrowedCamera is { } camera && camera.IsAlive())
            camera.ResetParent(false);
        _borrowedCamera = null;
        _overlays.Show();
    }

    private static void SendSignal(bool isActive) =>
        UISignals.Current.Send(FlowKeys.GAMEPLAY, FlowKeys.NPC_PRESENTATION, isActive);

    // Cut short: the camera comes home, and nobody is let go, since the run that held them is over.
    private void Stop()
    {
        if (_sequence is null)
            return;
        // Read before Kill ends the sequence. A sequence that ran to its end has already given the
        // camera back, so only an interrupted one needs it done here.
        var wasPlaying = _sequence.IsActive;
        _sequence.Kill();
        _sequence = null;
        if (wasPlaying)
            GiveCameraBack();
    }
}
