/*
 * Checks the static pool queries against the pools of a running host. The queries take only a
 * template or a clone, so the test spawns and despawns through ObjectPools and watches the answers
 * change.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;
using Tarvik.Pools;

namespace Cordon.Game.Tests.Foundation.Assets;

public sealed class PoolExtensionsTests
{
    [Fact]
    public void Reusable_clones_are_reported_only_once_one_has_been_handed_back()
    {
        using var host = GameHost.Start();
        var zombie = new Template("Zombie", () => new SceneObject("Zombie"));
        // Asking about a template that has never been spawned is allowed and gives false and zero.
        Assert.False(PoolExtensions.HasDespawnedByTemplate(zombie));
        Assert.Equal(0, PoolExtensions.CountSpawnedByTemplate(zombie));

        var pools = ObjectPools.Of(host.Runtime);
        var first = pools.Spawn(zombie, Vector3.Zero, Quaternion.Identity)!;
        pools.Spawn(zombie, Vector3.Zero, Quaternion.Identity);
        Assert.True(PoolExtensions.IsExistsPoolByTemplate(zombie));
        // Two live clones make a pool, but neither is free for reuse yet.
        Assert.False(PoolExtensions.HasDespawnedByTemplate(zombie));
        Assert.Equal(2, PoolExtensions.CountSpawnedByTemplate(zombie));

        pools.Despawn(first);
        Assert.True(PoolExtensions.HasDespawnedByTemplate(zombie));
        Assert.Equal(1, PoolExtensions.CountDespawnedByClone(first));
        // An object that came from no pool counts as zero instead of failing.
        Assert.Equal(0, PoolExtensions.CountDespawnedByClone(new SceneObject("Stray")));
    }
}
