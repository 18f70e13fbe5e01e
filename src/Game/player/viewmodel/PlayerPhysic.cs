/*
 * Poses the held gun's models in two phases. A gun change rebuilds the four springs and hangs the
 * models under Pivot again. From then on each fixed tick picks a motion state, sums its offsets
 * into _statePosition and _stateRotation, feeds them to the state springs as forces and steps the
 * physics, and the late update lets the springs write the pose. Construct must come before
 * OnCreate, which subscribes to the guns controller. While the current gun has no physics info,
 * both updates return at once.
 */
using System.Numerics;
using _project.Player.Cameras;
using _project.Player.Shooting;
using _project.Weapons;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Tarvibase.Sounds;
using Vantor;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Player.ViewModel;

/// <summary>
/// Moves the held gun: on every gun change it re-rigs the models around the gun's own pivot, then
/// drives a state spring pair (offset, walking bob, noise, sway, state pushes, steps) and a recoil
/// spring pair on the pivot. While the actor walks it takes steps with a footstep sound.
/// </summary>
public sealed class PlayerPhysic : Component, IFixedUpdate, ILateUpdate, IStepSource
{
    public const string FootstepSound = "Footstep";

    private const float TwoPi = MathF.PI * 2f;

    private readonly List<Transform> _pivotChildren = [];
    private IActorMovingState _actorMoving = null!;
    private ILookInputState _actorRotating = null!;
    private IPlayerGunsController _gunsController = null!;
    private IAimState _aimController = null!;
    private SFXManager? _sfxManager;
    private Vector3 _modelOffset;
    private bool _hasModelOffset;
    private Vector3 _originalRootPosition;
    private Quaternion _originalRootRotation;
    private Spring _positionSpring = null!;
    private Spring _rotationSpring = null!;
    private Spring _posRecoilSpring = null!;
    private Spring _rotRecoilSpring = null!;
    private EquipmentPhysicsInfo? _weaponPhysicsInfo;
    private EquipmentMotionState? _currentState;
    private Vector3 _statePosition;
    private Vector3 _stateRotation;
    /// <summary>
    /// Moment on the TimeSinceStart clock when the entry offset gives way to the normal one. It is
    /// written only for states with an entry offset, so check that state's EntryOffset.Enabled
    /// before reading it.
    /// </summary>
    private float _changeToDefaultOffestTime;
    private float _lerpedOffset;
    /// <summary>
    /// Bob phase in radians. It is kept when the actor stops, so the next walk resumes mid-cycle.
    /// </summary>
    private float m_CurrentBobParam;
    private bool _firstStepTriggered;
    private bool _stays = true;
    /// <summary>
    /// Time of the last fixed tick on which the actor was walking, despite the name; WalkingBob
    /// measures the length of a pause from it.
    /// </summary>
    private float _lastStay;
    /// <summary>
    /// Keeps OnDestroy from reaching for the guns controller when OnCreate never got as far as
    /// subscribing.
    /// </summary>
    private bool _subscribed;

    public event Action? StepTaken;

    /// <summary>The springs write it; the gun models hang below it.</summary>
    public required Transform Pivot { get; init; }

    public SpringControlInfo SpringController { get; init; } = new();

    /// <summary>The walking bob's phase speed, radians a second.</summary>
    public float VisualizationSpeed { get; init; } = 10f;

    public EquipmentMotionState? CurrentState => _currentState;

    public void Construct(
        IActorMovingState actorMoving,
        ILookInputState actorRotating,
        IPlayerGunsController gunsController,
        IAimState aimController,
        SFXManager? sfxManager
    )
    {
        _actorMoving = actorMoving;
        _actorRotating = actorRotating;
        _gunsController = gunsController;
        _aimController = aimController;
        _sfxManager = sfxManager;
    }

    /// <summary>
    /// The rest pose is recorded before any gun shifts it, because each gun change adds its base
    /// offsets to these values. A gun that is already held raised its event before this
    /// subscription, so it is handled by a direct call.
    /// </summary>
    protected override void OnCreate()
    {
        _originalRootPosition = Transform.LocalPosition;
        _originalRootRotation = Transform.LocalRotation;
        MakeSprings();
        _gunsController.GunChanged += OnGunChanged;
        _subscribed = true;
        if (_gunsController.CurrentGun is { } gun)
            OnGunChanged(gun);
    }

