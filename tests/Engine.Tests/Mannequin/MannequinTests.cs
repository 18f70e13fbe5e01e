/*
 * Takes a pooled mannequin through a whole life and checks it by numbers. Live builds a ground, a
 * wall and a path grid, walks the figure round the wall, strikes its forearm with a ray, lets it
 * fall limp, then despawns it, spawns it again and walks it once more. It gathers its measurements
 * in a Run record, which one test holds against limits and the other compares between two runs of
 * one seed. Walk and WorstStretch do the path request and the joint measurement.
 */
using System.Numerics;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Loop;
using Cordon.Engine.Mannequin;
using Cordon.Engine.Maths;
using Cordon.Engine.Navigation;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Pools;
using static Cordon.Engine.Mannequin.MannequinSkeleton;

namespace Cordon.Engine.Tests.Mannequin;

public sealed class MannequinTests
{
    private const double Frame = 1.0 / 60.0;
    private const int Obstacles = 9;
    /// <summary>
    /// The figure is built on this layer and the ray is masked to it, so the wall, which is on
    /// another layer, can't stop the ray.
    /// </summary>
    private const int HitLayer = 10;

    /// <summary>The figure's whole life on one seed: what each check below reads.</summary>
    private sealed record Run(
        Vector3 Start,
        Vector3 End,
        float WidestDetour,
        float NearestToObstacle,
        bool HitForearm,
        float ForearmTravel,
        float WorstStretch,
        float FastestAtEnd,
        float LowestBody,
        float HighestBody,
        bool SameObjectAfterPooling,
        float WalkedAgain,
        float HeadAboveHips,
        Vector3[] FinalPoses
    );

    private static readonly Template Figure = new(
        "Mannequin",
        () => MannequinFigure.Build(HitLayer)
    );

