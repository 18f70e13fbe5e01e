using System.Numerics;
using Cordon.Engine.Animation;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace _project.Enemies;

/// <summary>
/// Moves a zombie's rigid body by the ground travel of its clips, steered at the target: it steps
/// only as far as the animation walks, and turns on each physics step at its drawn turn speed.
/// </summary>
public sealed class AnimatorTargetMover : TargetMover, IRootMotionListener, IFixedUpdate
{
    private const float ZeroTargetSquared = 8f * float.Epsilon;

    private Rigidbody? _rigidbody;
    private Dedidi? _dedidi;
    private float _turnSpeed = 150f;
    private float _speedFactor = 1f;
    private bool _moveOnlyByAnimationDirection = true;
    private bool _isSubscribed;
    private Vector3 _pendingStep;

    public AnimatorTargetMovementConfig Config { get; init; } = new();

    /// <summary>Apply the root motion's travel.</summary>
    public bool Move { get; init; } = true;

    /// <summary>Turn toward the target.</summary>
    public bool Rotate { get; init; } = true;

    public float TurnSpeed => _turnSpeed;

    public float SpeedFactor => _speedFactor;

    public void Construct(Dedidi dedidi) => _dedidi = dedidi;

    protected override void OnCreate()
    {
        _rigidbody = GetComponentInParent<Rigidbody>(true);
        _moveOnlyByAnimationDirection = Config.MoveOnlyByAnimationDirection;
    }

    protected override void OnStart()
    {
        if (_dedidi is null)
            return;
        _dedidi.Reborn += OnReborn;
        _dedidi.Fell += OnFell;
        _isSubscribed = true;
        OnReborn(_dedidi);
    }

    protected override void OnDestroy()
    {
        if (!_isSubscribed)
            return;
        _dedidi!.Reborn -= OnReborn;
        _dedidi.Fell -= OnFell;
    }

    public void OnRootMotion(Animator animator)
    {
        // A waiting zombie turns in place; only walking translates.
        if (!Move || !IsTargetSet || CurrentMode == Mode.Exact || _rigidbody is null)
            return;
        var step = animator.DeltaPosition * _speedFactor;
        if (!_moveOnlyByAnimationDirection && _dedidi is not null)
        {
            var toTarget = CurrentTargetPosition - _dedidi.CurrentPosition;
            if (toTarget.LengthSquared() > step.LengthSquared())
            {
                var bend = Rotation.FromToRotation(_dedidi.CurrentForward, step);
                var bent = Vector3.Transform(toTarget, bend);
                step =
                    bent.LengthSquared() > 1e-12f
                        ? Vector3.Normalize(bent) * step.Length()
                        : Vector3.Zero;
            }
            else
                step = toTarget;
        }
        // Frames outnumber physics steps: a move asked in a frame without a step would be
        // overwritten by the next one, so the steps add up until a physics step takes them.
        _pendingStep += step;
    }

    public void OnFixedUpdate()
    {
        if (_rigidbody is null)
            return;
        if (_pendingStep != Vector3.Zero)
        {
            _rigidbody.MovePosition(_rigidbody.Position + _pendingStep);
            _pendingStep = Vector3.Zero;
        }
        if (!IsTargetSet || !Rotate)
            return;
        var target = CurrentMode == Mode.Exact ? CurrentTargetRotation : LookTarget();
        var turned = Rotation.RotateTowards(
            _rigidbody.Rotation,
            target,
            _turnSpeed * Time.FixedDeltaTime
        );
        _rigidbody.MoveRotation(turned);
    }

    private Quaternion LookTarget()
    {
        if (CurrentTargetPosition.LengthSquared() < ZeroTargetSquared)
            return CurrentTargetRotation;
        var look = CurrentTargetPosition - _rigidbody!.Position;
        return look.LengthSquared() > 1e-10f
            ? Rotation.LookRotation(look, Vector3.UnitY)
            : _rigidbody.Rotation;
    }

    protected override void OnDisable() => _pendingStep = Vector3.Zero;

    private void OnReborn(Dedidi dedidi)
    {
        _speedFactor = Config.GetSpeedFactor();
        _turnSpeed = Config.GetTurnSpeed(dedidi.CanWalk);
        _moveOnlyByAnimationDirection = Config.MoveOnlyByAnimationDirection;
    }

    private void OnFell(Dedidi dedidi) => _turnSpeed = Config.GetTurnSpeed(dedidi.CanWalk);
}
