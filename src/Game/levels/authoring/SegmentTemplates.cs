/*
 * Builds a segment's tree of scene objects from its plan. Make lays out the root, gate, ground and
 * scenery, then hands each checkpoint plan to MakeCheckpoint, which adds the walk, the fire point,
 * both slot rings, the waves, the companion and the placed zombies. The objects that only group
 * others are given no position or turn of their own, so plan points can be written straight into
 * local positions. Nothing is kept between calls, but order matters inside them: a part that
 * another refers to, such as the gate or the companion's point, is made first.
 */
using System.Numerics;
using _project.Enemies.Companions;
using _project.Levels.Segments;
using Cordon.Engine.Injection;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Levels.Authoring;

/// <summary>
/// Turns a segment plan into the template of a playable segment: checkpoints with their walks,
/// fire points, slot rings, spawn areas and routes, placed zombies and the exit gate.
/// </summary>
public static class SegmentTemplates
{
    /// <summary>How far before the wait ring a zombie coming straight on turns to its slot.</summary>
    private const float ApproachMargin = 2f;

    /// <summary>
    /// Makes no objects itself: the template holds the plan and calls Make for the tree, so each
    /// call of Make gives a separate root.
    /// </summary>
    public static Template Build(string name, SegmentPlan plan) =>
        new(name, () => Make(name, plan));

    private static SceneObject Make(string name, SegmentPlan plan)
    {
        var root = new SceneObject(name);
        var beginning = Point("Beginning", root.Transform, plan.Entry);
        var gate = plan.Gate is { } gatePlan ? MakeGate(root.Transform, gatePlan) : null;
        // The graph and the segment are made before they are attached, because the installer must
        // be given the very instances that later sit on the objects.
        var graph = new LevelSegmentGraph { Dimensions = plan.Ground };
        var segment = new LevelSegment { Transition = gate, Beginning = beginning };
        // Its maker initialises it once it stands in place and every checkpoint under it is alive.
        root.Add(
            new ObjectContext
            {
                Installers = [new LevelSegmentMonoInstaller(segment, graph)],
                InitializeOnCreate = false,
            }
        );
        root.Add(segment);
        // The grid is centred on the graph's object, so it stands in the middle of the ground.
        Point("Ground", root.Transform, plan.GroundMiddle).Owner.Add(graph);
        if (plan.Scenery is { } scenery)
            scenery.Instantiate(root.Transform);
        for (var i = 0; i < plan.Checkpoints.Count; i++)
            MakeCheckpoint(root.Transform, i, plan.Checkpoints[i]);
        return root;
    }

    private static void MakeCheckpoint(Transform parent, int index, CheckpointPlan plan)
    {
        var obj = new SceneObject($"Checkpoint_{index}", parent);
        var facing = Yaw(plan.Facing);
        var walk = new SceneObject("Walk", obj.Transform);
        // The checkpoint is handed only the parent of these points, so they are added in the order
        // in which they are walked.
        for (var i = 0; i < plan.Walk.Count; i++)
            Point($"Walk_{i}", walk.Transform, plan.Walk[i]);
        var fire = new SceneObject("FirePoint", obj.Transform);
        fire.Transform.LocalPosition = plan.FirePoint;
        fire.Transform.LocalRotation = facing;
        var firePoint = fire.Add(new FollowPoint());
        // Instantiated after the fire point has its place and turn, and as its children, so they
        // share both.
        foreach (var template in plan.AtFirePoint)
            template.Instantiate(fire.Transform);

        var slotsController = new SlotsController();
        var checkpoint = new Checkpoint
        {
            MovePlayerPointsParent = walk.Transform,
            FirePlayerPoint = firePoint,
            SlotsController = slotsController,
            ActivationDelay = plan.ActivationDelay,
        };
        var complete = new CheckpointCompleteController.Config
        {
            WinCompleteDelay = plan.CompleteDelay,
        };
        obj.Add(
            new ObjectContext { Installers = [new CheckpointMonoInstaller(checkpoint, complete)] }
        );
        obj.Add(slotsController);
        obj.Add(checkpoint);

        var slots = new SceneObject("Slots", obj.Transform);
        MakeRing(
            slots.Transform,
            plan,
            Slot.ESlotPurpose.Attacking,
            plan.Slots.Attacking,
            plan.Slots.AttackDistance
        );
        MakeRing(
            slots.Transform,
            plan,
            Slot.ESlotPurpose.Waiting,
            plan.Slots.Waiting,
            plan.Slots.WaitDistance
        );
        for (var i = 0; i < plan.Waves.Count; i++)
            MakeWave(obj.Transform, i, plan, plan.Waves[i]);
        // Made before the placed zombies, whose routes may refer to it. It stays null without a
        // companion, and StrikesCompanion then changes nothing.
        NpcSpawnPoint? companionPoint = null;
        if (plan.Companion is { } companion)
        {
            var point = new SceneObject("NpcSpawnPoint", obj.Transform);
            point.Transform.LocalPosition = companion.At;
            point.Transform.LocalRotation = Yaw(companion.Facing);
            companionPoint = point.Add(new NpcSpawnPoint { Id = companion.Id });
        }
        for (var i = 0; i < plan.Placed.Count; i++)
            MakePlaced(obj.Transform, i, plan.Placed[i], companionPoint);
    }

