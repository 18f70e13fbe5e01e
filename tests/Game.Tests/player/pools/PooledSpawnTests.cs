/*
 * Checks that a pooled clone is injected once in its life, however it comes out of the pool.
 * Counted builds a template whose root and child both carry an Injected component, which counts
 * the calls to its Construct. The test takes clones out through AssetPoolableFactory after a
 * preload, from the parked ones, by recycling and on demand, and AssertInjectedOnce reads the
 * counters along the way.
 */
using System.Numerics;
using _project.Pools;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace Cordon.Game.Tests.Player.Pools;

public sealed class PooledSpawnTests
{
    private sealed class Injected : Component
    {
        public int Count { get; private set; }

        /// <summary>
        /// Counts up rather than setting a flag, so a second injection shows as 2.
        /// </summary>
        public void Construct() => Count++;
    }

    private static Template Counted(string name) =>
        new(
            name,
            () =>
            {
                var obj = new SceneObject(name);
                obj.Add(new Injected());
                // The child carries a counter too, so injection that stopped at the root would
                // leave it at 0 and fail.
                new SceneObject("Child")
                    .Add(new Injected())
                    .Owner.Transform.SetParent(obj.Transform);
                return obj;
            }
        );

    private static void AssertInjectedOnce(SceneObject clone)
    {
        foreach (var injected in clone.GetComponentsInChildren<Injected>(true))
            Assert.Equal(1, injected.Count);
    }

    [Fact]
    public void Preloaded_reused_and_recycled_clones_are_each_injected_exactly_once()
    {
        using var host = new HeadlessHost();
        var factory = new AssetPoolableFactory(new Container());
        var pools = ObjectPools.Current;

        // A clone made ahead of play by a preload has met no factory yet.
        var preloaded = Counted("Flash");
        pools.CreatePool(preloaded, new PoolSettings { Capacity = 1, Recycle = true }).Preload(1);
        SceneObject? first = null;
        factory.InstantiateTemplate(preloaded, Vector3.Zero, Quaternion.Identity, o => first = o);
        Assert.NotNull(first);
        AssertInjectedOnce(first);

        // Back in the pool and out again, then recycled while still in play.
        pools.Despawn(first);
        SceneObject? again = null;
        factory.InstantiateTemplate(preloaded, Vector3.Zero, Quaternion.Identity, o => again = o);
        SceneObject? recycled = null;
        // Capacity is 1 and the clone is still out, so the pool has to take back that same object
        // to serve this spawn.
        factory.InstantiateTemplate(
            preloaded,
            Vector3.Zero,
            Quaternion.Identity,
            o => recycled = o
        );
        Assert.Same(first, again);
        Assert.Same(first, recycled);
        AssertInjectedOnce(first);

        // A clone the pool makes on demand is injected as it is made, and only then.
        var fresh = Counted("Casing");
        SceneObject? made = null;
        factory.InstantiateTemplate(fresh, Vector3.Zero, Quaternion.Identity, o => made = o);
        Assert.NotNull(made);
        AssertInjectedOnce(made);
        pools.Despawn(made);
        factory.InstantiateTemplate(fresh, Vector3.Zero, Quaternion.Identity, _ => { });
        AssertInjectedOnce(made);
    }
}
