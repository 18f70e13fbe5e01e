/*
 * Moves the camera point through three pairs of springs, for motion state, forces and shakes. Each
 * fixed update picks the idle or run state, sums its offset, bob and noise into forces, steps the
 * springs and then advances the shakes. Each late update lets the springs write the pose and
 * releases queued forces whose time has come. Construct has to come before OnStart, which
 * subscribes to step and gun events that feed the same springs and queue.
 */
using System.Numerics;
using _project.Player.Shooting;
using _project.Weapons;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Vantor;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Player.Cameras;

/// <summary>
/// Gives the first-person camera its life: state springs (offset, bob, noise, sway), force springs
/// for kicks and queued forces, and shake springs for timed shakes, all on one camera point.
/// </summary>
public sealed class CameraPhysic : Component, IFixedUpdate, ILateUpdate
{
    private const float TwoPi = MathF.PI * 2f;

    private readonly List<CameraShake> m_Shakes = [];
    /// <summary>
    /// Entries carry an absolute play time and are not sorted, so the late update checks the whole
    /// list.
    /// </summary>
    private readonly List<QueuedCameraForce> m_QueuedCamForces = [];
    private IActorMovingState _actorMoving = null!;
    private ILookInputState _actorRotating = null!;
    private IStepSource _stepSource = null!;
    private IAimState _aimController = null!;
    private IPlayerGunsController? _gunsController;
    /// <summary>
    /// Remembered so that the reload handler can be removed from the same clip it was added to.
    /// </summary>
    private Weapon? _gun;
    private Spring m_PositionSpring = null!;
    private Spring m_RotationSpring = null!;
    private Spring m_PositionSpring_Force = null!;
    private Spring m_RotationSpring_Force = null!;
    private Spring m_PositionShakeSpring = null!;
    private Spring m_RotationShakeSpring = null!;
    /// <summary>
    /// Null until the first fixed update with a preset; footsteps before then have no effect.
    /// </summary>
    private CameraMotionState? m_CurrentState;
    /// <summary>
    /// Sums for a single fixed step, in which offset, bob and noise add up before going to the
    /// springs as one force.
    /// </summary>
    private Vector3 m_StatePosition;
    private Vector3 m_StateRotation;
    private float m_CurrentMovingBobParam;
    private float m_CurrentStaticBobParam;
    /// <summary>
    /// Guards OnDestroy for an object destroyed before OnStart, when there is nothing to
    /// unsubscribe and the step source may not be set.
    /// </summary>
    private bool _subscribed;

    public SpringControlInfo SpringController { get; init; } = new();

    public CameraPhysicsPreset? CameraPhysicsPreset { get; init; }

    /// <summary>The transform every spring writes.</summary>
    public required Transform CameraPoint { get; init; }

    public bool PhysicsEnabled { get; set; }

    /// <summary>
    /// Scales the aimed bob. It starts at zero, so aiming adds no bob until a value is set.
    /// </summary>
    public float AimHeadbobMod { get; set; }

    public CameraMotionState? CurrentState => m_CurrentState;

    public void Construct(
        IActorMovingState actorMoving,
        ILookInputState actorRotating,
        IStepSource playerPhysic,
        IAimState aimController,
        IPlayerGunsController? gunsController = null
    )
    {
        _gunsController = gunsController;
        _actorMoving = actorMoving;
        _actorRotating = actorRotating;
        _stepSource = playerPhysic;
        _aimController = aimController;
    }

    protected override void OnCreate()
    {
        PhysicsEnabled = true;
        m_PositionSpring = new(Spring.Type.OverrideLocalPosition, CameraPoint, default, 25f);
        m_RotationSpring = new(Spring.Type.OverrideLocalRotation, CameraPoint, default, 25f);
        m_PositionSpring_Force = new(Spring.Type.AddToLocalPosition, CameraPoint, default, 25f);
        m_RotationSpring_Force = new(Spring.Type.AddToLocalRotation, CameraPoint, default, 25f);
        m_PositionShakeSpring = new(Spring.Type.AddToLocalPosition, CameraPoint, default, 25f);
        m_RotationShakeSpring = new(Spring.Type.AddToLocalRotation, CameraPoint, default, 25f);
        // Force and shake springs are tuned once here, while the two state springs are tuned by
        // EnterState at each change of state.
        m_PositionSpring_Force.Adjust(Spring.Data.Default);
        m_RotationSpring_Force.Adjust(Spring.Data.Default);
        var shakeSprings =
            CameraPhysicsPreset?.CameraShakes.ShakeSpringSettings ?? SpringSettings.Default;
        m_PositionShakeSpring.Adjust(shakeSprings.Position);
        m_RotationShakeSpring.Adjust(shakeSprings.Rotation);
    }