    private static Run Live(ulong seed)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = seed });
        var errors = new List<LogEntry>();
        // Errors logged during the steps would not fail the test by themselves, so they are
        // collected here and asserted empty at the end.
        runtime.Logger.AddSink(e =>
        {
            if (e.Level == LogLevel.Error)
                errors.Add(e);
        });
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.Add(new BoxCollider { Size = new Vector3(40, 1, 40) });
        var wall = new SceneObject("Wall") { Layer = Obstacles };
        // The wall covers x from -1.2 to 1.2 and z from 2.7 to 3.3, right across the straight line
        // from the start to the goal at z 6.5.
        wall.Transform.Position = new Vector3(0, 1, 3);
        wall.Add(new BoxCollider { Size = new Vector3(2.4f, 2, 0.6f) });
        var finder = new SceneObject("Path finder").Add(
            new PathFinder
            {
                Settings = new GridGraphSettings
                {
                    Center = new Vector3(0, 0, 3),
                    NodeSize = 0.5f,
                    Width = 24,
                    Depth = 24,
                    ObstacleLayers = LayerMask.Of(Obstacles),
                    CollisionDiameter = 1.6f,
                },
            }
        );
        // The scan has to follow the placing of the wall. The grid is 24 nodes of 0.5 m, so 12 m a
        // side round (0, 0, 3), which takes in both walks.
        finder.Scan();

        var pools = ObjectPools.Of(runtime);
        var start = Vector3.Zero;
        var figure = pools.Spawn(Figure, start, Quaternion.Identity)!;
        var body = figure.GetComponent<MannequinBody>()!;
        var walker = figure.Add(new MannequinWalker());
        Walk(runtime, finder, walker, new Vector3(0, 0, 6.5f));

        // Round the wall until it is past it, then strike the forearm as it swings.
        var widest = 0f;
        var nearest = float.MaxValue;
        // Ends once the figure is past the wall, or after 900 frames (15 s) if it gets stuck.
        for (var i = 0; i < 900 && figure.Transform.Position.Z < 4.6f; i++)
        {
            runtime.Step(Frame);
            var at = figure.Transform.Position;
            widest = MathF.Max(widest, MathF.Abs(at.X));
            // Counts only frames within 0.3 m of the wall's middle in z. The 1.2 is half the
            // wall's width, so a figure at x = 1.5 is 0.3 m clear of its side.
            if (MathF.Abs(at.Z - 3f) < 0.3f)
                nearest = MathF.Min(nearest, MathF.Abs(at.X) - 1.2f);
        }
        var forearm = body.Bone(RightForearm);
        var before = Middle(forearm);
        // One more frame between the two readings of the forearm gives the distance it swings in a
        // single step.
        runtime.Step(Frame);
        var middle = Middle(forearm);
        // Brings the physics world up to the bones' present poses before the ray is cast at one of
        // them.
        PhysicsWorld.Of(runtime).SyncTransforms();
        // The ray starts 1.5 m to the forearm's right and may run 3 m, so it can reach the middle.
        // A hit counts only if the collider is the forearm's own, not another limb's.
        var from = middle + forearm.Right * 1.5f;
        var struck =
            PhysicsWorld
                .Of(runtime)
                .Queries.Raycast(from, middle - from, out var hit, 3f, LayerMask.Of(HitLayer))
            && hit.Collider.Transform == forearm;
        // The scatter is drawn from Rng, which the runtime's seed governs, so a repeated seed
        // gives the same blow.
        var push = (forearm.Right * -1f + Rng.InsideUnitSphere * 0.3f) * 6f;
        body.Fall(hit, push);

        // Limp: it must settle within three seconds and its joints must hold.
        var stretch = 0f;
        var fastest = 0f;
        // 180 frames are three seconds. Stretch is read from frame 31 on, leaving out the jolt of
        // the blow, and speed only over the last 30 frames, when the figure should be at rest.
        for (var i = 0; i < 180; i++)
        {
            runtime.Step(Frame);
            if (i > 30)
                stretch = MathF.Max(stretch, WorstStretch(body));
            if (i >= 150)
                foreach (var part in body.Bodies)
                    fastest = MathF.Max(fastest, part.Velocity.Length());
        }
        var lowest = body.Bodies.Min(b => b.Position.Y);
        // Holds the limp bones first and the bones of the second walk after them, so the seed
        // comparison covers both phases. The limp ones must be read before the despawn.
        var poses = new List<Vector3>();
        for (var i = 0; i < Bones.Count; i++)
            poses.Add(body.Bone(i).Position);
        var highest = body.Bodies.Max(b => b.Position.Y);

        pools.Despawn(figure);
        runtime.Step(Frame);
        var again = pools.Spawn(Figure, new Vector3(-4, 0, -2), Quaternion.Identity)!;
        var walkedFrom = again.Transform.Position;
        // The walker was added to the first figure by hand, not by the template, so it is found
        // here only because the pool hands back the same object.
        Walk(runtime, finder, again.GetComponent<MannequinWalker>()!, new Vector3(-4, 0, 4));
        for (var i = 0; i < 150; i++)
            runtime.Step(Frame);
        var againBody = again.GetComponent<MannequinBody>()!;
        var head = againBody.Bone(Head).Position.Y - againBody.Bone(Hips).Position.Y;
        for (var i = 0; i < Bones.Count; i++)
            poses.Add(againBody.Bone(i).Position);

        Assert.Empty(errors);
        return new Run(
            start,
            End: figure.Transform.Position,
            widest,
            nearest,
            struck,
            Vector3.Distance(before, middle),
            stretch,
            fastest,
            lowest,
            highest,
            ReferenceEquals(figure, again) && !againBody.IsLimp,
            again.Transform.Position.Z - walkedFrom.Z,
            head,
            [.. poses]
        );
    }

    private static void Walk(Runtime runtime, PathFinder finder, MannequinWalker walker, Vector3 to)
    {
        // The path arrives through a callback, so the runtime is stepped for up to ten frames
        // until it is there. A path that never comes or carries an error fails here, before the
        // walker is given any points.
        PathResult? path = null;
        finder.StartPath(walker.Transform.Position, to, result => path = result);
        for (var i = 0; i < 10 && path is null; i++)
            runtime.Step(Frame);
        Assert.NotNull(path);
        Assert.False(path.HasError, path.Error);
        walker.Follow(path.Points);
    }

    /// <summary>
    /// The forearm runs down its local Y axis from the joint, so half its length along -Y is its
    /// middle.
    /// </summary>
    private static Vector3 Middle(Transform limb) =>
        limb.TransformPoint(new Vector3(0, -ForearmLength / 2, 0));

    /// <summary>How far the worst joint has drawn its bone from where its parent body holds it at rest.</summary>
    private static float WorstStretch(MannequinBody body)
    {
        var worst = 0f;
        for (var i = 0; i < Bones.Count; i++)
        {
            var parent = BodyParentOf(i);
            if (!Bones[i].IsHittable || parent < 0)
                continue;
            // The joint's rest offset is carried by the parent's present pose. With an offset of
            // 0.3 m straight down and a parent lying on its side, the socket is 0.3 m to the side,
            // and any distance from there to the bone is stretch.
            var socket = body.Bone(parent).TransformPoint(RestPosition(i) - RestPosition(parent));
            worst = MathF.Max(worst, Vector3.Distance(socket, body.Bone(i).Position));
        }
        return worst;
    }

    [Fact]
    public void It_walks_round_a_wall_is_struck_on_its_swinging_forearm_falls_still_and_walks_again_from_its_pool()
    {
        var run = Live(seed: 7);

        // The wall's edge is at 1.2 m, so a figure that went round it must have strayed further
        // than that.
        Assert.True(
            run.WidestDetour > 1.3f,
            $"kept within {run.WidestDetour} m of the straight line"
        );
        Assert.True(run.NearestToObstacle > 0.05f, $"brushed the wall ({run.NearestToObstacle} m)");
        Assert.True(
            run.ForearmTravel > 0.002f,
            $"the forearm moved only {run.ForearmTravel} m in a frame"
        );
        Assert.True(run.HitForearm, "the ray missed the forearm");
        Assert.True(run.WorstStretch < 0.03f, $"a joint stretched {run.WorstStretch} m");
        Assert.True(run.FastestAtEnd < 0.05f, $"still moving at {run.FastestAtEnd} m/s after 3 s");
        // The ground's top is at y = 0, so a lowest body under 0.02 m would have sunk towards it
        // and one over 0.2 m would be hanging in the air.
        Assert.InRange(run.LowestBody, 0.02f, 0.2f);
        Assert.True(run.HighestBody < 0.5f, $"a part rests {run.HighestBody} m up: it never fell");
        Assert.True(run.SameObjectAfterPooling);
        Assert.True(run.WalkedAgain > 1f, $"walked {run.WalkedAgain} m after its respawn");
        Assert.InRange(run.HeadAboveHips, 0.5f, 0.8f);
    }

    [Fact]
    public void The_same_seed_ends_in_the_same_poses()
    {
        // Live disposes of its runtime before returning, so the second run starts from a new one.
        // The poses are compared exactly, without a tolerance.
        var first = Live(seed: 11);
        var second = Live(seed: 11);

        Assert.Equal(first.FinalPoses, second.FinalPoses);
    }
}
