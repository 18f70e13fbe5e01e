/*
 * Checks where blood lands when a hit or death burst is spawned: stains on ground and walls, and
 * runs down a wall after a death. A test makes a Runtime, builds the surroundings from plain
 * boxes, syncs them into physics and then spawns bursts from the pool. It reads the result back by
 * searching the active scene for decals or drippers. Stains and runs are looked for straight after
 * the spawn, and a frame is stepped just where the limit on stains per frame has to start afresh.
 */
using System.Numerics;
using _project.Effects;
using Cordon.Content.Effects;
using Cordon.Content.Scenery;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Pools;
using Cordon.Engine.Rendering.Decals;

namespace Cordon.Content.Tests.Effects;

public sealed class BloodStainsTests
{
    /// <summary>
    /// Lays a box on the scenery layer by its centre, so a surface lies half the size away: centre
    /// y -0.5 with height 1 puts the top of the ground at 0. It takes no runtime, so make the
    /// test's Runtime before calling it.
    /// </summary>
    private static void Solid(Vector3 centre, Vector3 size)
    {
        var box = new SceneObject("solid") { Layer = SegmentBlock.SceneryLayerIndex };
        box.Transform.Position = centre;
        box.Add(new BoxCollider { Size = size });
    }

    // A hit's burst looks back at the shooter, who stands towards -z here.
    private static void Hit(Runtime runtime, Vector3 at) =>
        ObjectPools.Of(runtime).Spawn(BloodBursts.Hit, at, Rotation.LookRotation(-Vector3.UnitZ));

    /// <summary>
    /// Picks stains out by the start of their material's name, so renaming those materials would
    /// empty this list and let the test for no stains pass for nothing.
    /// </summary>
    private static List<Decal> Stains(Runtime runtime) =>
        [
            .. runtime
                .Scenes.Active.Roots.SelectMany(root => root.GetComponentsInChildren<Decal>())
                .Where(decal => decal.Material.Name.StartsWith("blood stain")),
        ];

    [Fact]
    public void A_hit_stains_the_ground_under_it_and_the_wall_behind_it()
    {
        using var runtime = new Runtime();
        Solid(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        Solid(new Vector3(0, 2, 2.5f), new Vector3(20, 4, 1));
        // The boxes were placed with no frame run since, so their positions are pushed into
        // physics by hand before the burst looks for surfaces.
        PhysicsWorld.Of(runtime).SyncTransforms();

        Hit(runtime, new Vector3(0, 1.2f, 0));

        var stains = Stains(runtime);
        Assert.Equal(2, stains.Count);
        Assert.Contains(stains, s => MathF.Abs(s.Transform.Position.Y) < 0.05f);
        // The wall is centred at z 2.5 and is 1 thick, so the face towards the hit stands at z 2.
        Assert.Contains(stains, s => MathF.Abs(s.Transform.Position.Z - 2f) < 0.05f);
    }

    [Fact]
    public void A_hit_with_nothing_near_leaves_no_stain()
    {
        using var runtime = new Runtime();
        // Ground too far below for drops to reach, and no wall.
        Solid(new Vector3(0, -10.5f, 0), new Vector3(20, 1, 20));
        PhysicsWorld.Of(runtime).SyncTransforms();

        Hit(runtime, new Vector3(0, 1.2f, 0));

        Assert.Empty(Stains(runtime));
    }

    [Fact]
    public void A_long_fight_keeps_a_fixed_number_of_stains_and_moves_the_oldest_to_the_newest_hit()
    {
        using var runtime = new Runtime();
        Solid(new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));
        PhysicsWorld.Of(runtime).SyncTransforms();

        for (var i = 0; i < BloodStains.Kept + 5; i++)
        {
            Hit(runtime, new Vector3(i * 0.5f, 1.2f, 0));
            // Steps a frame after each hit, so the limit on stains per frame never holds one back
            // and just the total kept is tested.
            runtime.Step(1 / 60.0);
        }

        var stains = Stains(runtime);
        Assert.Equal(BloodStains.Kept, stains.Count);
        // The last pass has i at Kept + 4, and hits are half a metre apart. The first hit lay at x
        // 0, and its stain must have moved away.
        var newest = (BloodStains.Kept + 4) * 0.5f;
        Assert.Contains(stains, s => MathF.Abs(s.Transform.Position.X - newest) < 0.01f);
        Assert.DoesNotContain(stains, s => MathF.Abs(s.Transform.Position.X) < 0.01f);
    }