    protected override void OnStart()
    {
        _stepSource.StepTaken += OnStepTaken;
        _gunsController?.GunChanged += OnGunChanged;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (!_subscribed)
            return;
        _stepSource.StepTaken -= OnStepTaken;
        _gunsController?.GunChanged -= OnGunChanged;
        _gun?.Clip.ReloadingStarted -= OnReloadingStarted;
    }

    public void AddPositionForce(Vector3 force, int distribution) =>
        AddForce(m_PositionSpring_Force, force, distribution);

    public void AddRotationForce(Vector3 force, int distribution) =>
        AddForce(m_RotationSpring_Force, force, distribution);

    /// <summary>
    /// All shakes are given the same two springs, so overlapping ones combine there instead of each
    /// owning a pose.
    /// </summary>
    public void DoShake(CameraShakeSettings settings, float scale) =>
        m_Shakes.Add(
            new CameraShake(settings, m_PositionShakeSpring, m_RotationShakeSpring, scale)
        );

    public void AddExplosionShake(float scale)
    {
        if (CameraPhysicsPreset is { } preset)
            DoShake(preset.CameraShakes.ExplosionShake, scale);
    }

    public void PlayDelayedCameraForces(DelayedCameraForce[]? forces)
    {
        if (forces is null)
            return;
        foreach (var force in forces)
            PlayDelayedCameraForce(force);
    }

    /// <summary>
    /// The delay becomes a moment on the game clock: 0.3 s queued at 12.0 is due at 12.3. A zero
    /// delay plays in the next late update that runs.
    /// </summary>
    public void PlayDelayedCameraForce(DelayedCameraForce force) =>
        m_QueuedCamForces.Add(new QueuedCameraForce(force, Time.TimeSinceStart + force.Delay));

    public void ClearQueuedCamForces() => m_QueuedCamForces.Clear();

    /// <summary>
    /// Turning physics off freezes springs and shakes but not the clock behind queued forces, so
    /// those that fall due meanwhile all play in the first late update after it is turned on again.
    /// </summary>
    public void OnFixedUpdate()
    {
        if (!PhysicsEnabled)
            return;
        // Comes before the springs step, so this step's state forces are already part of it.
        // Without a preset the remaining springs still run.
        if (CameraPhysicsPreset is { } preset)
            StepState(preset);

        m_PositionSpring.StepPhysics();
        m_RotationSpring.StepPhysics();
        m_PositionSpring_Force.StepPhysics();
        m_RotationSpring_Force.StepPhysics();
        m_PositionShakeSpring.StepPhysics();
        m_RotationShakeSpring.StepPhysics();

        // The index advances only past a kept shake, because removal moves the next one into the
        // same slot.
        for (var i = 0; i < m_Shakes.Count; )
        {
            if (m_Shakes[i].IsDone)
            {
                m_Shakes.RemoveAt(i);
                continue;
            }
            m_Shakes[i].Step();
            i++;
        }
    }

    public void OnLateUpdate()
    {
        if (!PhysicsEnabled)
            return;
        // The overriding springs write first, so the adding ones stack on this frame's pose.
        m_PositionSpring.StepFrame();
        m_RotationSpring.StepFrame();
        m_PositionSpring_Force.StepFrame();
        m_RotationSpring_Force.StepFrame();
        m_PositionShakeSpring.StepFrame();
        m_RotationShakeSpring.StepFrame();

        var now = Time.TimeSinceStart;
        for (var i = 0; i < m_QueuedCamForces.Count; )
        {
            var queued = m_QueuedCamForces[i];
            if (queued.PlayTime > now)
            {
                i++;
                continue;
            }
            var force = queued.DelayedForce.Force;
            // Runs after the springs have written the frame, so the kick shows once a later fixed
            // update has stepped it. Queued forces go to the rotation spring only.
            AddRotationForce(force.Force, force.Distribution);
            m_QueuedCamForces.RemoveAt(i);
        }
    }

