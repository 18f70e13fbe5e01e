/*
 * Follows one zombie on a flat ground box from spawn, through a fall and death by repeated head
 * shots, to the end of its fade. The spawned count of the blood pool's object pool is read at each
 * stage: none while it stands, one after the fall, none after the fade. In between, the two
 * spreading decals are found in the active scene and kept, so that the same objects can be checked
 * again at the end.
 */
using System.Numerics;
using _project.Enemies;
using _project.Enemies.Materials;
using _project.Enemies.Parts;
using Cordon.Content.Effects;
using Cordon.Content.Scenery;
using Cordon.Content.Tests.Enemies;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Pools;
using Cordon.Engine.Rendering.Decals;

namespace Cordon.Content.Tests.Effects;

/// <summary>A real zombie's pools over one life: laid where it falls and where it dies, gone with it.</summary>
public sealed class ZombieBloodPoolsTests
{
    /// <summary>
    /// An object pool that has not been set up yet counts as zero, so this can be asked before any
    /// blood is laid.
    /// </summary>
    private static int SpawnedPools(ZombieWorld world) =>
        ObjectPools.Of(world.Host.Runtime).TryGetPool(BloodPools.Pool, out var pool)
            ? pool.SpawnedCount
            : 0;

    [Fact]
    public void A_zombie_leaves_a_pool_where_it_falls_and_one_under_its_body_and_both_go_with_it()
    {
        using var world = new ZombieWorld();
        var ground = new SceneObject("Ground") { Layer = SegmentBlock.SceneryLayerIndex };
        // Half the box's height below zero, which puts its top at y = 0, the level the decals'
        // heights are measured from.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add(new BoxCollider { Size = new Vector3(40f, 1f, 40f) });
        var zombie = world.Spawn(EDedidiId.BOY, new Vector3(0f, 0f, 5f));
        zombie.SetActive(true);
        world.Host.RunFrames(3);
        Assert.Equal(0, SpawnedPools(world));

        var parts = zombie.Owner.GetComponentsInChildren<DedidiPart>(true);
        zombie.Fall(parts.First(p => p.Type == EPartType.Leg));
        Assert.Equal(1, SpawnedPools(world));

        var head = parts.First(p => p.Type == EPartType.Head);
        // Stops at the shot that kills; the cap of sixty keeps a zombie that will not die from
        // hanging the test, and the assertion after the loop reports it.
        for (var shot = 0; shot < 60 && !zombie.IsDead; shot++)
        {
            world.Shoot(head, head.Position, 4f);
            world.Host.RunFrames(2);
        }
        Assert.True(zombie.IsDead);
        world.RunSeconds(1f);
        var laid = world
            .Host.Runtime.Scenes.Active.Roots.SelectMany(r => r.GetComponentsInChildren<Decal>())
            .Where(decal => decal.Look == DecalLook.Spreading)
            .ToList();
        // One from the fall and one from the death, both on the ground or at most 5 cm above it.
        Assert.Equal(2, laid.Count);
        Assert.All(laid, decal => Assert.InRange(decal.Transform.Position.Y, 0f, 0.05f));

        // The body fades and leaves play; its pools fade after it and go back to their pool.
        world.RunSeconds(
            DedidiVisualController.DISAPPEAR_DELAY + DedidiVisualController.DISAPPEAR_DURATION
        );
        Assert.False(zombie.Owner.ActiveSelf);
        world.RunSeconds(1f);
        Assert.Equal(0, SpawnedPools(world));
        Assert.All(laid, decal => Assert.False(decal.Owner.ActiveSelf));
    }
}
