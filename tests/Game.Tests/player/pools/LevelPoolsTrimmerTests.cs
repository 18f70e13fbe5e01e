/*
 * Checks that the parked clones a level leaves behind are let go when it unloads, and which pools
 * outlast that. The constructor wires a factory, a despawner and the trimmer to a Level whose Load
 * and Unload raise the events by hand. A test spawns through Play or SpawnAndPark, raises Unload,
 * then reads the trimmer's running total and the pools found through ObjectPools.Current. The
 * despawner has to be initialized before the trimmer, since clones must be parked before they can
 * be trimmed.
 */
using System.Numerics;
using _project.Damage;
using _project.Enemies.Dismember;
using _project.Pools;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace Cordon.Game.Tests.Player.Pools;

public sealed class LevelPoolsTrimmerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Level _level = new();
    private readonly AssetPoolableFactory _factory = new(new Container());
    private readonly LevelPoolablesDespawner _despawner;
    private readonly LevelPoolsTrimmer _trimmer;

    public LevelPoolsTrimmerTests()
    {
        // In the scene's order: the level's objects go back to their pools before any trim.
        _despawner = new LevelPoolablesDespawner(_factory, _level);
        _despawner.Initialize();
        _trimmer = new LevelPoolsTrimmer(_level);
        _trimmer.Initialize();
    }

    /// <summary>
    /// Takes things down in reverse of their setup, so the trimmer and the despawner are disposed
    /// while the host still stands.
    /// </summary>
    public void Dispose()
    {
        _trimmer.Dispose();
        _despawner.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void An_unloaded_level_lets_go_of_every_parked_clone_and_a_kind_back_later_is_made_afresh()
    {
        var walker = new Template("Walker", () => new SceneObject("Walker"));
        var runner = new Template("Runner", () => new SceneObject("Runner"));
        var walkers = Play(walker, 3);
        var runners = Play(runner, 2);
        // One still fighting when the level goes is left to its owner.
        _trimmer.Use(walker);
        SceneObject? straggler = null;
        // This clone skips Track, which Play calls for its own, so the despawner does not know of
        // it and it stays out through the unload.
        _factory.InstantiateTemplate(walker, Vector3.Zero, Quaternion.Identity, c => straggler = c);
        _level.Unload();
        _host.RunFrames(1);

        Assert.All([.. walkers, .. runners], clone => Assert.False(clone.IsAlive()));
        Assert.True(straggler.IsAlive());
        Assert.Equal((5, 0), (_trimmer.Trimmed, ObjectPools.Current.ParkedCount));

        // The walkers' pool still serves the straggler; the runners' went with the level.
        Assert.True(ObjectPools.Current.TryGetPool(walker, out _));
        Assert.False(ObjectPools.Current.TryGetPool(runner, out _));

        // The kind comes back in a later level: a clone is made afresh in a pool made afresh.
        var back = Play(runner, 1)[0];
        Assert.True(back.IsAlive() && back.ActiveInHierarchy);
        // The number in the name starts again at 1, which shows a new pool rather than the old one
        // carrying on after its two runners.
        Assert.Equal("Runner (1)", back.Name);
        _level.Unload();
        Assert.Equal((6, 0), (_trimmer.Trimmed, ObjectPools.Current.ParkedCount));
        // Nothing was parked since the last unload, so a repeated one must leave the running total
        // at six.
        _level.Unload();
        Assert.Equal(6, _trimmer.Trimmed);
    }

    [Fact]
    public void A_limb_pool_let_go_after_a_level_is_made_again_with_its_settings_when_its_kind_returns()
    {
        var parts = new DedidiPartsSpawner(
            new DedidiPartsSpawnerConfig
            {
                EffectPoolConfig = new DedidiPartsSpawnerConfig.PoolConfig(Preload: 2),
            },
            new DedidiPartsDespawner(_level),
            _trimmer
        );
        var arm = new Template("Arm", () => new SceneObject("Arm"));
        // The test calls neither Load nor Use here: configuring the pool through the spawner is
        // enough for the trimmer to take it at unload.
        parts.ConfigureCreatedPool(arm);
        Assert.True(ObjectPools.Current.TryGetPool(arm, out var pool));
        Assert.Equal(2, pool.DespawnedCount);

        _level.Unload();
        Assert.False(pool.IsAlive() || ObjectPools.Current.TryGetPool(arm, out _));
        Assert.Equal(2, _trimmer.Trimmed);

        parts.ConfigureCreatedPool(arm);
        Assert.True(ObjectPools.Current.TryGetPool(arm, out var again));
        Assert.Equal((2, 2), (again.Settings.Preload, again.DespawnedCount));
        parts.InstantiateTemplate(arm, Vector3.Zero, Quaternion.Identity);
        Assert.Equal((1, 1), (again.SpawnedCount, again.DespawnedCount));
    }

    [Fact]
    public void Pools_the_fight_used_fall_back_to_their_preload_or_go_and_those_only_the_menu_used_keep_theirs()
    {
        var pools = ObjectPools.Current;
        var blood = pools.CreatePool(Shell("Blood"), new PoolSettings { Preload = 2 });
        var decals = pools.CreatePool(
            Shell("Decal"),
            new PoolSettings { Capacity = 4, Recycle = true }
        );
        var number = Shell("Number");
        var numbers = pools.GetOrCreatePool(number);
        var items = pools.GetOrCreatePool(Shell("Item"));
        // Spawned before Load, so these three count as the menu's and must outlast the unload.
        SpawnAndPark(items, 3);
        _level.Load();
        SpawnAndPark(blood, 5);
        SpawnAndPark(decals, 3);
        SpawnAndPark(numbers, 3);
        // Made in the fight, not before it: its pool is the level's as well.
        var marker = Shell("Marker");
        SpawnAndPark(pools.GetOrCreatePool(marker), 2);

        _level.Unload();
        _host.RunFrames(1);

        // Pools with settings of their own keep them; those a first spawn made go whole.
        Assert.Equal(
            (2, 0, 3),
            (blood.DespawnedCount, decals.DespawnedCount, items.DespawnedCount)
        );
        Assert.False(
            numbers.IsAlive() || pools.TryGetPool(number, out _) || pools.TryGetPool(marker, out _)
        );
        // Blood gives up 5 - 2 = 3, decals 3 as they have no preload, numbers 3 and markers 2,
        // which makes 11.
        Assert.Equal(11, _trimmer.Trimmed);

        // A load called off before the level came alive leaves the menu's clones alone.
        _level.Unload();
        Assert.Equal(3, items.DespawnedCount);
        // The next fight makes again what went.
        _level.Load();
        Assert.True(pools.Spawn(number, Vector3.Zero, Quaternion.Identity).IsAlive());
        // The decals' pool was emptied but kept, so the old reference still spawns; the number
        // goes through its template because its pool went.
        Assert.True(decals.Spawn(Vector3.Zero, Quaternion.Identity).IsAlive());
    }

    private static Template Shell(string name) => new(name, () => new SceneObject(name));

    /// <summary>Clones out at once, then all handed back: the pool's busiest moment.</summary>
    private static void SpawnAndPark(Pool pool, int count)
    {
        // ToList forces the spawns before the first Despawn. A lazy sequence would hand out and
        // park one clone at a time, and the pool would not fill up to count.
        var clones = Enumerable
            .Range(0, count)
            .Select(_ => pool.Spawn(Vector3.Zero, Quaternion.Identity))
            .ToList();
        foreach (var clone in clones)
            pool.Despawn(clone!);
    }

    private List<SceneObject> Play(Template template, int count)
    {
        var clones = new List<SceneObject>();
        for (var i = 0; i < count; i++)
        {
            _trimmer.Use(template);
            _factory.InstantiateTemplate(template, Vector3.Zero, Quaternion.Identity, clones.Add);
            // The callback has already run when InstantiateTemplate returns, so the last entry is
            // the clone just handed out.
            _despawner.Track(clones[^1]);
        }
        return clones;
    }

    private sealed class Level : ILevelLoadEvents
    {
        public event Action? LevelLoaded;
        public event Action? LevelSegmentUnloaded;
        public event Action? LevelUnloaded;

        public void Load() => LevelLoaded?.Invoke();

        public void Unload()
        {
            // The segment event goes out first, so its listeners have finished when those of
            // LevelUnloaded run.
            LevelSegmentUnloaded?.Invoke();
            LevelUnloaded?.Invoke();
        }
    }
}