    [Fact]
    public void A_blasts_sprays_lay_a_frames_worth_of_stains_and_a_death_among_them_still_lays_its_own()
    {
        using var runtime = new Runtime();
        Solid(new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));
        PhysicsWorld.Of(runtime).SyncTransforms();

        // Twice the frame's allowance with no step between, so half of these hits must lay
        // nothing.
        for (var i = 0; i < 2 * BloodStains.LaidPerFrame; i++)
            Hit(runtime, new Vector3(i * 0.5f, 1.2f, 0));
        ObjectPools
            .Of(runtime)
            .Spawn(
                BloodBursts.Die,
                new Vector3(-3f, 1.2f, 0),
                Rotation.LookRotation(-Vector3.UnitZ)
            );
        // The death adds its one stain on top of a spent allowance. It stands at x -3 and the hits
        // run from 0 upwards, so a stain left of -2 can be no other.
        Assert.Equal(BloodStains.LaidPerFrame + 1, Stains(runtime).Count);
        Assert.Contains(Stains(runtime), s => s.Transform.Position.X < -2f);

        // A new frame renews the allowance, and the next hit lays its stain again.
        runtime.Step(1 / 60.0);
        Hit(runtime, new Vector3(50f, 1.2f, 0));
        Assert.Equal(BloodStains.LaidPerFrame + 2, Stains(runtime).Count);
    }

    private static List<WallDripper> Runs(Runtime runtime) =>
        [
            .. runtime
                .Scenes.Active.Roots.SelectMany(root => root.GetComponentsInChildren<WallDripper>())
                .Where(run => run.Owner.ActiveInHierarchy),
        ];

    /// <summary>
    /// A behindZ of 0 chooses the side wall. The expected place is the wall's near face, half a
    /// metre short of its centre: 2.5 gives 2 and 1.4 gives 0.9.
    /// </summary>
    [Theory]
    // A wall 2 m behind the zombie, seen from the shooter at -z.
    [InlineData(0f, 2.5f, 2f)]
    // A wall at the zombie's side and none behind it.
    [InlineData(1.4f, 0f, 0.9f)]
    public void A_death_runs_blood_down_the_wall_behind_or_beside_the_zombie(
        float sideX,
        float behindZ,
        float wallAt
    )
    {
        using var runtime = new Runtime();
        Solid(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        if (behindZ > 0f)
            Solid(new Vector3(0, 2, behindZ), new Vector3(20, 4, 1));
        else
            Solid(new Vector3(sideX, 2, 0), new Vector3(1, 4, 20));
        PhysicsWorld.Of(runtime).SyncTransforms();

        ObjectPools
            .Of(runtime)
            .Spawn(BloodBursts.Die, new Vector3(0, 1.2f, 0), Rotation.LookRotation(-Vector3.UnitZ));

        var run = Assert.Single(Runs(runtime));
        // The run's parent sits where the blood struck, so its place is compared with the wall,
        // along z or x by the case and to one decimal.
        var place = run.Transform.Parent!.Position;
        Assert.Equal(wallAt, behindZ > 0f ? place.Z : place.X, 1);
        // It hangs from where the blood struck, down the wall.
        Assert.True(run.Transform.Position.Y < place.Y);
    }

    [Fact]
    public void A_death_in_the_open_runs_no_blood()
    {
        using var runtime = new Runtime();
        // Ground alone, with no wall in reach: a death must not start a run on the floor.
        Solid(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        PhysicsWorld.Of(runtime).SyncTransforms();

        ObjectPools
            .Of(runtime)
            .Spawn(BloodBursts.Die, new Vector3(0, 1.2f, 0), Rotation.LookRotation(-Vector3.UnitZ));

        Assert.Empty(Runs(runtime));
    }
}
