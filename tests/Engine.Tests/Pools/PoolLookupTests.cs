/*
 * Tests how pools are found from a template or a clone, and what happens to objects whose pool is
 * gone or never existed. Pools come into being on the first spawn from a template, and the tests
 * follow clones through spawn, despawn and destruction.
 */
using System.Numerics;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Tests.Pools;

public sealed class PoolLookupTests : PoolFixture
{
    [Fact]
    public void Pools_are_found_by_template_and_by_clone_and_only_clone_roots_count_as_clones()
    {
        Assert.False(Pools.TryGetPool(Shell, out _));
        Assert.False(Pools.HasDespawned(Shell));

        var clone = Pools.Spawn(Shell, Vector3.Zero, Quaternion.Identity)!;

        Assert.True(Pools.TryGetPool(Shell, out var pool));
        Assert.Equal("Shell", pool.Owner.Name);
        Assert.True(Pools.TryGetPoolOf(clone, out var owning));
        Assert.Same(pool, owning);
        Assert.True(Pools.IsClone(clone));
        Assert.False(Pools.IsClone(clone.Transform.GetChild(0).Owner));
        Assert.False(Pools.IsClone(new SceneObject("Loose")));
        // The pool exists by now, but its one clone is in play, so nothing is waiting until the
        // Despawn below.
        Assert.False(Pools.HasDespawned(Shell));
        Pools.Despawn(clone);
        Assert.True(Pools.HasDespawned(Shell));
    }

    [Fact]
    public void When_a_pool_is_destroyed_its_clones_in_play_are_destroyed_on_return_and_a_new_pool_takes_over()
    {
        var inPlay = Pools.Spawn(Shell, Vector3.Zero, Quaternion.Identity)!;
        var parked = Pools.Spawn(Shell, Vector3.Zero, Quaternion.Identity)!;
        Pools.Despawn(parked);
        Assert.True(Pools.TryGetPool(Shell, out var old));

        // Takes the parked clone with it but leaves the one in play alive, now without a pool.
        SceneObject.Destroy(old.Owner);

        Assert.False(Pools.TryGetPool(Shell, out _));
        Assert.False(Pools.TryGetPoolOf(inPlay, out _));
        // The variable still holds a reference; a destroyed object merely compares equal to null.
        // Assert.Null checks the reference itself and would fail.
        Assert.True(parked == null);
        Pools.Despawn(inPlay);
        Assert.True(inPlay == null);

        var fresh = Pools.Spawn(Shell, Vector3.Zero, Quaternion.Identity)!;
        Assert.True(Pools.TryGetPoolOf(fresh, out var replacement));
        Assert.NotSame(old, replacement);
        // Returning a clone whose pool has died is no misuse, unlike despawning an object that
        // never had one.
        Assert.Empty(Warnings);
    }

    [Fact]
    public void Despawning_an_object_no_pool_made_destroys_it_with_a_warning()
    {
        var loose = new SceneObject("Loose");

        Pools.Despawn(loose);

        Assert.True(loose == null);
        Assert.Contains(Warnings, w => w.StartsWith("ObjectPools->Despawn: no pool made 'Loose'"));
    }
}
