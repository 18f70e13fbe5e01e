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
        _factory.InstantiateTemplate(walker, Vector3.Zero, Quaternion.Identity, c => straggler = c);
        _level.Unload();
        _host.RunFrames(1);

        Assert.All([.. walkers, .. runners], clone => Assert.False(clone.IsAlive()));
        Assert.True(straggler.IsAlive());
        Assert.Equal((5, 0), (_trimmer.Trimmed, ObjectPools.Current.ParkedCount));

        // The kind comes back in a later level: a clone is made afresh in the same pool.
        var back = Play(runner, 1)[0];
        Assert.Equal("Runner (3)", back.Name);
        _level.Unload();
        Assert.Equal((6, 0), (_trimmer.Trimmed, ObjectPools.Current.ParkedCount));
        _level.Unload();
        Assert.Equal(6, _trimmer.Trimmed);
    }

    [Fact]
    public void A_limb_pool_trimmed_after_a_level_is_filled_again_when_its_kind_returns()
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
        parts.ConfigureCreatedPool(arm);
        Assert.True(ObjectPools.Current.TryGetPool(arm, out var pool));
        Assert.Equal(2, pool.DespawnedCount);

        _level.Unload();
        Assert.Equal(0, pool.DespawnedCount);

        parts.ConfigureCreatedPool(arm);
        Assert.Equal(2, pool.DespawnedCount);
        Assert.True(
            ObjectPools.Current.TryGetPool(arm, out var same) && ReferenceEquals(pool, same)
        );
    }

    [Fact]
    public void Pools_the_fight_used_fall_back_to_their_preload_and_those_only_the_menu_used_keep_theirs()
    {
        var pools = ObjectPools.Current;
        var blood = pools.CreatePool(Shell("Blood"), new PoolSettings { Preload = 2 });
        var numbers = pools.GetOrCreatePool(Shell("Number"));
        var items = pools.GetOrCreatePool(Shell("Item"));
        SpawnAndPark(items, 3);
        _level.Load();
        SpawnAndPark(blood, 5);
        SpawnAndPark(numbers, 3);
        // Made in the fight, not before it: its pool is the level's as well.
        var markers = pools.GetOrCreatePool(Shell("Marker"));
        SpawnAndPark(markers, 2);

        _level.Unload();
        _host.RunFrames(1);

        Assert.Equal(
            (2, 0, 0, 3),
            (
                blood.DespawnedCount,
                numbers.DespawnedCount,
                markers.DespawnedCount,
                items.DespawnedCount
            )
        );
        Assert.Equal(8, _trimmer.Trimmed);

        // A load called off before the level came alive leaves the menu's clones alone.
        _level.Unload();
        Assert.Equal(3, items.DespawnedCount);
        // The next fight is served from the same pools.
        _level.Load();
        Assert.True(numbers.Spawn(Vector3.Zero, Quaternion.Identity).IsAlive());
    }

    private static Template Shell(string name) => new(name, () => new SceneObject(name));

    /// <summary>Clones out at once, then all handed back: the pool's busiest moment.</summary>
    private static void SpawnAndPark(Pool pool, int count)
    {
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
            LevelSegmentUnloaded?.Invoke();
            LevelUnloaded?.Invoke();
        }
    }
}
