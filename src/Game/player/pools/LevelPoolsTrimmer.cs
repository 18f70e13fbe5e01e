using _project.Damage;
using _project.Enemies.Materials;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace _project.Pools;

/// <summary>
/// Lets go of the parked clones a level made once it unloads. Kinds come and go with the levels,
/// and a pool keeps every clone it ever made: kept, the menu held the last level's whole crowd,
/// with the meshes, clips and materials its kinds draw with, and a long game the busiest moment it
/// had met. Zombies, limbs and whatever else the level spawned by reference go entirely, pools
/// and all; the effects and markers the fight spawned fall back to what their pools preload. A
/// clone is made again in a few milliseconds when the next level asks for one.
/// </summary>
public sealed class LevelPoolsTrimmer(
    ILevelLoadEvents levelLoadEvents,
    DedidiRendererMaterialsPool? materials = null,
    AssetPoolableFactory? factory = null
) : IInitializable, IDisposable
{
    private readonly ILevelLoadEvents _levelLoadEvents = levelLoadEvents;
    private readonly DedidiRendererMaterialsPool? _materials = materials;
    private readonly AssetPoolableFactory? _factory = factory;
    private readonly HashSet<Template> _known = new(ReferenceEqualityComparer.Instance);
    private readonly List<Template> _forgotten = [];

    // Each pool's spawns when the level came alive: a pool whose count moved served the fight.
    private readonly Dictionary<Pool, int> _spawnsAtLoad = new(ReferenceEqualityComparer.Instance);
    private bool _cameAlive;

    /// <summary>Parked clones destroyed since start, for the memory bench.</summary>
    public int Trimmed { get; private set; }

    public void Initialize()
    {
        _levelLoadEvents.LevelLoaded += OnLevelLoaded;
        _levelLoadEvents.LevelUnloaded += OnLevelUnloaded;
        if (_factory is not null)
            _factory.Spawned += OnSpawnedByReference;
    }

    public void Dispose()
    {
        _levelLoadEvents.LevelLoaded -= OnLevelLoaded;
        _levelLoadEvents.LevelUnloaded -= OnLevelUnloaded;
        if (_factory is not null)
            _factory.Spawned -= OnSpawnedByReference;
    }

    /// <summary>The level now playing needs this template's clones; called at each spawn or rebirth.</summary>
    public void Use(Template template) => _known.Add(template);

    // Companions and other level objects spawned by reference belong to the level, as its zombies do.
    private void OnSpawnedByReference(SceneObject clone)
    {
        if (ObjectPools.Current.TryGetPoolOf(clone, out var pool))
            Use(pool.Template);
    }

    private void OnLevelLoaded()
    {
        _spawnsAtLoad.Clear();
        _cameAlive = true;
        foreach (var pool in ObjectPools.Current.Pools)
            _spawnsAtLoad[pool] = pool.Spawns;
    }

    private static bool IsPlain(Pool pool) =>
        pool.BeforeCreate is null && pool.Settings == PoolSettings.Default;

    private void OnLevelUnloaded()
    {
        var pools = ObjectPools.Current;
        foreach (var template in _known)
        {
            if (!pools.TryGetPool(template, out var pool))
            {
                _forgotten.Add(template);
                continue;
            }
            // A kind met once would otherwise keep an empty pool, and one for each of its limbs,
            // to the end; its spawner makes them again, with their settings, at the next meeting.
            if (pool.SpawnedCount == 0)
            {
                Trimmed += pools.Release(template);
                _forgotten.Add(template);
            }
            else
                Trimmed += pool.Trim();
        }
        foreach (var template in _forgotten)
            _known.Remove(template);
        _forgotten.Clear();
        // A load called off before the level came alive fought nothing: the menu's pools stay.
        foreach (var pool in _cameAlive ? pools.Pools : [])
        {
            if (_spawnsAtLoad.TryGetValue(pool, out var before) && pool.Spawns == before)
                continue;
            // A pool that a first spawn made, as the next first spawn would make it again, goes
            // whole: the menu keeps no empty pool of each effect the game has met.
            if (IsPlain(pool) && pool.SpawnedCount == 0)
                _forgotten.Add(pool.Template);
            else
                Trimmed += pool.Trim(pool.Settings.Preload);
        }
        foreach (var template in _forgotten)
            Trimmed += pools.Release(template);
        _forgotten.Clear();
        _spawnsAtLoad.Clear();
        _cameAlive = false;
        // The parked clones gave their material copies back before they went.
        _materials?.LetGoOfFreeCopies();
    }
}
