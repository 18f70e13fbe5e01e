/*
 * Takes reward entities from the current object pool and gives them back to it. A missing object
 * or component throws, so callers never receive null.
 */
using System.Numerics;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace Tarvibase.Quests;

/// <summary>Reward entities from the pool, injected only the first time they are made.</summary>
public sealed class TrophyRoadItemSpawner(Container container)
{
    public UITrophyRoadRewardEntity Spawn(Template template, Transform parent)
    {
        var obj =
            ObjectPools.Current.Spawn(template, Vector3.Zero, Quaternion.Identity, parent)
            ?? throw new InvalidOperationException(
                "TrophyRoadItemSpawner->Spawn: the rewards' pool is full"
            );
        var entity =
            obj.GetComponent<UITrophyRoadRewardEntity>()
            ?? throw new InvalidOperationException(
                $"TrophyRoadItemSpawner->Spawn: the template '{template.Name}' has no UITrophyRoadRewardEntity"
            );
        // The entity's own Construct sets this flag and nothing clears it, so an instance reused
        // from the pool skips a second injection.
        if (!entity.IsInjected)
            container.InjectTree(obj);
        return entity;
    }

    public void Despawn(UITrophyRoadRewardEntity entity) =>
        ObjectPools.Current.Despawn(entity.Owner);
}
