/*
 * Runs a spreading blood decal through its life in simulated time: growth that slows and stops,
 * fading, then removal. Pool builds the decal and its BloodPoolControl around a shared material,
 * RunSeconds turns seconds into host frames, and Value reads a shader property from the decal's
 * own Material. The end depends on where the pool came from: one spawned from ObjectPools is
 * switched off and reused, one made directly is destroyed.
 */
using _project.Effects;
using Cordon.Engine.Hosting;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;
using Cordon.Engine.Rendering.Decals;
using Cordon.Engine.Rendering.Materials;
using Cordon.Game.Tests.Foundation;

namespace Cordon.Game.Tests.Player.SceneEffects;

public sealed class BloodPoolControlTests
{
    private const int FramesASecond = 60;

    private static Material PoolMaterial()
    {
        var material = new Material("pool");
        material.SetFloat(ShaderProperties.MeshScale, 1.5f);
        material.SetFloat(ShaderProperties.Depth1, 0.8f);
        material.SetFloat(ShaderProperties.Depth2, 0.5f);
        return material;
    }

    /// <summary>
    /// The fade speed is an amount per second: 0.5 ends a pool two seconds after it stops
    /// spreading, while the default 0.0025 would take 400, long enough to watch one stand.
    /// </summary>
    private static SceneObject Pool(Material shared, float fadeSpeed = 0.0025f)
    {
        var pool = new SceneObject("Pool");
        pool.Add(new Decal { Material = shared, Look = DecalLook.Spreading });
        pool.Add(new BloodPoolControl { FadeSpeed = fadeSpeed });
        return pool;
    }

    private static float Value(SceneObject pool, string property) =>
        pool.GetComponent<Decal>()!.Material.GetFloat(property);

    /// <summary>
    /// The cast drops a part frame; 5 seconds run 300 frames.
    /// </summary>
    private static void RunSeconds(HeadlessHost host, float seconds) =>
        host.RunFrames((int)(seconds * FramesASecond));

    [Fact]
    public void A_pool_spreads_ever_slower_for_about_forty_seconds_then_stands_and_only_fades()
    {
        using var host = GameHost.Start();
        var shared = PoolMaterial();
        var pool = Pool(shared);

        RunSeconds(host, 5f);
        var early = Value(pool, ShaderProperties.MeshScale);
        RunSeconds(host, 5f);
        var later = Value(pool, ShaderProperties.MeshScale);
        // Growth in the first five seconds against growth in the next five; 1.5 is the starting
        // scale.
        Assert.True(early - 1.5f > later - early, $"{early} then {later}: not slowing");
        Assert.Equal(0f, Value(pool, ShaderProperties.Fade));

        RunSeconds(host, 26f);
        // At 36 seconds it still spreads and at 42 it has stopped, which brackets the forty
        // seconds.
        Assert.True(pool.GetComponent<BloodPoolControl>()!.CurrentSpreadRate > 0f);
        RunSeconds(host, 6f);
        Assert.Equal(0f, pool.GetComponent<BloodPoolControl>()!.CurrentSpreadRate);
        var stood = Value(pool, ShaderProperties.MeshScale);
        RunSeconds(host, 10f);
        Assert.Equal(stood, Value(pool, ShaderProperties.MeshScale));
        Assert.InRange(stood, 75f, 85f);
        Assert.True(Value(pool, ShaderProperties.Fade) > 0f);
        // The wet shine dies away meanwhile, and the shared material keeps the starting values.
        Assert.True(Value(pool, ShaderProperties.Depth1) < 0.5f * 0.8f);
        Assert.Equal(1.5f, shared.GetFloat(ShaderProperties.MeshScale));
        Assert.True(pool.IsAlive());
    }

    [Fact]
    public void A_pool_goes_at_its_time_and_a_pooled_one_comes_back_small_for_its_next_life()
    {
        using var host = GameHost.Start();
        var shared = PoolMaterial();
        var template = new Template("Pool", () => Pool(shared, fadeSpeed: 0.5f));
        var pools = ObjectPools.Of(host.Runtime);

        var first = pools.Spawn(template, default, default)!;
        // About forty seconds of spreading, then two of fading.
        Assert.True(host.RunUntil(() => !first.ActiveSelf, 45 * FramesASecond));
        Assert.True(host.Runtime.Time.TimeSinceStart > 40f);
        // Switched off but alive: it went back to its pool, so the next spawn can hand out the
        // same object.
        Assert.True(first.IsAlive());

        var second = pools.Spawn(template, default, default)!;
        Assert.Same(first, second);
        host.RunFrames(1);
        // The range leaves room for one frame of growth above the starting 1.5; the scale of the
        // old life must be gone.
        Assert.InRange(Value(second, ShaderProperties.MeshScale), 1.5f, 1.7f);
        Assert.Equal(0f, Value(second, ShaderProperties.Fade));
    }

    [Fact]
    public void A_pool_laid_straight_in_the_scene_is_destroyed_at_its_time()
    {
        using var host = GameHost.Start();
        var pool = Pool(PoolMaterial(), fadeSpeed: 0.5f);

        Assert.True(host.RunUntil(() => !pool.IsAlive(), 45 * FramesASecond));
    }
}
