using System.Numerics;
using _project.Enemies;
using _project.Player.Actor;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;

namespace _project.Levels.Segments;

/// <summary>A place around a checkpoint's fire point where one zombie attacks or queues.</summary>
public sealed class Slot : Component
{
    public enum ESlotPurpose
    {
        Waiting = 0,
        Attacking = 1,
    }

    public enum State
    {
        Empty = 0,
        Reserved = 1,
        Busy = 2,
    }

    private static readonly Color EmptyColor = new(1f, 0f, 0f);
    private static readonly Color ReservedColor = new(1f, 0.92156863f, 0.015686275f);
    private static readonly Color BusyColor = new(0f, 1f, 0f);
    private static readonly Color OtherColor = new(0.5f, 0.5f, 0.5f);

    private ZoneGizmo? _zone;
    private Dedidi? _dedidi;
    private DedidiFollower? _follower;

    public event Action<Slot, State>? StateChanged;

    public ESlotPurpose Purpose { get; init; }

    /// <summary>Where a zombie walks to take this slot.</summary>
    public required FollowPoint FollowPoint { get; init; }

    public State CurrentState { get; private set; }

    public Dedidi? Dedidi => _dedidi;

    public float Radius => _zone?.Radius ?? 0f;

    public Vector3 Position => Transform.Position;

    public static Color GetColor(State state) =>
        state switch
        {
            State.Empty => EmptyColor,
            State.Reserved => ReservedColor,
            State.Busy => BusyColor,
            _ => OtherColor,
        };

    protected override void OnCreate()
    {
        _zone = GetComponent<ZoneGizmo>();
        FaceFirePoint();
    }

    /// <summary>Reserves the slot for a zombie on its way; it turns busy when the zombie arrives.</summary>
    public void SetDedidi(Dedidi dedidi)
    {
        ResetDedidi();
        _dedidi = dedidi;
        dedidi.Died += OnDedidiDied;
        _follower = dedidi.DedidiFollower;
        if (_follower is not null)
            _follower.LastPointAchieved += OnLastPointAchieved;
        SetState(State.Reserved);
    }

    /// <summary>Frees the slot; the state is announced also when it was already empty.</summary>
    public void ResetDedidi()
    {
        Drop();
        SetState(State.Empty);
    }

    protected override void OnDestroy() => Drop();

    private void Drop()
    {
        if (_dedidi is not null)
            _dedidi.Died -= OnDedidiDied;
        if (_follower is not null)
            _follower.LastPointAchieved -= OnLastPointAchieved;
        _dedidi = null;
        _follower = null;
    }

    private void OnDedidiDied(Dedidi dedidi)
    {
        Drop();
        SetState(State.Empty);
    }

    // Whatever point it reached: the slot's point is its last, and nothing else ends its route.
    private void OnLastPointAchieved(IFollowPoint point) => SetState(State.Busy);

    private void SetState(State state)
    {
        CurrentState = state;
        StateChanged?.Invoke(this, state);
        _zone?.SetColor(GetColor(state));
    }

    private void FaceFirePoint()
    {
        if (GetComponentInParent<Checkpoint>() is not { } checkpoint)
            return;
        var fire = checkpoint.FirePlayerPoint.Position;
        var here = Transform.Position;
        var look = new Vector3(fire.X - here.X, 0f, fire.Z - here.Z);
        if (look.LengthSquared() > 0f)
            Transform.Rotation = Rotation.LookRotation(look, Vector3.UnitY);
    }
}
