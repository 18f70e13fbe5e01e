/*
 * Resolves a kind to one of the library's templates, asks the pooled factory for an instance and
 * hands on its NPC component. A kind with no entry or no templates is logged, and no callback
 * runs.
 */
using System.Numerics;
using _project.Pools;
using Cordon.Engine.Diagnostics;

namespace _project.Enemies.Companions;

/// <summary>Spawns companions of a kind from the library's templates through the pool.</summary>
public sealed class NpcFactory(NpcLibrary config, AssetPoolableFactory factory)
{
    /// <summary>After every spawn, after the caller's own callback.</summary>
    public event Action<NPC>? Spawned;

    public void InstantiateById(
        ENpcId id,
        Vector3 position,
        Quaternion rotation,
        Action<NPC>? onSpawned
    )
    {
        if (config.TryGetNpc(id) is not { } reference)
        {
            Log.Error($"NpcFactory->InstantiateById: reference to npc with id {id} is null");
            return;
        }
        factory.InstantiateFromAssetReference(
            reference,
            position,
            rotation,
            instance =>
            {
                if (instance.GetComponent<NPC>() is not { } npc)
                    return;
                // The caller goes first, so its callback runs before NpcsController, which listens
                // to Spawned, resets the companion's health.
                onSpawned?.Invoke(npc);
                Spawned?.Invoke(npc);
            }
        );
    }
}
