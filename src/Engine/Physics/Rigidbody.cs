using System.Numerics;
using Cordon.Engine.Objects;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Cordon.Engine.Physics;

/// <summary>
/// Makes its object move by the solver. It carries the colliders on its object and below, down to
/// the next rigid body. A dynamic body's transform shows its pose interpolated between the last two
/// steps; a kinematic one follows its transform, or <see cref="MovePosition"/> and
/// <see cref="MoveRotation"/>, pushing dynamic bodies out of its way.
/// </summary>
public sealed class Rigidbody : Component, IPlacementWatcher
{
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool useGravity = true;
    private bool isKinematic;
    private int collisionGroup;
    private Vector3 centerOfMass;
    private float sleepSpeed = DefaultSleepSpeed;
    private float sleepSpin = DefaultSleepSpeed;
    private float sleepDelay = 1f;
    private float settleDrag;
    private Vector3 pendingVelocity;
    private Vector3 pendingAngularVelocity;

    internal JBody? Body;

    /// <summary>The solver body kept while this is disabled, for its next enable.</summary>
    internal JBody? Parked;
    internal PhysicsWorld? World;
    internal readonly List<Collider> Colliders = [];

    // Where its colliders were last all found in place: its transform's version and its size in
    // the world then. False sends the next step to look at each of them again.
    internal bool RidersChecked;
    internal int RidersVersion = -1;
    internal Matrix4x4 RidersSpread;
    internal readonly List<Joint> Joints = [];
    internal int SyncedVersion = -1;
    internal bool PlacedByHand;
    internal bool MotionChangedPending;

    /// <summary>It left a collision group since the last step, so its shapes' pairs are looked for again.</summary>
    internal bool LeftGroup;
    internal int Depth;

    /// <summary>Which hierarchy it belongs to, by the root's place in the bodies' order.</summary>
    internal int Hierarchy;

    // The last two step poses, for drawing between them.
    internal Vector3 PreviousPosition;
    internal Quaternion PreviousRotation = Quaternion.Identity;

    // A kinematic move asked for in this step, reached by velocity so contacts stay smooth.
    internal bool HasMoveTarget;

    // The move target was read from the transform, which already stands there after the step.
    internal bool TargetIsTransform;

