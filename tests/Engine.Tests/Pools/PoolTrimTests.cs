/*
 * Checks how a pool shrinks: Trim destroys parked clones but keeps the pool, while Release removes
 * the pool as well. Each test brings clones into known states, calls one of the two, steps the
 * runtime by a frame and checks which clones live and what the pool counts. Later spawns then show
 * that a trimmed pool carries on as the same object and that a released one is replaced.
 * PoolFixture supplies Pools, Shell, Runtime, Events and Warnings.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace Cordon.Engine.Tests.Pools;

public sealed class PoolTrimTests : PoolFixture
{
    /// <summary>
    /// Three clones are parked, so keeping 5 leaves all 3, and a keep of -1 acts like 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 3)]
    [InlineData(-1, 0)]
    public void A_trim_destroys_the_coldest_parked_clones_and_leaves_those_in_play(
        int keep,
        int left
    )
    {
        var clones = Enumerable
            .Range(0, 4)
            .Select(_ => Pools.Spawn(Shell, Vector3.Zero, Quaternion.Identity)!)
            .ToList();
        // Parked in this order: the first is the coldest, the third the warmest.
        foreach (var clone in clones.Take(3))
            Pools.Despawn(clone);
        Assert.True(Pools.TryGetPool(Shell, out var pool));

        var trimmed = pool.Trim(keep);
        Runtime.Step(0.016);

        Assert.Equal(3 - left, trimmed);
        Assert.Equal((1, left), (pool.SpawnedCount, pool.DespawnedCount));
        Assert.True(clones[3].IsAlive());
        // With keep 1, left is 1 and two are trimmed: clones 0 and 1 are gone, clone 2 stays
        // parked, and clone 3 was in play throughout.
        var gone = clones.Take(3 - left).ToList();
        Assert.All(gone, clone => Assert.False(clone.IsAlive() || Pools.IsClone(clone)));
        Assert.All(clones.Skip(3 - left).Take(left), clone => Assert.True(Pools.IsClone(clone)));
    }

    [Fact]
    public void A_trimmed_pool_keeps_its_settings_and_makes_new_clones_when_asked_again()
    {
        var pool = Pools.CreatePool(Shell, new PoolSettings { Preload = 2, Capacity = 3 });
        pool.Trim();
        Runtime.Step(0.016);

        var first = pool.Spawn(Vector3.Zero, Quaternion.Identity);
        // Preload fills up to a total that includes clones in play: with one out, Preload(2) adds
        // a single parked clone, hence the counts (1, 1).
        pool.Preload(2);

        Assert.True(first.IsAlive());
        Assert.Equal((1, 1), (pool.SpawnedCount, pool.DespawnedCount));
        // Numbering runs on past the two trimmed clones, so the next one made is the third.
        Assert.Equal("Shell (3)", first!.Name);
        Assert.True(Pools.TryGetPool(Shell, out var same) && ReferenceEquals(pool, same));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_released_pool_goes_with_its_parked_clones_and_the_next_spawn_makes_a_working_one()
    {
        // The three clones stand for the three states that a release meets: parked, in play and
        // already destroyed.
        var parked = Pools.Spawn(Shell, Vector3.Zero, Quaternion.Identity)!;
        var inPlay = Pools.Spawn(Shell, Vector3.Zero, Quaternion.Identity)!;
        var gone = Pools.Spawn(Shell, Vector3.Zero, Quaternion.Identity)!;
        Pools.Despawn(parked);
        SceneObject.Destroy(gone);
        Assert.True(Pools.TryGetPool(Shell, out var pool));

        // Only the parked clone is counted. The one in play and the destroyed one add nothing.
        Assert.Equal(1, Pools.Release(Shell));
        Runtime.Step(0.016);

        Assert.False(pool.IsAlive() || parked.IsAlive() || Pools.IsClone(gone));
        Assert.False(Pools.TryGetPool(Shell, out _));
        // With the pool gone there is nothing to release, so a repeat returns 0.
        Assert.Equal(0, Pools.Release(Shell));
        // One still in play is left to its owner until it is handed back.
        Assert.True(inPlay.IsAlive());
        // Its pool no longer exists, so handing it back destroys it, and IsAlive turns false
        // without another frame.
        Pools.Despawn(inPlay);
        Assert.False(inPlay.IsAlive());

        // Drops the entries of the earlier clones, so the create events below can only come from a
        // newly built one.
        Events.Clear();
        var again = Pools.Spawn(Shell, new Vector3(1, 2, 3), Quaternion.Identity);
        Assert.True(again.IsAlive() && again!.ActiveInHierarchy);
        Assert.Equal(new Vector3(1, 2, 3), again.GetComponent<Probe>()!.EnabledAt);
        Assert.Equal(
            ["a:create", "a:enable", "b:create", "b:enable", "a:spawned", "b:spawned"],
            Events
        );
        Assert.True(Pools.TryGetPool(Shell, out var made) && !ReferenceEquals(pool, made));
        Assert.Equal((1, 0), (made.SpawnedCount, made.DespawnedCount));
        Assert.Empty(Warnings);
    }
}
