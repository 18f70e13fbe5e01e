/*
 * Tracks live parts in a list and loaded templates in a map by reference key. Both ways of
 * spawning meet in SpawnTemplate, which subscribes to the part's Disabled; when that fires,
 * OnPartDisabled returns the part to its pool and drops it from the list. Initialize must run for
 * a level unload to clear the parts. Loads finish in a callback, which checks _isDisposed and
 * _levelGeneration because either may have changed meanwhile.
 */
using System.Numerics;
using _project.Damage;
using Cordon.Engine.Assets;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;
using Tarvik.Assets;
using Transform = Cordon.Engine.Objects.Transform;

namespace _project.Levels.DynamicParts;

/// <summary>
/// The main scene's spawner of dynamic parts: takes them from the pools, from a template in hand
/// or one loaded by reference (kept loaded for the next time), hands each back as soon as it ends
/// and all of them when the level unloads.
/// </summary>
public sealed class LevelDynamicPartsController(
    string rootName,
    Container container,
    ILevelLoadEvents levelsSegmentsController
) : IInitializable, IDisposable
{
    private readonly Transform _root = new SceneObject(rootName).Transform;
    private readonly Container _container = container;
    private readonly ILevelLoadEvents _levelsSegmentsController = levelsSegmentsController;
    private readonly List<DynamicPart> _spawnedItems = [];
    private readonly Dictionary<string, Template> _loadedTemplates = [];
    private bool _isDisposed;

    // A load that lands after the level it was asked for has gone spawns nothing into the next one.
    private int _levelGeneration;

    public Transform Root => _root;

    public IReadOnlyList<DynamicPart> SpawnedItems => _spawnedItems;

    public void Initialize() => _levelsSegmentsController.LevelUnloaded += OnLevelUnloaded;

    public void Dispose()
    {
        if (_isDisposed)
            return;
        // Set first, so a load that lands later unloads its own template instead of storing it in
        // a map already emptied.
        _isDisposed = true;
        _levelsSegmentsController.LevelUnloaded -= OnLevelUnloaded;
        DespawnAll();
        foreach (var template in _loadedTemplates.Values)
            AssetReferenceLoader.UnloadAsset(template);
        _loadedTemplates.Clear();
    }

    /// <summary>
    /// False while a load is still in flight, since the map is filled only when it lands.
    /// </summary>
    public bool IsTemplateLoaded(AssetReference<Template> reference) =>
        _loadedTemplates.ContainsKey(reference.Key);

    public void SpawnTemplates(
        IReadOnlyList<Template> templates,
        Vector3 position,
        Quaternion rotation,
        Transform? parent,
        bool useInjection,
        Action<DynamicPart>? callback
    )
    {
        foreach (var template in templates)
            SpawnTemplate(template, position, rotation, parent, useInjection, callback);
    }

    /// <summary>
    /// Null, with the callback not called, when the pool gives no clone or the clone has no
    /// DynamicPart.
    /// </summary>
    public DynamicPart? SpawnTemplate(
        Template template,
        Vector3 position,
        Quaternion rotation,
        Transform? parent,
        bool useInjection,
        Action<DynamicPart>? callback
    )
    {
        var pools = ObjectPools.Of(_root.Owner.Runtime);
        // Injected once, when the pool makes the clone: a reused clone keeps its collaborators.
        var clone = pools.Spawn(
            template,
            position,
            rotation,
            null,
            useInjection ? _container.InjectTree : null
        );
        if (clone is null)
            return null;
        var part = clone.GetComponent<DynamicPart>();
        if (part is null)
        {
            Log.Error(
                $"LevelDynamicPartsController->SpawnTemplate: '{template.Name}' has no DynamicPart, so nothing could hand it back"
            );
            pools.Despawn(clone);
            return null;
        }
        part.Disabled += OnPartDisabled;
        // Reparenting with false does not hold the world pose, so the requested pose is set after
        // it.
        part.ChangeParent(parent ?? _root, false);
        part.ChangePositionAndRotation(position, rotation);
        part.ChangeActive(true);
        // Listed before the callback, so a callback that ends the part at once has it removed
        // again; the part returned is then already back in its pool.
        _spawnedItems.Add(part);
        callback?.Invoke(part);
        return part;
    }

    public void LoadAndCreateTemplates(
        IReadOnlyList<AssetReference<Template>> references,
        Vector3 position,
        Quaternion rotation,
        Transform? parent,
        bool useInjection,
        Action<DynamicPart>? callback
    )
    {
        foreach (var reference in references)
            LoadAndCreateTemplate(reference, position, rotation, parent, useInjection, callback);
    }

    /// <summary>
    /// A template already loaded spawns before this returns; otherwise the part comes from the
    /// load's callback.
    /// </summary>
    public void LoadAndCreateTemplate(
        AssetReference<Template> reference,
        Vector3 position,
        Quaternion rotation,
        Transform? parent,
        bool useInjection,
        Action<DynamicPart>? callback
    )
    {
        if (_loadedTemplates.TryGetValue(reference.Key, out var loaded))
        {
            SpawnTemplate(loaded, position, rotation, parent, useInjection, callback);
            return;
        }
        // Asked for at generation 2, a load that lands after an unload finds 3 and does not spawn.
        var generation = _levelGeneration;
        AssetReferenceLoader.LoadAssetAsync(
            reference,
            template =>
            {
                // Kept out of the map: a failed load would answer every later spawn with nothing.
                if (template is null)
                {
                    Log.Error(
                        $"LevelDynamicPartsController->LoadAndCreateTemplate: '{reference.Key}' did not load, so its part is not spawned"
                    );
                    return;
                }
                if (_isDisposed)
                {
                    AssetReferenceLoader.UnloadAsset(template);
                    return;
                }
                // Two requests for one key can be in flight together. The later to land unloads
                // its own template and uses the stored one, leaving one per key for Dispose to
                // unload.
                if (_loadedTemplates.TryGetValue(reference.Key, out var stored))
                {
                    AssetReferenceLoader.UnloadAsset(template);
                    template = stored;
                }
                else
                {
                    _loadedTemplates[reference.Key] = template;
                }
                // Checked after storing, so a late template still serves the next request.
                if (generation != _levelGeneration)
                    return;
                SpawnTemplate(template, position, rotation, parent, useInjection, callback);
            }
        );
    }

    private void OnPartDisabled(DynamicPart part)
    {
        Despawn(part);
        _spawnedItems.Remove(part);
    }

    private void OnLevelUnloaded()
    {
        _levelGeneration++;
        DespawnAll();
    }

    private void DespawnAll()
    {
        // Each is unsubscribed before its object goes off, so none comes back through OnPartDisabled.
        foreach (var part in _spawnedItems)
            Despawn(part);
        _spawnedItems.Clear();
    }

    private void Despawn(DynamicPart part)
    {
        part.Disabled -= OnPartDisabled;
        // This is a method call, not the part's IsAlive property. That property is already false
        // when the part has just ended, so testing it here would keep the part from its pool.
        if (!part.IsAlive())
            return;
        // Switched off before the pool's notice, so a part still alive raises Disabled for its
        // other listeners; OnDespawned alone would end it silently.
        part.ChangeActive(false);
        part.ChangeParent(_root, false);
        ObjectPools.Of(_root.Owner.Runtime).Despawn(part.Object);
    }
}
