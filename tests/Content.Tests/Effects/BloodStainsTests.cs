using System.Numerics;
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
    private static void Solid(Vector3 centre, Vector3 size)
    {
        var box = new SceneObject("solid") { Layer = SegmentBlock.SceneryLayerIndex };
        box.Transform.Position = centre;
        box.Add(new BoxCollider { Size = size });
    }

    // A hit's burst looks back at the shooter, who stands towards -z here.
    private static void Hit(Runtime runtime, Vector3 at) =>
        ObjectPools.Of(runtime).Spawn(BloodBursts.Hit, at, Rotation.LookRotation(-Vector3.UnitZ));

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
        PhysicsWorld.Of(runtime).SyncTransforms();

        Hit(runtime, new Vector3(0, 1.2f, 0));

        var stains = Stains(runtime);
        Assert.Equal(2, stains.Count);
        Assert.Contains(stains, s => MathF.Abs(s.Transform.Position.Y) < 0.05f);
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
            Hit(runtime, new Vector3(i * 0.5f, 1.2f, 0));

        var stains = Stains(runtime);
        Assert.Equal(BloodStains.Kept, stains.Count);
        var newest = (BloodStains.Kept + 4) * 0.5f;
        Assert.Contains(stains, s => MathF.Abs(s.Transform.Position.X - newest) < 0.01f);
        Assert.DoesNotContain(stains, s => MathF.Abs(s.Transform.Position.X) < 0.01f);
    }
}