    protected override void OnDestroy()
    {
        if (_subscribed)
            _gunsController.GunChanged -= OnGunChanged;
    }

    public void ApplyPositionRecoil(Vector3 force, int distribution) =>
        AddForce(_posRecoilSpring, force, distribution);

    public void ApplyRotationRecoil(Vector3 force, int distribution) =>
        AddForce(_rotRecoilSpring, force, distribution);

    public void AdjustRecoilSprings(SpringSettings settings)
    {
        _posRecoilSpring.Adjust(settings.Position);
        _rotRecoilSpring.Adjust(settings.Rotation);
    }

    private void OnGunChanged(IWeapon next)
    {
        // Another kind of IWeapon leaves the previous rig, springs and physics info in place.
        if (next is not Weapon gun)
            return;
        // Models of guns destroyed since are dropped, so the list holds what hangs here now.
        _pivotChildren.RemoveAll(child => child.Owner == null);
        foreach (var child in Pivot.Children)
            if (!_pivotChildren.Contains(child))
                _pivotChildren.Add(child);

        _weaponPhysicsInfo = gun.PhysicsInfo;
        // The first model's rest place stays the place of every later one.
        if (!_hasModelOffset && _pivotChildren.Count > 0)
        {
            _modelOffset = _pivotChildren[0].LocalPosition;
            _hasModelOffset = true;
        }

        // New springs carry no motion over from the last gun, but they also lose their settings.
        // The state pair gets its own in EnterState, the recoil pair at the end of this method if
        // the gun has recoil info.
        MakeSprings();

        if (_weaponPhysicsInfo is not null)
        {
            _positionSpring.Reset();
            _rotationSpring.Reset();
            Pivot.ResetLocal(false);
            // With no current state, the next fixed tick enters idle first and applies no exit
            // force from the old gun's state.
            _currentState = null;
            _statePosition = Vector3.Zero;
            _stateRotation = Vector3.Zero;
        }

        // The models leave Pivot first, so that moving it does not drag them along. They must
        // stand at their rest place before the gun's pivot is read, since a pivot inside the model
        // moves with it. Transform then takes Pivot's world pose, and the re-parenting keeps world
        // poses, so the springs turn the models around the gun's own pivot.
        var parent = Transform.Parent;
        foreach (var child in _pivotChildren)
        {
            child.SetParent(parent, true);
            child.SetLocalPositionAndRotation(_modelOffset, Quaternion.Identity);
        }
        Pivot.SetParent(parent, true);
        if (gun.Pivot is { } gunPivot)
            Pivot.Position = gunPivot.Position;
        Pivot.LocalRotation = Quaternion.Identity;
        Transform.SetPositionAndRotation(Pivot.Position, Pivot.Rotation);
        Pivot.SetParent(Transform, true);
        foreach (var child in _pivotChildren)
            child.SetParent(Pivot, true);

        var general = _weaponPhysicsInfo?.GeneralSettings ?? new GeneralSettingsInfo();
        // Starting from the recorded rest pose keeps offsets from piling up over gun changes. This
        // comes after the models are hung, so it shifts the whole rig. The rotation offset is
        // added to the Euler angles axis by axis, not composed as a quaternion.
        Transform.LocalPosition = _originalRootPosition + general.BasePosOffset;
        Transform.LocalRotation = Rotation.Euler(
            Rotation.ToEuler(_originalRootRotation) + general.BaseRotOffset
        );
        if (gun.RecoilInfo is { } recoil)
            AdjustRecoilSprings(recoil.ViewModelRecoil.SpringData);
    }