    // Spread evenly over the arc in front of the fire point; a single slot stands straight ahead.
    private static void MakeRing(
        Transform parent,
        CheckpointPlan plan,
        Slot.ESlotPurpose purpose,
        int count,
        float distance
    )
    {
        for (var i = 0; i < count; i++)
        {
            // Runs from 0 at one end of the arc to 1 at the other, both included. With three
            // slots, an arc of 100 and a facing of 0, the angles are -50, 0 and 50. A single slot
            // takes the middle, since dividing by count - 1 would be zero over zero; a count of
            // zero never enters the loop.
            var t = count == 1 ? 0.5f : (float)i / (count - 1);
            var angle = plan.Facing + (t - 0.5f) * plan.Slots.Arc;
            // The step along +z is turned about the vertical only, so each slot keeps the fire
            // point's height.
            var at = plan.FirePoint + Vector3.Transform(Vector3.UnitZ * distance, Yaw(angle));
            var obj = new SceneObject($"{purpose}_{i}", parent);
            obj.Transform.LocalPosition = at;
            obj.Add(
                new ZoneGizmo
                {
                    Type = ZoneGizmo.ZoneType.Sphere,
                    AuthoredRadius = plan.Slots.Radius,
                }
            );
            var point = obj.Add(new FollowPoint { RandomizeByGizmos = true });
            obj.Add(new Slot { Purpose = purpose, FollowPoint = point });
        }
    }

    private static void MakeWave(
        Transform parent,
        int index,
        CheckpointPlan checkpoint,
        WavePlan plan
    )
    {
        var route = new SceneObject($"Route_{index}", parent);
        // A written route is used as it stands; without one, a single computed point leads the
        // wave towards the ring.
        if (plan.Route.Count > 0)
        {
            for (var i = 0; i < plan.Route.Count; i++)
                FollowPointAt($"Turn_{i}", route.Transform, plan.Route[i]);
        }
        else
            FollowPointAt("Approach", route.Transform, Approach(plan.From, checkpoint));

        var obj = new SceneObject($"Wave_{index}", parent);
        obj.Transform.LocalPosition = plan.From;
        // Turned towards the fire point on the level, so a difference in height does not tilt the
        // area. The area's width therefore lies across the way to the player and its depth along
        // it.
        obj.Transform.LocalRotation = Rotation.LookRotation(Flat(checkpoint.FirePoint - plan.From));
        obj.Add(
            new ZoneGizmo
            {
                Type = ZoneGizmo.ZoneType.Cube,
                AuthoredSize = new Vector3(plan.Area.X, 1f, plan.Area.Y),
            }
        );
        obj.Add(new DedidiSpawnArea { ZombiesPathPointsContainer = route.Transform });
        // A batch below one is raised to one, while the count, interval and delay pass through as
        // planned.
        obj.Add(
            new DedidiTimeSpawner
            {
                DedidiLibrary = plan.Kinds,
                MaxDedidiSpawn = plan.Count,
                SpawnCount = DedidiTimeSpawner.SpawnAmountType.Exact,
                SpawnDedidiCount = Math.Max(1, plan.Batch),
                SpawnInterval = plan.Interval,
                ActivationDelay = plan.Delay,
            }
        );
        if (plan.InDoorway)
            obj.Add(new WaveDoor());
    }

