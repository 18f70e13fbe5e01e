using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Cordon.Engine.Physics;

/// <summary>
/// The physics of one runtime: colliders, rigid bodies and joints in one solver world, stepped in
/// <see cref="FramePhase.Simulate"/> on one thread in the solver's deterministic mode, so a seed and
/// the same inputs give the same motion. Casts and overlaps are in <see cref="Queries"/>.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    private const float PoseEpsilon = 1e-5f;

    // One minus the cosine of half the angle: about 0.05 degrees, a millimetre a metre out.
    private const float RotationEpsilon = 1e-7f;

    private readonly Runtime runtime;
    private readonly World world;
    private readonly Dictionary<ulong, Collider> byShape = [];

    // Colliders with a solver body of their own; those riding a rigid body are reached through it.
    private readonly List<Collider> standing = [];
    private int colliderCount;
    private readonly List<Rigidbody> bodies = [];
    private readonly List<Joint> pendingJoints = [];
    private readonly List<Joint> holdingJoints = [];
    private readonly List<Collider> scratchColliders = [];
    private readonly List<Arbiter> endedContacts = [];
    private readonly List<Rigidbody> motionChanged = [];
    private readonly ContactReporter contacts;
    private readonly TriggerReporter triggers;
    private readonly ContactRoom contactRoom;
    private readonly PairFilter pairs;
    private bool depthOrderDirty;

    // The roots of the bodies' hierarchies, numbered in the order the bodies' sort meets them.
    private readonly Dictionary<Transform, int> hierarchies = new(
        ReferenceEqualityComparer.Instance
    );
    private int lastCollisionGroup;
    private bool disposed;

    private PhysicsWorld(Runtime runtime)
    {
        this.runtime = runtime;
        world = new World
        {
            SolveMode = SolveMode.Deterministic,
            Gravity = new Jitter2.LinearMath.JVector(0, -9.81f, 0),
        };
        pairs = new PairFilter(byShape, Matrix);
        world.DynamicTree.Filter = pairs.Tree;
        world.BroadPhaseFilter = pairs;
        Matrix.Changed += () => world.DynamicTree.Filter = pairs.Tree;
        Queries = new PhysicsQueries(world, byShape);
        contacts = new ContactReporter(byShape);
        triggers = new TriggerReporter(world, byShape, Matrix, runtime.Lifecycle);
        contactRoom = new ContactRoom(world);
        runtime.Hooks.Add(FramePhase.Simulate, Step);
        runtime.Hooks.Add(FramePhase.BeforeInput, ShowInterpolatedPoses, order: -1000);
    }

    public static PhysicsWorld Of(Runtime runtime) =>
        runtime.System(static r => new PhysicsWorld(r));

    public static PhysicsWorld Current => Of(Runtime.Current);

    public CollisionMatrix Matrix { get; } = new();

    public PhysicsQueries Queries { get; }

    public Vector3 Gravity
    {
        get => world.Gravity.ToNumerics();
        set => world.Gravity = value.ToJ();
    }

    /// <summary>Solver passes a step: more holds long joint chains stiffer.</summary>
    public (int Solver, int Relaxation) Iterations
    {
        get => world.SolverIterations;
        set => world.SolverIterations = value;
    }

    public int SubstepCount
    {
        get => world.SubstepCount;
        set => world.SubstepCount = value;
    }

    public int BodyCount => bodies.Count;

    /// <summary>A <see cref="Rigidbody.CollisionGroup"/> no body has been given yet.</summary>
    public int NewCollisionGroup() => ++lastCollisionGroup;

    public int ColliderCount => colliderCount;

    /// <summary>
    /// Takes in transforms moved since the last step, so casts made before the next step see them.
    /// Moved kinematic bodies jump rather than sweep.
    /// </summary>
    public void SyncTransforms() => SyncIn(stepping: false, 0f);

    // ---- the step ----

    private void Step()
    {
        var dt = runtime.Time.FixedDeltaTime;
        SyncIn(stepping: true, dt);
        JudgePairsAgain();
        BuildPendingJoints();
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            rb.PreviousPosition = rb.Body!.Position.ToNumerics();
            rb.PreviousRotation = rb.Body.Orientation.ToNumerics();
        }
        contactRoom.Keep();
        BeforeSolve();
        world.Step(dt, multiThread: false);
        var substep = dt / world.SubstepCount;
        for (var i = holdingJoints.Count - 1; i >= 0; i--)
            holdingJoints[i].CheckBreak(substep);
        WriteStepPoses();
        contacts.Report(bodies);
        triggers.Report();
    }

    /// <summary>
    /// Gravity at each off-centre body's centre of mass, its weight and the turn it gives, and the
    /// settling drag on bodies nearly at rest. A forearm standing on its elbow, slow at the top of
    /// its tip, neither settles nor sleeps: it would freeze there, pointing at the sky.
    /// </summary>
    private void BeforeSolve()
    {
        var gravity = world.Gravity.ToNumerics();
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.Body!;
            if (rb.IsKinematic || !body.IsActive)
                continue;
            var weight = Vector3.Zero;
            if (rb.PulledOffCentre)
            {
                weight = Vector3.Transform(rb.CenterOfMass, body.Orientation.ToNumerics());
                // Weight over its socket is balanced, not resting: left to gravity to tip.
                var balanced = weight.Y > 0.5f * weight.Length();
                if (balanced != rb.Balanced)
                {
                    rb.Balanced = balanced;
                    rb.ApplySleep();
                }
            }
            if (rb.SettleDrag > 0)
            {
                var settling =
                    !rb.Balanced
                    && body.Velocity.ToNumerics().LengthSquared() < Square(3f * rb.SleepSpeed)
                    && body.AngularVelocity.ToNumerics().LengthSquared()
                        < Square(3f * rb.SleepSpin);
                if (settling != rb.Settling)
                {
                    rb.Settling = settling;
                    rb.ApplyDamping();
                }
            }
            if (rb.PulledOffCentre)
                PullAt(body, weight, gravity * runtime.Time.FixedDeltaTime);
        }
    }

    /// <summary>
    /// One step of gravity at <paramref name="offset"/> from the body's origin, straight into its
    /// velocities. A force would reach them a step late, and gravity a step late on a swinging
    /// limb pushes it on at each swing, until a dead arm windmills. They are written into the
    /// body's data, not through its properties: setting a velocity wakes the body, so every dead
    /// limb woke itself each step and no ragdoll lying still ever went to sleep.
    /// </summary>
    private static void PullAt(JBody body, Vector3 offset, Vector3 velocityChange)
    {
        ref var data = ref body.Data;
        data.Velocity += velocityChange.ToJ();
        var turn = Vector3.Cross(offset, velocityChange * body.Mass);
        data.AngularVelocity += Jitter2.LinearMath.JVector.Transform(
            turn.ToJ(),
            data.InverseInertiaWorld
        );
    }

    private static float Square(float x) => x * x;

    /// <summary>
    /// Takes in what moved since the last step in one walk through the bodies, each body's
    /// colliders right after it: they mostly ride the body's own transform, so a crowd's bones are
    /// each read once while at hand, rather than in a second walk that came back to them all.
    /// </summary>
    private void SyncIn(bool stepping, float dt)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.Body!;
            var transform = rb.Transform;
            var moved = transform.Version != rb.SyncedVersion;
            if (rb.IsKinematic)
            {
                if (moved && !rb.HasMoveTarget)
                {
                    if (stepping)
                    {
                        rb.TargetPosition = transform.Position;
                        rb.TargetRotation = transform.Rotation;
                        rb.HasMoveTarget = true;
                        rb.TargetIsTransform = true;
                    }
                    else
                    {
                        body.Position = transform.Position.ToJ();
                        body.Orientation = transform.Rotation.ToJ();
                    }
                }
                if (stepping && rb.HasMoveTarget)
                    DriveKinematic(rb, dt);
            }
            else if (moved)
            {
                // Someone placed a dynamic body by its transform: it jumps there, no smear.
                body.Position = transform.Position.ToJ();
                body.Orientation = transform.Rotation.ToJ();
                rb.PreviousPosition = transform.Position;
                rb.PreviousRotation = transform.Rotation;
            }
            rb.SyncedVersion = transform.Version;
            SyncRiders(rb, transform);
        }
        for (var i = 0; i < standing.Count; i++)
            SyncIn(standing[i]);
        // Meshes that changed place within their body are built again, outside the walk.
        for (var i = 0; i < scratchColliders.Count; i++)
        {
            var collider = scratchColliders[i];
            Detach(collider);
            Attach(collider);
        }
        scratchColliders.Clear();
    }

    /// <summary>
    /// The colliders a body carries. Each sits in the body where its own place below the body's
    /// object and the body's size in the world put it, so while neither changes they are left
    /// alone: a crowd's hit shapes, each read at every step only to be found where they were, were
    /// most of the walk's cost. A collider's object just below the body's tells the body when it
    /// moves within it; one deeper down is looked at every step.
    /// </summary>
    private void SyncRiders(Rigidbody rb, Transform frame)
    {
        var riding = rb.Colliders;
        if (riding.Count == 0 || (rb.RidersChecked && frame.Version == rb.RidersVersion))
            return;
        rb.RidersVersion = frame.Version;
        var spread = SpreadOf(frame);
        if (rb.RidersChecked && NearlyEqual(spread, rb.RidersSpread))
            return;
        var watched = true;
        for (var c = 0; c < riding.Count; c++)
        {
            var collider = riding[c];
            SyncIn(collider);
            var transform = collider.Transform;
            if (ReferenceEquals(transform, frame))
                continue;
            if (ReferenceEquals(transform.Parent, frame))
                transform.PlacementWatcher = rb;
            else
                watched = false;
        }
        rb.RidersSpread = spread;
        rb.RidersChecked = watched;
    }

    private void SyncIn(Collider collider)
    {
        var transform = collider.Transform;
        if (transform.Version == collider.SyncedVersion)
            return;
        collider.SyncedVersion = transform.Version;
        if (collider.OwnsBody)
        {
            collider.Body!.Position = transform.Position.ToJ();
            collider.Body.Orientation = transform.Rotation.ToJ();
        }
        if (StillInPlace(collider))
            return;
        var toBody = ToBody(collider, out _);
        if (!NearlyEqual(toBody, collider.ToBodyAtBuild))
        {
            NotePlaceInBody(collider, toBody);
            if (!collider.MoveShapes(toBody))
            {
                scratchColliders.Add(collider);
                return;
            }
            collider.Body!.SetActivationState(true);
        }
    }

    private static void DriveKinematic(Rigidbody rb, float dt)
    {
        var body = rb.Body!;
        var position = body.Position.ToNumerics();
        var rotation = body.Orientation.ToNumerics();
        body.Velocity = ((rb.TargetPosition - position) / dt).ToJ();
        var delta = Quaternion.Normalize(rb.TargetRotation * Quaternion.Inverse(rotation));
        if (delta.W < 0)
            delta = -delta;
        var sin = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        var angle = 2f * MathF.Atan2(sin, delta.W);
        body.AngularVelocity =
            sin > 1e-7f
                ? (new Vector3(delta.X, delta.Y, delta.Z) / sin * (angle / dt)).ToJ()
                : Jitter2.LinearMath.JVector.Zero;
    }

    private void WriteStepPoses()
    {
        if (depthOrderDirty)
        {
            // Parents first, so a child body's world pose is written under its parent's new one,
            // and each hierarchy's bodies together, as they were made. Sorted by depth alone, the
            // walks through a crowd's thousands of bodies went from figure to figure at every
            // body, rather than through one figure's in turn.
            for (var i = 0; i < bodies.Count; i++)
            {
                var rb = bodies[i];
                rb.Depth = DepthOf(rb.Transform, out var root);
                if (!hierarchies.TryGetValue(root, out rb.Hierarchy))
                    hierarchies.Add(root, rb.Hierarchy = hierarchies.Count);
            }
            hierarchies.Clear();
            bodies.Sort(
                static (a, b) =>
                    a.Hierarchy != b.Hierarchy
                        ? a.Hierarchy.CompareTo(b.Hierarchy)
                        : a.Depth.CompareTo(b.Depth)
            );
            depthOrderDirty = false;
        }
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.Body!;
            if (rb.IsKinematic)
            {
                if (!rb.HasMoveTarget)
                    continue;
                rb.HasMoveTarget = false;
                var transformStands = rb.TargetIsTransform;
                rb.TargetIsTransform = false;
                // Reached by velocity; stop it there and mend any rounding.
                body.Velocity = Jitter2.LinearMath.JVector.Zero;
                body.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
                // Each write moves the body in the broad phase at once, with a pair search: a
                // crowd's hit colliders riding the animation paid that for every limb every step.
                if (Vector3.DistanceSquared(body.Position.ToNumerics(), rb.TargetPosition) > 1e-8f)
                    body.Position = rb.TargetPosition.ToJ();
                if (
                    1f - MathF.Abs(Quaternion.Dot(body.Orientation.ToNumerics(), rb.TargetRotation))
                    > RotationEpsilon
                )
                    body.Orientation = rb.TargetRotation.ToJ();
                // A bone riding the animation is already where its body went: writing it back
                // cost a crowd's every limb a matrix inversion and its children's refresh a step.
                if (transformStands && rb.Transform.Version == rb.SyncedVersion)
                    continue;
            }
            else if (
                rb.ShowsRest
                && !body.IsActive
                && rb.Transform.Version == rb.SyncedVersion
                && body.Position.ToNumerics() == rb.PreviousPosition
                && body.Orientation.ToNumerics() == rb.PreviousRotation
            )
                continue;
            WritePose(rb);
            // Written while asleep, the pose is exact and stays so: a ragdoll lying still costs
            // nothing more until it wakes, is placed or is carried. A body placed while asleep may
            // wake, move and sleep again within one step, so an unmoved pose is the test too.
            var resting = !rb.IsKinematic && !body.IsActive;
            if (resting && !rb.ShowsRest)
                HoldStill(body);
            rb.ShowsRest = resting;
        }
    }

    /// <summary>
    /// Takes the speed out of a body that has just gone to sleep. The solver puts an island to
    /// sleep before it solves the step, so the pull at each limb's centre of mass, given just
    /// before, was kept unanswered: a sleeping ragdoll held a fall of 0.2 m/s and a turn in every
    /// limb, and set off with them into the ground when a shot woke it. Written into the body's
    /// data, which leaves it asleep.
    /// </summary>
    private static void HoldStill(JBody body)
    {
        ref var data = ref body.Data;
        data.Velocity = Jitter2.LinearMath.JVector.Zero;
        data.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
    }

    /// <summary>The body's true pose onto its transform.</summary>
    internal void WritePose(Rigidbody rb)
    {
        var body = rb.Body!;
        rb.Transform.SetPositionAndRotation(
            body.Position.ToNumerics(),
            body.Orientation.ToNumerics()
        );
        rb.SyncedVersion = rb.Transform.Version;
    }

    private void ShowInterpolatedPoses()
    {
        var time = runtime.Time;
        var alpha = (float)
            Math.Clamp((time.TimeSinceStart - time.FixedTime) / time.FixedDeltaTime, 0, 1);
        // A body placed by hand since the step keeps that place until the next step. Tell them
        // apart first: moving a body below carries its children's transforms too, and a child
        // carried so must still be shown at its own pose, not taken for placed by hand.
        // Only the bodies shown between steps are asked, so a crowd's hit bodies riding the
        // animation cost a flag each here, not a visit to their transforms and solver bodies.
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            rb.PlacedByHand =
                rb.Interpolate && !rb.IsKinematic && rb.Transform.Version != rb.SyncedVersion;
        }
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (!rb.Interpolate || rb.IsKinematic || rb.PlacedByHand)
                continue;
            var body = rb.Body!;
            if (rb.ShowsRest && rb.Transform.Version == rb.SyncedVersion)
                continue;
            var position = Vector3.Lerp(rb.PreviousPosition, body.Position.ToNumerics(), alpha);
            var rotation = Quaternion.Slerp(
                rb.PreviousRotation,
                body.Orientation.ToNumerics(),
                alpha
            );
            rb.Transform.SetPositionAndRotation(position, rotation);
            rb.SyncedVersion = rb.Transform.Version;
        }
    }

    // ---- colliders ----

    internal void Attach(Collider collider)
    {
        if (collider.Body is not null || disposed)
            return;
        var rb = collider.Owner.GetComponentInParent<Rigidbody>();
        // A body enabled in the same breath, whose own enable is still to come, takes the collider
        // on then: a pooled casing's collider comes before its body, and standing it alone first
        // made a solver body and its shapes only to throw them away at once.
        if (rb is { Body: null, IsActiveAndEnabled: true, EnabledCalled: false })
            return;
        if (rb is { Body: not null, IsActiveAndEnabled: true })
        {
            collider.Body = rb.Body;
            collider.Attached = rb;
            collider.OwnsBody = false;
            rb.Colliders.Add(collider);
            rb.RidersChecked = false;
        }
        else
        {
            var own = world.CreateRigidBody();
            own.MotionType = MotionType.Static;
            own.Position = collider.Transform.Position.ToJ();
            own.Orientation = collider.Transform.Rotation.ToJ();
            own.Friction = collider.Friction;
            own.Restitution = collider.Bounciness;
            own.Tag = collider;
            collider.Body = own;
            collider.Attached = null;
            collider.OwnsBody = true;
        }
        var toBody = ToBody(collider, out _);
        NotePlaceInBody(collider, toBody);
        collider.BuildShapes(toBody, collider.Shapes);
        var body = collider.Body;
        foreach (var shape in collider.Shapes)
        {
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            byShape[shape.ShapeId] = collider;
        }
        collider.PairsJudgedMoving = PairFilter.Moves(body);
        if (collider.Attached is { } owner)
        {
            body.Friction = collider.Friction;
            body.Restitution = collider.Bounciness;
            UpdateMass(owner);
        }
        collider.SyncedVersion = collider.Transform.Version;
        if (collider.OwnsBody)
            standing.Add(collider);
        colliderCount++;
        if (collider.IsTrigger)
            triggers.Add(collider);
    }

    internal void Detach(Collider collider)
    {
        var body = collider.Body;
        if (body is null)
            return;
        triggers.Remove(collider);
        contacts.Forget(collider);
        if (collider.OwnsBody)
            standing.Remove(collider);
        colliderCount--;
        foreach (var shape in collider.Shapes)
            byShape.Remove(shape.ShapeId);
        if (collider.OwnsBody)
        {
            if (!disposed)
                world.Remove(body);
            // They went out with their body, not one by one: they are not put in another.
            collider.ShapesOutOfDate = true;
        }
        else
        {
            foreach (var shape in collider.Shapes)
                body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            if (collider.Attached is { } rider)
            {
                rider.Colliders.Remove(collider);
                // Another collider on the same object may ride on: the next step watches it again.
                if (ReferenceEquals(collider.Transform.PlacementWatcher, rider))
                    collider.Transform.PlacementWatcher = null;
                rider.RidersChecked = false;
            }
            if (collider.Attached is { Body: not null } owner)
                UpdateMass(owner);
        }
        collider.Shapes.Clear();
        collider.Body = null;
        collider.Attached = null;
        collider.OwnsBody = false;
    }

    internal void LayerChanged(Collider collider)
    {
        // Its shapes are taken out of the body and put back, so the pairs they are in are judged
        // by the new layer. Shapes and body are kept: a zombie switches every collider it has at
        // each death and rebirth, and building them again would be garbage each time.
        if (collider.Body is not { } body)
            return;
        contacts.Forget(collider);
        AddShapesAgain(collider, body);
    }

    /// <summary>Takes the collider's shapes out of its body and puts them back, so the tree finds and judges their pairs anew.</summary>
    private static void AddShapesAgain(Collider collider, JBody body)
    {
        foreach (var shape in collider.Shapes)
            body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        foreach (var shape in collider.Shapes)
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        collider.PairsJudgedMoving = PairFilter.Moves(body);
    }

    /// <summary>
    /// The shapes of bodies that started moving under the solver or left a collision group since
    /// the last step, looked for in the tree again: a limb that falls free must meet the ground and
    /// the other limbs it was kept from while it rode the animation, before it has moved, and a body
    /// out of a group must meet its old group-mates, whose pairs the tree never kept. Putting its
    /// proxies back finds those pairs and keeps its contacts, so no call tells of them ending;
    /// taking its shapes out and back cost a zombie's death a third of a millisecond. A body that
    /// stops moving keeps its pairs until they part: the filter turns them away each step, and they
    /// cost less than the search.
    /// </summary>
    private void JudgePairsAgain()
    {
        for (var i = 0; i < motionChanged.Count; i++)
        {
            var rb = motionChanged[i];
            rb.MotionChangedPending = false;
            if (rb.Body is not { } body)
                continue;
            var moves = PairFilter.Moves(body);
            var leftGroup = rb.LeftGroup;
            rb.LeftGroup = false;
            foreach (var collider in rb.Colliders)
            {
                if (leftGroup || moves && !collider.PairsJudgedMoving)
                {
                    foreach (var shape in collider.Shapes)
                        world.DynamicTree.Update(shape);
                }
                collider.PairsJudgedMoving = moves;
            }
        }
        motionChanged.Clear();
    }

    /// <summary>This object's space (with the collider's scale) in the frame of the body that carries it.</summary>
    private static Matrix4x4 ToBody(Collider collider, out bool ownFrame)
    {
        Transform frame = collider.Attached is { } rb ? rb.Transform : collider.Transform;
        ownFrame = collider.Attached is null;
        return collider.Transform.LocalToWorld * FromWorldInto(frame);
    }

    // The frame only turns and moves, so its inverse is the move back and the turn back: every
    // collider riding an animated bone is measured here each step, and a general inversion was
    // most of the cost.
    private static Matrix4x4 FromWorldInto(Transform frame) =>
        Matrix4x4.CreateTranslation(-frame.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(frame.Rotation));

    /// <summary>
    /// What of a body's world placing its turn and move leave over: its size, and any skew that
    /// sizes above it give.
    /// </summary>
    private static Matrix4x4 SpreadOf(Transform frame) => frame.LocalToWorld * FromWorldInto(frame);

    /// <summary>Notes a collider's place in its body, with what that place was worked out from.</summary>
    private static void NotePlaceInBody(Collider collider, in Matrix4x4 toBody)
    {
        collider.ToBodyAtBuild = toBody;
        collider.PlacedIn = collider.Attached is { } rb
            ? (rb.Transform, collider.Transform.LocalVersion, SpreadOf(rb.Transform))
            : default;
    }

    /// <summary>
    /// Whether a collider on its body's object, or on a child of it, sits in the body where it was
    /// noted: neither it nor its body's size has changed since. A crowd's hit shapes ride their
    /// bones, all moved every step, and working each one's place in its body out again, a refresh
    /// and four matrix products, found it where it was all but every time.
    /// </summary>
    private static bool StillInPlace(Collider collider)
    {
        var transform = collider.Transform;
        var (frame, localVersion, spread) = collider.PlacedIn;
        if (frame is null || !ReferenceEquals(collider.Attached?.Transform, frame))
            return false;
        var onChild = ReferenceEquals(transform.Parent, frame);
        if (!onChild && !ReferenceEquals(transform, frame))
            return false;
        return (!onChild || transform.LocalVersion == localVersion)
            && NearlyEqual(SpreadOf(frame), spread);
    }

    private static bool NearlyEqual(in Matrix4x4 a, in Matrix4x4 b)
    {
        var d = a - b;
        return MathF.Abs(d.M11) < PoseEpsilon
            && MathF.Abs(d.M12) < PoseEpsilon
            && MathF.Abs(d.M13) < PoseEpsilon
            && MathF.Abs(d.M21) < PoseEpsilon
            && MathF.Abs(d.M22) < PoseEpsilon
            && MathF.Abs(d.M23) < PoseEpsilon
            && MathF.Abs(d.M31) < PoseEpsilon
            && MathF.Abs(d.M32) < PoseEpsilon
            && MathF.Abs(d.M33) < PoseEpsilon
            && MathF.Abs(d.M41) < PoseEpsilon
            && MathF.Abs(d.M42) < PoseEpsilon
            && MathF.Abs(d.M43) < PoseEpsilon;
    }

    // ---- rigid bodies ----

    internal void Attach(Rigidbody rb)
    {
        if (rb.Body is not null || disposed)
            return;
        // A body parked by the last disable serves again: a ragdoll's bones are enabled at every
        // death, and a new body a bone each time would be garbage.
        var body = rb.Parked ?? world.CreateRigidBody();
        rb.Parked = null;
        body.Tag = rb;
        body.Position = rb.Transform.Position.ToJ();
        body.Orientation = rb.Transform.Rotation.ToJ();
        body.AffectedByGravity = rb.SolverGravity;
        rb.Body = body;
        rb.ShowsRest = false;
        rb.TargetIsTransform = false;
        rb.ApplyDamping();
        rb.ApplySleep();
        rb.PreviousPosition = rb.Transform.Position;
        rb.PreviousRotation = rb.Transform.Rotation;
        rb.SyncedVersion = rb.Transform.Version;
        bodies.Add(rb);
        depthOrderDirty = true;

        // Colliders at or below it that stood alone, rode on a body above or waited for this one
        // now ride on it.
        rb.Owner.GetComponentsInChildren(scratchColliders);
        for (var i = 0; i < scratchColliders.Count; i++)
        {
            var collider = scratchColliders[i];
            var waiting = collider is { Body: null, EnabledCalled: true, IsActiveAndEnabled: true };
            if (
                (waiting || collider.Body is not null && !ReferenceEquals(collider.Attached, rb))
                && ReferenceEquals(collider.Owner.GetComponentInParent<Rigidbody>(), rb)
            )
            {
                Detach(collider);
                Attach(collider);
            }
        }
        scratchColliders.Clear();
        SetMotion(rb);
        foreach (var joint in rb.Joints)
            JointChanged(joint);
    }

    internal void Detach(Rigidbody rb)
    {
        var body = rb.Body;
        if (body is null)
            return;
        foreach (var joint in rb.Joints)
            joint.Release();
        // When only the body goes (its object stays), its colliders stand on their own again.
        var reattach = rb.Owner.ActiveInHierarchy;
        scratchColliders.AddRange(rb.Colliders);
        foreach (var collider in scratchColliders)
            Detach(collider);
        bodies.Remove(rb);
        if (!disposed)
            Park(rb, body);
        rb.Body = null;
        if (reattach)
        {
            foreach (var collider in scratchColliders)
            {
                if (collider.IsActiveAndEnabled)
                    Attach(collider);
            }
        }
        scratchColliders.Clear();
        foreach (var joint in rb.Joints)
            JointChanged(joint);
    }

    internal void Reparented(Rigidbody rb) => depthOrderDirty = true;

    /// <summary>
    /// Keeps a disabled body in the world for its next enable: with no shapes left and static, it
    /// meets nothing and is never stepped.
    /// </summary>
    private static void Park(Rigidbody rb, JBody body)
    {
        body.Velocity = Jitter2.LinearMath.JVector.Zero;
        body.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
        body.MotionType = MotionType.Static;
        rb.Parked = body;
    }

    /// <summary>Bodies in the solver's world, parked ones among them: for tests that look for leaks.</summary>
    internal int SolverBodyCount => world.RigidBodies.Count;

    /// <summary>A destroyed body's parked solver body leaves the world with it.</summary>
    internal void Forget(Rigidbody rb)
    {
        if (rb.Parked is { } parked && !disposed)
            world.Remove(parked);
        rb.Parked = null;
    }

    /// <summary>
    /// Gives the solver's body the motion its component asks for. A body in the world always moves
    /// as its <see cref="Rigidbody.IsKinematic"/> says, so the step's walks ask the component, at
    /// hand already, rather than reaching into each solver body to learn it.
    /// </summary>
    internal void SetMotion(Rigidbody rb)
    {
        var body = rb.Body!;
        rb.ShowsRest = false;
        rb.TargetIsTransform = false;
        JudgePairsNextStep(rb);
        if (rb.IsKinematic)
        {
            body.MotionType = MotionType.Kinematic;
            body.Velocity = Jitter2.LinearMath.JVector.Zero;
            body.AngularVelocity = Jitter2.LinearMath.JVector.Zero;
        }
        else
        {
            body.MotionType = MotionType.Dynamic;
            UpdateMass(rb);
            rb.HasMoveTarget = false;
            rb.PreviousPosition = body.Position.ToNumerics();
            rb.PreviousRotation = body.Orientation.ToNumerics();
            body.SetActivationState(true);
        }
    }

    internal void UpdateMass(Rigidbody rb)
    {
        var body = rb.Body;
        if (body is null)
            return;
        try
        {
            body.SetMassInertia(rb.Mass);
        }
        catch (InvalidOperationException)
        {
            // Flat shapes have no volume to turn about; treat the body as a small solid ball.
            var inertia = Jitter2.LinearMath.JSymmetricMatrix.Multiply(
                Jitter2.LinearMath.JSymmetricMatrix.Identity,
                0.4f * rb.Mass * 0.25f
            );
            body.SetMassInertia(inertia, rb.Mass, setAsInverse: false);
        }
    }

    // ---- joints ----

    internal void JointChanged(Joint joint)
    {
        holdingJoints.Remove(joint);
        if (joint.IsHolding)
        {
            holdingJoints.Add(joint);
            return;
        }
        if (!pendingJoints.Contains(joint))
            pendingJoints.Add(joint);
    }

    private void BuildPendingJoints()
    {
        for (var i = pendingJoints.Count - 1; i >= 0; i--)
        {
            var joint = pendingJoints[i];
            if (!joint.IsActiveAndEnabled || joint.IsBroken || joint.BreakForce <= 0)
            {
                pendingJoints.RemoveAt(i);
                continue;
            }
            joint.TryBuild(world);
            if (!joint.IsHolding)
                continue;
            pendingJoints.RemoveAt(i);
            holdingJoints.Add(joint);
            AddJointedPair(joint, +1);
        }
    }

    internal void RemoveConstraints(List<Constraint> constraints)
    {
        if (constraints.Count > 0 && constraints[0] is { } first)
            AddJointedPair(first.Body1, first.Body2, -1);
        if (disposed)
            return;
        foreach (var constraint in constraints)
            world.Remove(constraint);
    }

    private void AddJointedPair(Joint joint, int delta)
    {
        var own = joint.Body?.Body;
        var other = joint.Connected?.Body;
        if (own is not null && other is not null)
            AddJointedPair(own, other, delta);
    }

    private void AddJointedPair(JBody a, JBody b, int delta)
    {
        if (ReferenceEquals(a, world.NullBody) || ReferenceEquals(b, world.NullBody))
            return;
        pairs.AddJointedPair(a, b, delta);
        // Jointed limbs overlap at their sockets; a contact made before the joint would go on pushing.
        if (delta > 0)
            EndContacts(a, b, group: 0);
    }

    private void JudgePairsNextStep(Rigidbody rb)
    {
        if (rb.MotionChangedPending || rb.Colliders.Count == 0)
            return;
        rb.MotionChangedPending = true;
        motionChanged.Add(rb);
    }

    internal void GroupChanged(Rigidbody rb, int oldGroup)
    {
        if (rb.Body is not { } body)
            return;
        if (oldGroup > 0)
        {
            rb.LeftGroup = true;
            JudgePairsNextStep(rb);
        }
        // Pairs are judged by group every step, but a contact already made outlives the change
        // and would go on pushing: end those with the new group-mates.
        if (rb.CollisionGroup > 0)
            EndContacts(body, with: null, rb.CollisionGroup);
    }

    /// <summary>
    /// Ends the body's contacts with <paramref name="with"/> and with the bodies of
    /// <paramref name="group"/> (above 0), and wakes both sides of each.
    /// </summary>
    private void EndContacts(JBody body, JBody? with, int group)
    {
        foreach (var arbiter in body.Contacts)
        {
            var other = ReferenceEquals(arbiter.Body1, body) ? arbiter.Body2 : arbiter.Body1;
            if (
                ReferenceEquals(other, with)
                || group > 0 && other.Tag is Rigidbody { CollisionGroup: var g } && g == group
            )
                endedContacts.Add(arbiter);
        }
        foreach (var arbiter in endedContacts)
        {
            arbiter.Body1.SetActivationState(true);
            arbiter.Body2.SetActivationState(true);
            world.Remove(arbiter);
        }
        endedContacts.Clear();
    }

    private static int DepthOf(Transform transform, out Transform root)
    {
        var depth = 0;
        root = transform;
        for (var t = transform.Parent; t is not null; t = t.Parent)
        {
            depth++;
            root = t;
        }
        return depth;
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        runtime.Hooks.Remove(FramePhase.Simulate, Step);
        runtime.Hooks.Remove(FramePhase.BeforeInput, ShowInterpolatedPoses);
        world.Dispose();
    }
}