    private void StepState(CameraPhysicsPreset preset)
    {
        m_StatePosition = Vector3.Zero;
        m_StateRotation = Vector3.Zero;
        var aiming = _aimController.IsAiming;

        // The very first step passes through idle, so an actor that starts out running still
        // queues idle's enter and exit forces.
        if (m_CurrentState is null)
            EnterState(preset.IdleState);
        // Called every step; EnterState returns at once when the state is unchanged. Anything
        // other than running counts as idle.
        EnterState(_actorMoving.IsRunning ? preset.RunState : preset.IdleState);
        var state = m_CurrentState!;

        // Brings preset numbers down to spring scale: a position offset of 100 becomes 0.01, and a
        // rotation offset of 50 becomes 1.
        m_StatePosition += state.Offset.PositionOffset * 0.0001f;
        m_StateRotation += state.Offset.RotationOffset * 0.02f;

        if (state.Bob.Enabled)
        {
            m_CurrentMovingBobParam += MathF.PI;
            Bob(m_CurrentMovingBobParam, state.Bob, 1f);
        }
        // Aimed bob is added on top of the state's own bob and keeps its own phase, which pauses
        // when aim ends.
        if (aiming)
        {
            m_CurrentStaticBobParam += preset.AimState.Bob.BobSpeed * Time.FixedDeltaTime;
            if (m_CurrentStaticBobParam >= TwoPi)
                m_CurrentStaticBobParam -= TwoPi;
            Bob(m_CurrentStaticBobParam, preset.AimState.Bob, AimHeadbobMod);
        }

        // Gets the springs themselves and not the sums, so the multiplier below is not applied to
        // it here.
        preset.Sway.Push(
            m_PositionSpring,
            m_RotationSpring,
            _actorRotating.LastLookInputDelta,
            aiming
        );
        if (state.Noise.Enabled)
            Noise(state.Noise, aiming ? preset.AimState.Noise : state.Noise);

        var multiplier = SpringController.SpringForceMultiplier;
        m_PositionSpring.AddForce(m_StatePosition * multiplier);
        m_RotationSpring.AddForce(m_StateRotation * multiplier);
    }

    /// <summary>
    /// Exit forces of the old state and enter forces of the new one are queued with their own
    /// delays, so they can overlap. The reference check keeps them from being queued again at each
    /// step.
    /// </summary>
    private void EnterState(CameraMotionState state)
    {
        if (ReferenceEquals(state, m_CurrentState))
            return;
        PlayDelayedCameraForces(m_CurrentState?.ExitForces);
        m_PositionSpring.Adjust(state.SpringSettings.Position);
        m_RotationSpring.Adjust(state.SpringSettings.Rotation);
        PlayDelayedCameraForces(state.EnterForces);
        m_CurrentState = state;
    }

    private void Bob(float p, BobModule bob, float factor)
    {
        var (position, rotation) = bob.Offsets(
            p,
            0.0001f * factor,
            0.001f * factor,
            SpringController.PositionBobOffset,
            SpringController.RotationBobOffset
        );
        m_StatePosition += position;
        m_StateRotation += rotation;
    }

    private void Noise(NoiseModule timing, NoiseModule amplitudes)
    {
        var (position, rotation) = amplitudes.Offsets(timing.Sample());
        m_StatePosition += position;
        m_StateRotation += rotation;
    }

    private void OnGunChanged(IWeapon next)
    {
        // Kicks queued for the previous gun's reload must not play on the new one. This clears the
        // whole queue, state forces included.
        ClearQueuedCamForces();
        _gun?.Clip.ReloadingStarted -= OnReloadingStarted;
        // Null for a gun that is not a Weapon, which then gives no reload kicks.
        _gun = next as Weapon;
        _gun?.Clip.ReloadingStarted += OnReloadingStarted;
    }

    private void OnReloadingStarted()
    {
        if (_gun is not { } gun)
            return;
        var reloading = gun.WeaponInfo.Reloading;
        var speed = gun.Config.ReloadingConfig.ReloadingSpeedMult;
        // Start, loop and end kicks are all queued at the moment the reload begins; only their
        // delays keep them in order.
        QueueReloadForces(reloading.ReloadStartCamForces, speed);
        QueueReloadForces(
            gun.Clip.IsEmpty ? reloading.EmptyReloadLoopCamForces : reloading.ReloadLoopCamForces,
            speed
        );
        QueueReloadForces(reloading.ReloadEndCamForces, speed);
    }

    // Copies, so a faster reload never shortens the gun's authored delays.
    private void QueueReloadForces(IReadOnlyList<DelayedCameraForce> forces, float speed)
    {
        foreach (var force in forces)
        {
            var copy = force.Clone();
            // At a speed of 1.5, a delay of 0.6 s becomes 0.4 s and the kick keeps its place in
            // the shortened reload.
            copy.Delay /= speed;
            PlayDelayedCameraForce(copy);
        }
    }

    private void OnStepTaken()
    {
        // No match also covers a missing state, so a step is felt only when the current state has
        // an enabled step force and the player is not aiming.
        if (m_CurrentState?.StepForce is not { Enabled: true } step || _aimController.IsAiming)
            return;
        m_PositionSpring.AddForce(
            step.PositionForce.Force * 0.0001f,
            step.PositionForce.Distribution
        );
        m_RotationSpring.AddForce(
            step.RotationForce.Force * 0.01f,
            step.RotationForce.Distribution
        );
    }

    private static void AddForce(Spring spring, Vector3 force, int distribution)
    {
        // A distribution of 0 or 1 leaves nothing to spread, so the force goes in whole.
        if (distribution < 2)
            spring.AddForce(force);
        else
            spring.AddDistributedForce(force, distribution);
    }
}