    private static void MakePlaced(
        Transform parent,
        int index,
        PlacedZombie plan,
        NpcSpawnPoint? companion
    )
    {
        Transform? path = null;
        if (plan.Route.Count > 0)
        {
            path = new SceneObject($"PlacedRoute_{index}", parent).Transform;
            FollowPoint? last = null;
            for (var i = 0; i < plan.Route.Count; i++)
                last = FollowPointAt($"Turn_{i}", path, plan.Route[i]);
            // Where the route ends, the zombie finds whom to strike, and turns to face her.
            if (plan.StrikesCompanion && companion is not null)
            {
                last!.Owner.Add(new NpcAttackPoint { NpcSpawnPoint = companion });
                // The direction comes from world positions but is set as a local rotation. The two
                // agree here because the root and the parents above the route are still unturned
                // while the tree is being built.
                last.Transform.LocalRotation = Rotation.LookRotation(
                    Flat(companion.Transform.Position - last.Transform.Position)
                );
            }
        }
        var obj = new SceneObject($"Placed_{index}", parent);
        obj.Transform.LocalPosition = plan.At;
        obj.Transform.LocalRotation = Yaw(plan.Facing);
        obj.Add(new EditorDedidiRenderer { DedidiConfig = plan.Kind });
        obj.Add(new DedidiPlace { PersonalPath = path, AttackConfig = plan.Attack });
    }

    private static LevelSegmentTransition MakeGate(Transform parent, GatePlan plan)
    {
        // The walk hangs from the segment's root rather than from the gate, so the gate's facing
        // does not turn its points.
        var walk = new SceneObject("GateWalk", parent);
        for (var i = 0; i < plan.Walk.Count; i++)
            Point($"Walk_{i}", walk.Transform, plan.Walk[i]);
        // The player ends the walk standing in the gateway.
        Point("Gateway", walk.Transform, plan.At);
        var obj = new SceneObject("Gate", parent);
        obj.Transform.LocalPosition = plan.At;
        obj.Transform.LocalRotation = Yaw(plan.Facing);
        LevelSegmentTransitionMesh? mesh = null;
        if (plan.Model is { } model)
            mesh = model
                .Instantiate(obj.Transform)
                .GetComponentInChildren<LevelSegmentTransitionMesh>(true);
        // Reached with null when there is no model or the model carries no such component; a bare
        // object then holds one, so the transition gets a mesh either way.
        mesh ??= new SceneObject("GateModel", obj.Transform).Add(new LevelSegmentTransitionMesh());
        return obj.Add(
            new LevelSegmentTransition { PlayerPointsParent = walk.Transform, Mesh = mesh }
        );
    }

    /// <summary>
    /// Gives the one turn of a wave without a route: the point on the line from the fire point to
    /// the spawn, just outside the wait ring. With the default wait distance of 4 the reach is 6,
    /// so a spawn 20 ahead yields a point 6 ahead, at the fire point's height. A spawn already
    /// within reach is returned unchanged, so no zombie is first sent backwards.
    /// </summary>
    private static Vector3 Approach(Vector3 from, CheckpointPlan checkpoint)
    {
        var toSpawn = Flat(from - checkpoint.FirePoint);
        var reach = checkpoint.Slots.WaitDistance + ApproachMargin;
        if (toSpawn.Length() <= reach)
            return from;
        return checkpoint.FirePoint + Vector3.Normalize(toSpawn) * reach;
    }

    private static Transform Point(string name, Transform parent, Vector3 at)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = at;
        return obj.Transform;
    }

    /// <summary>
    /// Zombie routes need a FollowPoint on each turn, whereas the player's walks use bare
    /// transforms from Point.
    /// </summary>
    private static FollowPoint FollowPointAt(string name, Transform parent, Vector3 at) =>
        Point(name, parent, at).Owner.Add(new FollowPoint());

    /// <summary>
    /// Drops the height and keeps the length on the ground. Two points straight above each other
    /// leave no direction, so +z stands in, which keeps Normalize and LookRotation from being given
    /// a zero vector.
    /// </summary>
    private static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        return flat.LengthSquared() > 0f ? flat : Vector3.UnitZ;
    }

    private static Quaternion Yaw(float degrees) => Rotation.Euler(new Vector3(0f, degrees, 0f));
}