    public void OnFixedUpdate()
    {
        if (_weaponPhysicsInfo is not { } info)
            return;
        // The sums hold one tick's push only; without this reset the offsets would grow from tick
        // to tick.
        _statePosition = Vector3.Zero;
        _stateRotation = Vector3.Zero;
        var aiming = _aimController.IsAiming;
        var walking = _actorMoving.IsRunning;

        // An actor who is already walking on a gun's first tick passes through idle into walk
        // within that tick, so both states' enter forces are applied.
        if (_currentState is null)
            EnterState(info.IdleState, info);
        // Aiming wins over walking. EnterState returns early for an unchanged state, so it can be
        // called on every tick.
        EnterState(
            aiming ? info.AimState
                : walking ? info.WalkState
                : info.IdleState,
            info
        );
        var state = _currentState!;

        AddOffset(state);
        WalkingBob(state, info, aiming);
        info.Sway.Push(_positionSpring, _rotationSpring, _actorRotating.LastLookInputDelta, aiming);
        if (state.Noise.Enabled)
            Noise(state.Noise);

        // The multiplier scales only the summed offset, bob and noise. Sway, steps, enter and exit
        // forces and recoil reach the springs without it.
        var multiplier = SpringController.SpringForceMultiplier;
        _positionSpring.AddForce(_statePosition * multiplier);
        _rotationSpring.AddForce(_stateRotation * multiplier);

        _rotationSpring.StepPhysics();
        _positionSpring.StepPhysics();
        _posRecoilSpring.StepPhysics();
        _rotRecoilSpring.StepPhysics();
    }

    public void OnLateUpdate()
    {
        if (_weaponPhysicsInfo is null)
            return;
        // The overriding springs write first, so the recoil stacks on this frame's pose.
        _rotationSpring.StepFrame();
        _positionSpring.StepFrame();
        _posRecoilSpring.StepFrame();
        _rotRecoilSpring.StepFrame();
    }

    /// <summary>
    /// A state with an entry offset holds that pose until the deadline, then blends into its normal
    /// offset from zero weight. Without one, the normal offset applies at full weight at once.
    /// Switching off the normal offset switches off the entry offset too.
    /// </summary>
    private void AddOffset(EquipmentMotionState state)
    {
        if (!state.Offset.Enabled)
            return;
        var entry = state.EntryOffset;
        if (entry.Enabled && Time.TimeSinceStart < _changeToDefaultOffestTime)
        {
            _statePosition += entry.Offset.PositionOffset * 0.0001f;
            _stateRotation += entry.Offset.RotationOffset * 0.02f;
            return;
        }
        var weight = 1f;
        if (entry.Enabled)
        {
            // Closes a fixed share of the remaining gap each tick: at speed 10 and a 0.02 s tick
            // the share is 0.2, so the weight runs 0.2, 0.36, 0.488. The clamp prevents
            // overshooting 1.
            _lerpedOffset +=
                (1f - _lerpedOffset)
                * Math.Clamp(Time.FixedDeltaTime * entry.LerpToOffsetSpeed, 0f, 1f);
            weight = _lerpedOffset;
        }
        _statePosition += state.Offset.PositionOffset * 0.0001f * weight;
        _stateRotation += state.Offset.RotationOffset * 0.02f * weight;
    }

    private void WalkingBob(EquipmentMotionState state, EquipmentPhysicsInfo info, bool aiming)
    {
        if (!_actorMoving.IsRunning)
        {
            _stays = true;
            return;
        }
        var now = Time.TimeSinceStart;
        // Setting off takes a step at once only after a pause of more than a second. If the last
        // walking tick was at 5.0, resuming at 5.5 is silent and resuming at 6.5 steps.
        if (_stays)
        {
            _stays = false;
            if (now - _lastStay > 1f)
                TakeStep(info, aiming);
        }
        _lastStay = now;
        // At the default 10 radians a second a cycle lasts about 0.63 s, with one step at half
        // phase and one at the wrap, so roughly one every 0.31 s.
        m_CurrentBobParam += VisualizationSpeed * Time.FixedDeltaTime;
        // The flag limits the half-phase step to one per cycle, as the phase stays above pi for
        // many ticks.
        if (!_firstStepTriggered && m_CurrentBobParam >= MathF.PI)
        {
            _firstStepTriggered = true;
            TakeStep(info, aiming);
        }
        // Subtracting a full turn instead of zeroing keeps the overshoot, so 6.4 becomes about
        // 0.117 and the rhythm does not drift.
        if (m_CurrentBobParam >= TwoPi)
        {
            _firstStepTriggered = false;
            m_CurrentBobParam -= TwoPi;
            TakeStep(info, aiming);
        }

        var (position, rotation) = state.Bob.Offsets(
            m_CurrentBobParam,
            0.00001f,
            0.001f,
            SpringController.PositionBobOffset,
            SpringController.RotationBobOffset
        );
        _statePosition += position;
        _stateRotation += rotation;
    }

