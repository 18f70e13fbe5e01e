/*
 * Checks what happens to a pooled clone from first spawn through parking, reuse and destruction,
 * and that a warm pool allocates nothing. The tests spawn from a template through Pools, hand
 * clones back with Despawn, and then read the pool's counts, the clone's transform or the shared
 * Events log. Shell's components write to that log, so its order shows the order of the callbacks.
 * Pools, Shell, Events, Warnings and Runtime are inherited from PoolFixture. Two tests bring their
 * own templates, because they need components that despawn themselves or that do work without
 * allocating.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace Cordon.Engine.Tests.Pools;

public sealed class PoolSpawnTests : PoolFixture
{
    [Fact]
    public void A_clone_is_injected_once_and_hears_its_lives_in_a_fixed_order()
    {
        // Inject is passed to both spawns, so a final count of 1 shows that reuse does not run
        // beforeCreate again.
        var injected = 0;
        var first = Pools.Spawn(Shell, Vector3.One, Quaternion.Identity, beforeCreate: Inject)!;
        Pools.Despawn(first);
        var second = Pools.Spawn(
            Shell,
            new Vector3(5, 0, 0),
            Quaternion.Identity,
            beforeCreate: Inject
        );

        Assert.Same(first, second);
        Assert.Equal(1, injected);
        // Each component is created and enabled before the next one is touched, but the spawned
        // calls wait until both are enabled. On despawn the despawned calls come before the
        // disables. The second life starts at enable, with no create.
        Assert.Equal(
            [
                "inject",
                "a:create",
                "a:enable",
                "b:create",
                "b:enable",
                "a:spawned",
                "b:spawned",
                "a:despawned",
                "b:despawned",
                "a:disable",
                "b:disable",
                "a:enable",
                "b:enable",
                "a:spawned",
                "b:spawned",
            ],
            Events
        );
        // The reused clone was placed before it enabled.
        Assert.Equal(new Vector3(5, 0, 0), first.GetComponent<Probe>()!.EnabledAt);

        void Inject(SceneObject _)
        {
            injected++;
            Events.Add("inject");
        }
    }

    [Fact]
    public void A_despawned_clone_waits_inactive_under_its_pool_and_comes_back_under_the_new_parent()
    {
        // The holder sits off the origin, so the position check below can tell world from local:
        // world x 12 under a parent at x 10 is local x 2.
        var holder = new SceneObject("Holder");
        holder.Transform.Position = new Vector3(10, 0, 0);
        var clone = Pools.Spawn(Shell, Vector3.Zero, Quaternion.Identity)!;
        // Dirties the scale in the first life, so the check for one below shows that a respawn
        // restores it.
        clone.Transform.LocalScale = new Vector3(3, 3, 3);
        Pools.Despawn(clone);

        Assert.True(Pools.TryGetPool(Shell, out var pool));
        Assert.Same(pool.Owner.Transform, clone.Transform.Parent);
        Assert.False(clone.ActiveSelf);
        // The pairs read as clones in play, then clones parked.
        Assert.Equal((0, 1), (pool.SpawnedCount, pool.DespawnedCount));

        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        // The result is not needed: the only parked clone is taken again, so the checks go on
        // reading clone.
        Pools.Spawn(Shell, new Vector3(12, 1, 0), turn, holder.Transform);

        Assert.Same(holder.Transform, clone.Transform.Parent);
        Assert.True(clone.ActiveInHierarchy);
        Assert.Equal(new Vector3(12, 1, 0), clone.Transform.Position);
        // The rotation is worked out through a parent, so it is compared by a dot product near 1
        // and not for exact equality.
        Assert.True(Quaternion.Dot(turn, clone.Transform.Rotation) > 0.9999f);
        Assert.Equal(Vector3.One, clone.Transform.LocalScale);
        Assert.Equal((1, 0), (pool.SpawnedCount, pool.DespawnedCount));
    }

    [Fact]
    public void A_second_despawn_is_ignored_so_one_clone_never_goes_out_twice()
    {
        var clone = Pools.Spawn(Shell, Vector3.Zero, Quaternion.Identity)!;
        Pools.Despawn(clone);
        Pools.Despawn(clone);

        // Had the second despawn parked the clone twice, these two spawns would both return it.
        var a = Pools.Spawn(Shell, Vector3.Zero, Quaternion.Identity);
        var b = Pools.Spawn(Shell, Vector3.Zero, Quaternion.Identity);

        Assert.NotSame(a, b);
        Assert.Single(Events, e => e == "a:despawned");
    }

    /// <summary>
    /// Hands its owner back to the pool when it is disabled. The flag marks a life in play: an
    /// ordinary despawn calls OnDespawned before OnDisable, so alive is already false by then and
    /// Despawn is not called a second time.
    /// </summary>
    private sealed class DespawnWhenDisabled : Component, IPoolable
    {
        private bool alive;

        public void OnSpawned() => alive = true;

        public void OnDespawned() => alive = false;

        /// <summary>
        /// When a parent is switched off, alive is still true here, so the owner is moved to the
        /// pool while the parent's children are still being disabled.
        /// </summary>
        protected override void OnDisable()
        {
            if (alive)
                ObjectPools.Current.Despawn(Owner);
        }
    }

    [Fact]
    public void Clones_that_despawn_themselves_when_their_parent_is_switched_off_leave_no_sibling_behind()
    {
        var spark = new Template(
            "Spark",
            () =>
            {
                var root = new SceneObject("Spark");
                root.Add(new DespawnWhenDisabled());
                return root;
            }
        );
        var limb = new SceneObject("Limb");
        var first = Pools.Spawn(spark, Vector3.Zero, Quaternion.Identity, limb.Transform)!;
        var second = Pools.Spawn(spark, Vector3.Zero, Quaternion.Identity, limb.Transform)!;
        // A plain child placed after the two clones. As both clones leave the child list during
        // the switch-off, a walk by index that did not allow for it would pass over this one.
        var bone = new SceneObject("Bone", limb.Transform);

        limb.SetActive(false);

        Assert.True(Pools.TryGetPool(spark, out var pool));
        Assert.Same(pool.Owner.Transform, first.Transform.Parent);
        Assert.Same(pool.Owner.Transform, second.Transform.Parent);
        Assert.Equal(2, pool.DespawnedCount);
        Assert.False(bone.ActiveInHierarchy);
    }

    [Fact]
    public void Destroyed_clones_are_skipped_and_no_longer_counted()
    {
        // One clone is destroyed while parked and one while in play, so both counts are put to the
        // test. No frame runs before they are read.
        var parked = Pools.Spawn(Shell, Vector3.Zero, Quaternion.Identity)!;
        var inPlay = Pools.Spawn(Shell, Vector3.Zero, Quaternion.Identity)!;
        Pools.Despawn(parked);
        SceneObject.Destroy(parked);
        SceneObject.Destroy(inPlay);

        Assert.True(Pools.TryGetPool(Shell, out var pool));
        Assert.Equal((0, 0), (pool.SpawnedCount, pool.DespawnedCount));
        var fresh = Pools.Spawn(Shell, Vector3.Zero, Quaternion.Identity);
        Assert.True(fresh.IsAlive());
        Assert.NotSame(parked, fresh);
        // Handing back a clone that was already destroyed must be a quiet no-op, which the empty
        // Warnings confirms.
        Pools.Despawn(inPlay);
        Assert.Empty(Warnings);
    }

    /// <summary>
    /// Gives the pool real callbacks to make, yet only changes an integer, so bytes measured in the
    /// test below cannot come from the component itself. A full cycle adds two and takes one away.
    /// </summary>
    private sealed class Counter : Component, IPoolable
    {
        public int Lives { get; private set; }

        protected override void OnEnable() => Lives++;

        public void OnSpawned() => Lives++;

        public void OnDespawned() => Lives--;
    }

    [Fact]
    public void Spawning_and_despawning_allocate_nothing_once_warm()
    {
        var bullet = new Template(
            "Bullet",
            () =>
            {
                var root = new SceneObject("Bullet");
                root.Add(new Counter());
                new SceneObject("Tracer", root.Transform).Add(new Counter());
                return root;
            }
        );
        // Two preloaded clones match the two that each cycle takes, so no cycle has to build a new
        // one.
        var pool = Pools.CreatePool(bullet, new PoolSettings { Preload = 2 });
        var holder = new SceneObject("Holder").Transform;
        // One clone is spawned without a parent and one under holder, so both ways of placing a
        // clone are measured.
        void Cycle(bool live)
        {
            var a = pool.Spawn(Vector3.One, Quaternion.Identity)!;
            var b = pool.Spawn(Vector3.One, Quaternion.Identity, holder)!;
            // A clone lives for a frame at least, where its components start once and for all.
            if (live)
                Runtime.Step(0.016);
            Pools.Despawn(a);
            Pools.Despawn(b);
        }
        // The first cycle steps a frame to get the components' start out of the way. The second
        // runs the same path as the measured cycles, so one-time costs are paid before counting
        // begins.
        Cycle(live: true);
        Cycle(live: false);

        // The counter covers this thread only, so work on other threads cannot disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
            Cycle(live: false);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(2, pool.DespawnedCount);
    }
}
