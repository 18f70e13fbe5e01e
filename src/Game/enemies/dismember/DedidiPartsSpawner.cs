using System.Numerics;
using _project.Enemies.Parts;
using _project.Pools;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;
using Tarvik.Pools;

namespace _project.Enemies.Dismember;

/// <summary>Gives out limbs from one pool per limb template, and lists each with the despawner.</summary>
public sealed class DedidiPartsSpawner(
    DedidiPartsSpawnerConfig config,
    DedidiPartsDespawner dedidiPartsDespawner,
    LevelPoolsTrimmer? trimmer = null
)
{
    private readonly DedidiPartsSpawnerConfig _config = config;
    private readonly DedidiPartsDespawner _dedidiPartsDespawner = dedidiPartsDespawner;
    private readonly LevelPoolsTrimmer? _trimmer = trimmer;

    public bool TryPreloadFromConfig(DedidiPartConfig config)
    {
        if (config.Template is not { } template)
            return false;
        ConfigureCreatedPool(template);
        return true;
    }

    /// <summary>
    /// Makes the template's pool, with its preloaded limbs, unless one exists; one that was trimmed
    /// after a level without this kind is filled to its preload again.
    /// </summary>
    public void ConfigureCreatedPool(Template template)
    {
        _trimmer?.Use(template);
        if (PoolExtensions.TryFindPoolByTemplate(template, out var pool))
        {
            pool.Preload(pool.Settings.Preload);
            return;
        }
        ObjectPools.Current.CreatePool(template, _config.EffectPoolConfig.ToSettings());
    }

    /// <summary><paramref name="onSpawned"/> hears at once, with none when the part has no limb.</summary>
    public bool TryInstantiateFromConfig(
        DedidiPartConfig config,
        Vector3 position,
        Quaternion rotation,
        Action<DedidiSeparatedPart?>? onSpawned
    )
    {
        if (config.Template is not { } template)
        {
            onSpawned?.Invoke(null);
            return false;
        }
        onSpawned?.Invoke(InstantiateTemplate(template, position, rotation));
        return true;
    }

    /// <summary>None when a full pool that does not recycle has nothing to give.</summary>
    public DedidiSeparatedPart? InstantiateTemplate(
        Template template,
        Vector3 position,
        Quaternion rotation
    )
    {
        _trimmer?.Use(template);
        var clone = ObjectPools.Current.Spawn(template, position, rotation);
        if (clone is null)
            return null;
        clone.Transform.SetAsLastSibling();
        _dedidiPartsDespawner.AddActiveObject(clone);
        return clone.GetComponent<DedidiSeparatedPart>();
    }
}