    /// <summary>
    /// The step force also gates the sound and the event: while aiming, or with the force missing
    /// or disabled, StepTaken stays silent although the bob goes on.
    /// </summary>
    private void TakeStep(EquipmentPhysicsInfo info, bool aiming)
    {
        if (!_actorMoving.IsRunning)
            return;
        if (info.WalkStepForce is not { Enabled: true } step || aiming)
            return;
        _positionSpring.AddForce(
            step.PositionForce.Force * 0.0001f,
            step.PositionForce.Distribution
        );
        _rotationSpring.AddForce(step.RotationForce.Force * 0.01f, step.RotationForce.Distribution);
        _sfxManager?.TryPlaySound3DAtTransformAndForget(FootstepSound, Transform);
        StepTaken?.Invoke();
    }

    private void Noise(NoiseModule noise)
    {
        var (position, rotation) = noise.Offsets(noise.Sample());
        _statePosition += position;
        _stateRotation += rotation;
    }

    private void EnterState(EquipmentMotionState next, EquipmentPhysicsInfo info)
    {
        if (ReferenceEquals(next, _currentState))
            return;
        var previous = _currentState;
        var now = Time.TimeSinceStart;
        // A state left before its entry time is over gives no exit force, so a quick flick in and
        // out does not kick the gun twice.
        if (
            previous is not null
            && (!previous.EntryOffset.Enabled || now >= _changeToDefaultOffestTime)
            && !(
                ReferenceEquals(previous, info.CrouchState) && ReferenceEquals(next, info.AimState)
            )
        )
        {
            // Going into aim softens the exit force of the state being left, and coming out of aim
            // softens the enter force of the next one: a force of 2 becomes 0.3. Aim's own enter
            // and exit forces keep full strength.
            var c = ReferenceEquals(next, info.AimState) ? 0.15f : 1f;
            _rotationSpring.AddForce(previous.ExitForce * c);
            _positionSpring.AddForce(previous.PosExitForce * c);
        }
        _currentState = next;
        _positionSpring.Adjust(next.SpringSettings.Position);
        _rotationSpring.Adjust(next.SpringSettings.Rotation);
        if (next.EntryOffset.Enabled)
            _changeToDefaultOffestTime = now + next.EntryOffset.EntryOffsetDuration;
        // Restarts the blend, so a state entered again fades its normal offset in from zero.
        _lerpedOffset = 0f;
        var enter = ReferenceEquals(previous, info.AimState) ? 0.15f : 1f;
        _rotationSpring.AddForce(next.EnterForce * enter);
        _positionSpring.AddForce(next.PosEnterForce * enter);
    }

    /// <summary>
    /// The state pair overrides Pivot's local pose and the recoil pair adds to it, which is what
    /// fixes the order in OnLateUpdate.
    /// </summary>
    private void MakeSprings()
    {
        var lerp = SpringController.SpringLerpSpeed;
        _positionSpring = new(Spring.Type.OverrideLocalPosition, Pivot, default, lerp);
        _rotationSpring = new(Spring.Type.OverrideLocalRotation, Pivot, default, lerp);
        _posRecoilSpring = new(Spring.Type.AddToLocalPosition, Pivot, default, 25f);
        _rotRecoilSpring = new(Spring.Type.AddToLocalRotation, Pivot, default, 25f);
    }

    private static void AddForce(Spring spring, Vector3 force, int distribution)
    {
        // Zero, one or a negative distribution means a single undivided push.
        if (distribution < 2)
            spring.AddForce(force);
        else
            spring.AddDistributedForce(force, distribution);
    }
}