    // The transform shows the pose the sleeping body holds; until it wakes there is nothing to write.
    internal bool ShowsRest;
    internal Vector3 TargetPosition;
    internal Quaternion TargetRotation = Quaternion.Identity;

    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, 1e-4f);
            World?.UpdateMass(this);
        }
    }

    /// <summary>Linear drag per second; 0 for none.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = MathF.Max(0, value);
            ApplyDamping();
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = MathF.Max(0, value);
            ApplyDamping();
        }
    }

    /// <summary>The solver's own rest speed, in metres and radians a second.</summary>
    public const float DefaultSleepSpeed = 0.316f;

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Body is not null)
                Body.AffectedByGravity = SolverGravity;
        }
    }

    /// <summary>
    /// Where gravity pulls, in this object's space. The solver turns a body about its object's
    /// origin, which on a limb is the joint it hangs from: without this a forearm weighs at the
    /// elbow, balances standing straight up and never falls over.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get => centerOfMass;
        set
        {
            centerOfMass = value;
            if (Body is not null)
                Body.AffectedByGravity = SolverGravity;
        }
    }

    /// <summary>Gravity pulls off the origin, so the world pulls it at its centre of mass itself.</summary>
    internal bool PulledOffCentre => useGravity && centerOfMass != Vector3.Zero;

    internal bool SolverGravity => useGravity && centerOfMass == Vector3.Zero;

    /// <summary>
    /// Drag per second, linear and angular alike, for a body nearly at rest: under three times its
    /// sleep speeds. A body lying on the ground stops rolling and sleeps, while its fall keeps its
    /// own drag. 0 for none.
    /// </summary>
    public float SettleDrag
    {
        get => settleDrag;
        set
        {
            settleDrag = MathF.Max(0, value);
            ApplyDamping();
        }
    }

    internal bool Settling;

    /// <summary>Its centre of mass stands over its origin, so it sleeps only after <see cref="BalancedSleepDelay"/>.</summary>
    internal bool Balanced;

    /// <summary>
    /// Seconds still before a body balanced over its origin may sleep. A limb standing on its
    /// joint tips over well within them, however near upright it stands; never let sleep, a
    /// chest lying on its back, its weight above the spine's joint, kept its ragdoll awake for good.
    /// </summary>
    internal const float BalancedSleepDelay = 1.5f;

    /// <summary>Slower than this, in metres a second, for <see cref="SleepDelay"/> lets it sleep.</summary>
    public float SleepSpeed
    {
        get => sleepSpeed;
        set
        {
            sleepSpeed = MathF.Max(0, value);
            ApplySleep();
        }
    }

    /// <summary>Slower than this, in radians a second, for <see cref="SleepDelay"/> lets it sleep.</summary>
    public float SleepSpin
    {
        get => sleepSpin;
        set
        {
            sleepSpin = MathF.Max(0, value);
            ApplySleep();
        }
    }

    /// <summary>
    /// Seconds below both sleep speeds before the body sleeps; every body it is jointed to or
    /// touching must be slow as long.
    /// </summary>
    public float SleepDelay
    {
        get => sleepDelay;
        set
        {
            sleepDelay = MathF.Max(0, value);
            ApplySleep();
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
                return;
            isKinematic = value;
            if (Body is null)
                return;
            World!.SetMotion(this);
        }
    }

    /// <summary>
    /// Bodies that share a group above 0 pass through one another and collide with everything
    /// else: one figure's limbs, which lie across each other when it falls, take one group.
    /// </summary>
    public int CollisionGroup
    {
        get => collisionGroup;
        set
        {
            if (collisionGroup == value)
                return;
            var old = collisionGroup;
            collisionGroup = value;
            World?.GroupChanged(this, old);
        }
    }

    /// <summary>Whether this body's transform shows poses between steps (dynamic bodies only).</summary>
    public bool Interpolate { get; set; } = true;

    /// <summary>The pose the solver holds, which a drawn transform may lag a step behind.</summary>
    public Vector3 Position
    {
        get => Body?.Position.ToNumerics() ?? Transform.Position;
        set
        {
            if (Body is null)
            {
                Transform.Position = value;
                return;
            }
            Body.Position = value.ToJ();
            PreviousPosition = value;
            World!.WritePose(this);
        }
    }

    public Quaternion Rotation
    {
        get => Body?.Orientation.ToNumerics() ?? Transform.Rotation;
        set
        {
            if (Body is null)
            {
                Transform.Rotation = value;
                return;
            }
            Body.Orientation = Quaternion.Normalize(value).ToJ();
            PreviousRotation = value;
            World!.WritePose(this);
        }
    }

    public Vector3 Velocity
    {
        get => Body?.Velocity.ToNumerics() ?? pendingVelocity;
        set
        {
            if (Body is null)
                pendingVelocity = value;
            else if (Body.MotionType != MotionType.Static)
                Body.Velocity = value.ToJ();
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity.ToNumerics() ?? pendingAngularVelocity;
        set
        {
            if (Body is null)
                pendingAngularVelocity = value;
            else if (Body.MotionType != MotionType.Static)
                Body.AngularVelocity = value.ToJ();
        }
    }

    public bool IsSleeping => Body is not null && !Body.IsActive;

    public void Sleep() => Body?.SetActivationState(false);

    public void WakeUp() => Body?.SetActivationState(true);

    private bool Pushable => Body is not null && !isKinematic;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Pushable)
            return;
        var body = Body!;
        switch (mode)
        {
            case ForceMode.Force:
                body.AddForce(force.ToJ());
                break;
            case ForceMode.Acceleration:
                body.AddForce((force * mass).ToJ());
                break;
            case ForceMode.Impulse:
                body.ApplyImpulse(force.ToJ());
                break;
            case ForceMode.VelocityChange:
                body.ApplyImpulse((force * mass).ToJ());
                break;
        }
    }

    public void AddForceAtPosition(
        Vector3 force,
        Vector3 position,
        ForceMode mode = ForceMode.Force
    )
    {
        if (!Pushable)
            return;
        var body = Body!;
        var at = position.ToJ();
        switch (mode)
        {
            case ForceMode.Force:
                body.AddForce(force.ToJ(), at);
                break;
            case ForceMode.Acceleration:
                body.AddForce((force * mass).ToJ(), at);
                break;
            case ForceMode.Impulse:
                body.ApplyImpulse(force.ToJ(), at);
                break;
            case ForceMode.VelocityChange:
                body.ApplyImpulse((force * mass).ToJ(), at);
                break;
        }
    }

    /// <summary>A turn about a world axis; its length is the strength.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Pushable)
            return;
        var body = Body!;
        switch (mode)
        {
            case ForceMode.Force:
                body.Torque += torque.ToJ();
                body.SetActivationState(true);
                break;
            case ForceMode.Acceleration:
                body.Torque += WorldInertia(torque.ToJ());
                body.SetActivationState(true);
                break;
            case ForceMode.Impulse:
                body.AngularVelocity += JVector.Transform(
                    torque.ToJ(),
                    body.Data.InverseInertiaWorld
                );
                body.SetActivationState(true);
                break;
            case ForceMode.VelocityChange:
                body.AngularVelocity += torque.ToJ();
                body.SetActivationState(true);
                break;
        }
    }

    /// <summary>
    /// A blast at <paramref name="origin"/>: the push falls linearly to nothing at
    /// <paramref name="radius"/> (a radius of 0 pushes with full strength at any distance), along the
    /// line from the origin lowered by <paramref name="upwardsModifier"/>, which lifts bodies.
    /// </summary>
    public void AddExplosionForce(
        float force,
        Vector3 origin,
        float radius,
        float upwardsModifier = 0f,
        ForceMode mode = ForceMode.Force
    )
    {
        if (!Pushable)
            return;
        var centre = Position;
        var distance = Vector3.Distance(centre, origin);
        if (radius > 0 && distance >= radius)
            return;
        var falloff = radius > 0 ? 1f - distance / radius : 1f;
        var from = origin - new Vector3(0, upwardsModifier, 0);
        var direction = centre - from;
        direction =
            direction.LengthSquared() > 1e-10f ? Vector3.Normalize(direction) : Vector3.UnitY;
        AddForce(direction * (force * falloff), mode);
    }

    /// <summary>For kinematic bodies: be at <paramref name="position"/> after the next step.</summary>
    public void MovePosition(Vector3 position)
    {
        TargetIsTransform = false;
        if (!HasMoveTarget)
            TargetRotation = Rotation;
        TargetPosition = position;
        HasMoveTarget = true;
    }

    public void MoveRotation(Quaternion rotation)
    {
        TargetIsTransform = false;
        if (!HasMoveTarget)
            TargetPosition = Position;
        TargetRotation = Quaternion.Normalize(rotation);
        HasMoveTarget = true;
    }

    protected override void OnEnable()
    {
        World = PhysicsWorld.Of(Runtime);
        World.Attach(this);
        if (Body is not null)
        {
            Body.Velocity = pendingVelocity.ToJ();
            Body.AngularVelocity = pendingAngularVelocity.ToJ();
        }
    }

    protected override void OnDisable()
    {
        // A pooled body comes back at rest.
        pendingVelocity = Vector3.Zero;
        pendingAngularVelocity = Vector3.Zero;
        HasMoveTarget = false;
        World?.Detach(this);
    }

    // Heard for the body's whole life, as its colliders hear theirs: joined at each enable, to an
    // event a collider of the same object had joined already, it made a new delegate each time.
    protected override void OnCreate() => Transform.ParentChanged += OnParentChanged;

    protected override void OnDestroy()
    {
        Transform.ParentChanged -= OnParentChanged;
        World?.Forget(this);
    }

    private void OnParentChanged(Transform _)
    {
        if (Body is not null)
            World?.Reparented(this);
    }

    // A collider's object below this one was moved, turned or sized within it.
    void IPlacementWatcher.PlacementChanged() => RidersChecked = false;

    internal void ApplyDamping()
    {
        if (Body is null)
            return;
        var dt = Runtime.Time.FixedDeltaTime;
        var linear = Settling ? MathF.Max(drag, settleDrag) : drag;
        var angular = Settling ? MathF.Max(angularDrag, settleDrag) : angularDrag;
        // Per-second drag as the per-step factor the solver wants, steady for any step length.
        Body.Damping = (
            Math.Clamp(1f - 1f / (1f + linear * dt), 0f, 1f),
            Math.Clamp(1f - 1f / (1f + angular * dt), 0f, 1f)
        );
    }

    internal void ApplySleep()
    {
        if (Body is null)
            return;
        Body.DeactivationThreshold = (sleepSpin, sleepSpeed);
        Body.DeactivationTime = TimeSpan.FromSeconds(
            Balanced ? MathF.Max(sleepDelay, BalancedSleepDelay) : sleepDelay
        );
    }

    private JVector WorldInertia(JVector v)
    {
        JSymmetricMatrix.Inverse(Body!.Data.InverseInertiaWorld, out var inertia);
        return JVector.Transform(v, inertia);
    }
}
