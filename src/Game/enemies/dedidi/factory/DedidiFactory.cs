/*
 * Turns a DedidiConfig into a living, waiting zombie at a given place. InstantiateFromConfig sends
 * a direct template straight to Spawn, and a referenced one only from the load callback, so that
 * zombie may arrive after the method has returned. Spawn takes an object from the pool, registers
 * it for despawning and revives it before the caller sees it. Failures are logged and the caller's
 * callback is not run.
 */
using System.Numerics;
using _project.Pools;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Objects;
using Tarvik.Assets;

namespace _project.Enemies;

/// <summary>
/// Spawns zombies from the pool and hands each back reset for a new life and standing still.
/// Every zombie it hands out, from a template or a reference, goes back to the pool when its
/// object is disabled or the level unloads.
/// </summary>
public sealed class DedidiFactory(
    AssetPoolableFactory factory,
    LevelPoolablesDespawner? despawner = null,
    LevelPoolsTrimmer? trimmer = null
)
{
    private readonly AssetPoolableFactory _factory = factory;
    private readonly LevelPoolablesDespawner? _despawner = despawner;
    private readonly LevelPoolsTrimmer? _trimmer = trimmer;

    public void InstantiateFromConfig(
        DedidiConfig config,
        Vector3 position,
        Quaternion rotation,
        Action<Dedidi>? callback
    )
    {
        // A config whose chosen source is unset fails its guard and lands in default, even when
        // the other source is set.
        switch (config.Source)
        {
            case DedidiConfig.SourceType.Template when config.DedidiTemplate is { } template:
                Spawn(template, position, rotation, callback, fromReference: false);
                break;
            case DedidiConfig.SourceType.AssetReference when config.DedidiReference.IsSet:
                AssetReferenceLoader.LoadAssetAsync(
                    config.DedidiReference,
                    template =>
                    {
                        if (template is null)
                            Log.Error(
                                $"DedidiFactory->InstantiateFromConfig: '{config.Name}' did not load"
                            );
                        else
                            Spawn(template, position, rotation, callback, fromReference: true);
                    }
                );
                break;
            default:
                Log.Error(
                    $"DedidiFactory->InstantiateFromConfig: '{config.Name}' names no template ({config.Source})"
                );
                break;
        }
    }

    private void Spawn(
        Template template,
        Vector3 position,
        Quaternion rotation,
        Action<Dedidi>? callback,
        bool fromReference
    )
    {
        _trimmer?.Use(template);
        SceneObject? spawned = null;
        // The instance comes back through a callback that has to run before this call returns,
        // since spawned is read right after it.
        _factory.InstantiateTemplate(template, position, rotation, instance => spawned = instance);
        if (spawned is null)
        {
            Log.Error($"DedidiFactory->InstantiateFromConfig: the pool gave no '{template.Name}'");
            // No instance will use the loaded template, so it is released here; a direct template
            // was not loaded by this class.
            if (fromReference)
                AssetReferenceLoader.UnloadAsset(template);
            return;
        }
        if (fromReference)
            AssetPoolableFactory.MarkAsPooledItem(template, spawned);
        // Tracked before the component check, so an object without a Dedidi still reaches the
        // despawner.
        _despawner?.Track(spawned);
        if (spawned.GetComponent<Dedidi>() is not { } dedidi)
        {
            Log.Error($"DedidiFactory->InstantiateFromConfig: '{template.Name}' has no zombie");
            return;
        }
        dedidi.SetAlive();
        dedidi.SetWaiting(true);
        callback?.Invoke(dedidi);
    }
}
