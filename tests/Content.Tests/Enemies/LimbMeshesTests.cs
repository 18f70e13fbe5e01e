/*
 * Proves that a limb's shared mesh can be garbage collected once no limb draws it, and that the
 * next limb made gets a mesh with equal data. The order matters: the pool is trimmed, two limbs
 * are made and destroyed in a helper that returns a copy and a weak reference, and collection is
 * forced before a new limb is instantiated.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using _project.Enemies;
using _project.Enemies.Parts;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Content.Tests.Enemies;

// Alone: another test's zombies of the kind would draw the same limb meshes beside it.
[Collection(CountedCollection.Name)]
public sealed class LimbMeshesTests
{
    [Theory]
    [InlineData(EPartType.Head)]
    [InlineData(EPartType.ForeArm)]
    public void A_limb_made_after_the_last_of_its_part_went_draws_a_mesh_equal_to_the_one_let_go(
        EPartType type
    )
    {
        using var world = new ZombieWorld();
        var zombie = world.Spawn(EDedidiId.POLICE, Vector3.Zero);
        var limb = zombie
            .Owner.GetComponentsInChildren<DedidiPart>(true)
            .First(part => part.Type == type && part.Config.Template is not null)
            .Config.Template!;
        // The zombie's part set up a pool whose limbs, made a few a frame, hold the mesh too.
        world.Host.RunFrames(60);
        // Limbs parked in the pool would keep the mesh reachable, so they are let go before the
        // count of holders matters.
        if (ObjectPools.Current.TryGetPool(limb, out var pool))
            pool.Trim();
        var (before, held) = TwoLimbsAndLetGo(limb);
        world.Host.RunFrames(1);
        // The second collection reclaims what was only kept reachable by finalizers waiting to
        // run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(held.TryGetTarget(out _), "the mesh outlived every limb that drew it");
        var again = MeshOf(limb.Instantiate(Vector3.Zero, Quaternion.Identity));
        Assert.Equal(before.Positions, again.Positions);
        Assert.Equal(before.Indices, again.Indices);
        Assert.Equal(before.Colors, again.Colors);
        Assert.Equal(before.Normals, again.Normals);
    }

    /// <summary>
    /// Kept out of line so that its locals, which hold the mesh and both limbs strongly, do not
    /// linger in the caller's frame and keep the mesh alive during the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (Mesh Copy, WeakReference<Mesh> Held) TwoLimbsAndLetGo(Template limb)
    {
        var first = limb.Instantiate(Vector3.Zero, Quaternion.Identity);
        var second = limb.Instantiate(Vector3.One, Quaternion.Identity);
        var mesh = MeshOf(first);
        Assert.Same(mesh, MeshOf(second));
        // The spreads build new arrays, so the copy can outlive the mesh without holding on to it
        // or its data.
        var copy = new Mesh
        {
            Positions = [.. mesh.Positions],
            Indices = [.. mesh.Indices],
            Colors = [.. mesh.Colors!],
            Normals = [.. mesh.Normals!],
        };
        SceneObject.Destroy(first);
        SceneObject.Destroy(second);
        return (copy, new WeakReference<Mesh>(mesh));
    }

    private static Mesh MeshOf(SceneObject limb) => limb.GetComponent<MeshRenderer>()!.SharedMesh!;
}
