/*
 * Takes quest rows from the shared object pool and gives them back. Spawn either returns a usable
 * row or throws, so callers need no null check.
 */
using System.Numerics;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace Tarvibase.Quests;

/// <summary>Quest rows from the pool, injected only the first time they are made.</summary>
public sealed class QuestItemSpawner(Container container)
{
    public UIQuestItem Spawn(Template template, Transform parent)
    {
        var obj =
            ObjectPools.Current.Spawn(template, Vector3.Zero, Quaternion.Identity, parent)
            ?? throw new InvalidOperationException(
                "QuestItemSpawner->Spawn: the rows' pool is full"
            );
        var item =
            obj.GetComponent<UIQuestItem>()
            ?? throw new InvalidOperationException(
                $"QuestItemSpawner->Spawn: the template '{template.Name}' has no UIQuestItem"
            );
        // The whole object tree is injected, so parts below the row are covered too.
        if (!item.IsInjected)
            container.InjectTree(obj);
        return item;
    }

    /// <summary>
    /// The caller must drop its reference, as the pool may hand the same row out for another quest.
    /// </summary>
    public void Despawn(UIQuestItem item) => ObjectPools.Current.Despawn(item.Owner);
}
