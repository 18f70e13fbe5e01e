/*
 * Tests the settings a pool is created with: how many clones are made ahead and when, what a full
 * pool does, and whether clones are numbered. Each test creates its pool explicitly, spawns or
 * steps frames, then compares counts, names, warnings or the probes' event list.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace Cordon.Engine.Tests.Pools;

public sealed class PoolSettingsTests : PoolFixture
{
    [Fact]
    public void Preloaded_clones_are_injected_at_once_but_created_on_their_first_spawn()
    {
        var injected = new List<string>();
        var pool = Pools.CreatePool(
            Shell,
            new PoolSettings { Preload = 2 },
            beforeCreate: clone => injected.Add(clone.Name)
        );

        Assert.Equal(["Shell (1)", "Shell (2)"], injected);
        // The clones exist and have been through beforeCreate, yet no component has heard a call.
        Assert.Empty(Events);
        Assert.Equal(2, pool.DespawnedCount);

        pool.Spawn(Vector3.Zero, Quaternion.Identity);
        pool.Spawn(Vector3.Zero, Quaternion.Identity);
        // The third spawn finds no preloaded clone left, so the pool makes one, which passes
        // through beforeCreate as well.
        pool.Spawn(Vector3.Zero, Quaternion.Identity);

        Assert.Equal(["Shell (1)", "Shell (2)", "Shell (3)"], injected);
        Assert.Equal(3, Events.Count(e => e == "a:create"));
    }

    /// <summary>
    /// The counts are read once at creation and after each of three frames. Two per frame without a
    /// wait gives 2, 4, then 5, the full preload. A wait of two frames gives 0, 0, 2, 4. Zero per
    /// frame means no spreading: after its one-frame wait all 5 come together.
    /// </summary>
    [Theory]
    [InlineData(2, 0, new[] { 2, 4, 5, 5 })]
    [InlineData(2, 2, new[] { 0, 0, 2, 4 })]
    [InlineData(0, 1, new[] { 0, 5, 5, 5 })]
    public void A_preload_spread_over_frames_makes_its_share_each_frame_once_its_wait_is_over(
        int perFrame,
        int afterFrames,
        int[] counts
    )
    {
        var pool = Pools.CreatePool(
            Shell,
            new PoolSettings
            {
                Preload = 5,
                PreloadPerFrame = perFrame,
                PreloadAfterFrames = afterFrames,
            }
        );
        var seen = new List<int> { pool.Count };
        for (var i = 0; i < 3; i++)
        {
            Runtime.Step(0.016);
            seen.Add(pool.Count);
        }

        Assert.Equal(counts, seen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_full_pool_recycles_its_oldest_clone_or_refuses_with_a_warning(bool recycle)
    {
        var pool = Pools.CreatePool(Shell, new PoolSettings { Capacity = 2, Recycle = recycle });
        var oldest = pool.Spawn(Vector3.Zero, Quaternion.Identity);
        var newer = pool.Spawn(Vector3.Zero, Quaternion.Identity);
        // Drops the events of the first two spawns, so that the list shows only what the third one
        // causes.
        Events.Clear();

        var third = pool.Spawn(new Vector3(0, 0, 7), Quaternion.Identity);

        Assert.Equal(2, pool.Count);
        // The warning comes in both cases, whether the pool recycles or refuses.
        Assert.Contains(Warnings, w => w.Contains("'Shell' is full at 2"));
        if (recycle)
        {
            Assert.Same(oldest, third);
            // The old clone is fully retired before reuse: both objects hear the despawn first,
            // and only then are they disabled.
            Assert.Equal(["a:despawned", "b:despawned", "a:disable", "b:disable"], Events[..4]);
            Assert.Equal(new Vector3(0, 0, 7), third!.Transform.Position);
            // The recycled clone is now the newest, so the next one out is the other.
            Assert.Same(newer, pool.Spawn(Vector3.Zero, Quaternion.Identity));
        }
        else
        {
            Assert.Null(third);
            // A refusal must leave the clones in play untouched.
            Assert.Empty(Events);
        }
    }

    [Fact]
    public void Stamps_number_clones_and_can_be_switched_off()
    {
        var stamped = Pools.CreatePool(Shell);
        var plainTemplate = new Template("Plain", () => new SceneObject("Plain"));
        var plain = Pools.CreatePool(plainTemplate, new PoolSettings { Stamp = false });

        var names = new[]
        {
            stamped.Spawn(Vector3.Zero, Quaternion.Identity)!.Name,
            stamped.Spawn(Vector3.Zero, Quaternion.Identity)!.Name,
            plain.Spawn(Vector3.Zero, Quaternion.Identity)!.Name,
        };

        // Numbers start at 1 and are on by default; without the stamp a clone keeps its template's
        // bare name.
        Assert.Equal(["Shell (1)", "Shell (2)", "Plain"], names);
    }
}
