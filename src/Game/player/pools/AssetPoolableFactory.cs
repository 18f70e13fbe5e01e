using System.Numerics;
using System.Runtime.CompilerServices;
using Cordon.Engine.Assets;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;
using Tarvik.Assets;

namespace _project.Pools;

/// <summary>
/// Spawns templates from the object pool and injects each clone through the container that bound
/// the factory, exactly once in its life.
/// </summary>
public sealed class AssetPoolableFactory(Container diContainer)
{
    private readonly Container _diContainer = diContainer;

    // Clones this factory has injected. A clone made by a preload, or recycled while still in play,
    // comes back without passing through a creation hook, so the pool's own state cannot tell.
    // Held weakly: a clone its pool let go of at the menu is gone, not kept until the next spawn.
    private readonly ConditionalWeakTable<SceneObject, object?> _injected = [];

    /// <summary>Raised only for spawns by asset reference, which the level despawner tracks.</summary>
    public event Action<SceneObject>? Spawned;

    public void InstantiateFromAssetReference(
        AssetReference<Template> assetReference,
        Vector3 position,
        Quaternion rotation,
        Action<SceneObject>? onSpawned
    ) =>
        AssetReferenceLoader.LoadAssetAsync(
            assetReference,
            template =>
            {
                // A failed load answers nothing and has already warned.
                if (template is null)
                    return;
                InstantiateTemplate(
                    template,
                    position,
                    rotation,
                    instance =>
                    {
                        MarkAsPooledItem(template, instance);
                        onSpawned?.Invoke(instance);
                        Spawned?.Invoke(instance);
                    }
                );
            }
        );

    public void InstantiateTemplate(
        Template template,
        Vector3 position,
        Quaternion rotation,
        Action<SceneObject>? onSpawned
    )
    {
        ArgumentNullException.ThrowIfNull(template, nameof(AssetPoolableFactory));
        var instance = ObjectPools.Current.Spawn(template, position, rotation, null, Inject);
        // A full pool that does not recycle hands out nothing; it has warned.
        if (instance is null)
            return;
        if (!_injected.TryGetValue(instance, out _))
            Inject(instance);
        instance.Transform.SetAsLastSibling();
        instance.SetActive(true);
        onSpawned?.Invoke(instance);
    }

    /// <summary>Each pooled clone holds exactly one load of its template.</summary>
    public static void MarkAsPooledItem(Template template, SceneObject instance)
    {
        if (instance.GetComponent<AssetPooledItem>() is not null)
            AssetReferenceLoader.UnloadAsset(template);
        else
            instance.Add(new AssetPooledItem());
    }

    private void Inject(SceneObject instance)
    {
        _injected.AddOrUpdate(instance, null);
        _diContainer.InjectTree(instance);
    }
}
