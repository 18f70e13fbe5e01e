/*
 * Spawns a grid item from the tab's template, binds it to its skin and then raises Spawned. The
 * assets loader answers that event by cancelling the item's pending release and dropping assets
 * that belong to another gun.
 */
using System.Numerics;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace _project.Economy.Inventory;

/// <summary>Takes grid items from the pool; only a newly made one is injected, a reused one was already.</summary>
public sealed class InventoryItemsFactory(Container container)
{
    public event Action<UIInventoryItem>? Spawned;

    public UIInventoryItem SpawnSkinItem(UIInventoryTabView tab, SkinData data, Transform parent)
    {
        var clone =
            ObjectPools.Current.Spawn(
                tab.ItemTemplate,
                Vector3.Zero,
                Quaternion.Identity,
                parent,
                container.InjectTree
            )
            ?? throw new InvalidOperationException(
                $"InventoryItemsFactory->SpawnSkinItem: the pool of '{tab.ItemTemplate.Name}' is full"
            );
        var item =
            clone.GetComponentInChildren<UIInventoryItem>(includeInactive: true)
            ?? throw new InvalidOperationException(
                $"InventoryItemsFactory->SpawnSkinItem: '{tab.ItemTemplate.Name}' has no item view"
            );
        clone.Transform.SetParent(parent, worldPositionStays: false);
        // A reused clone may still hold an earlier place among its siblings; moving it last keeps
        // the grid in spawning order.
        clone.Transform.SetAsLastSibling();
        item.SetSelectedState(false);
        item.SetSkinData(data);
        // Raised after the binding, because the loader compares the item's new SkinData with the
        // model reference it has recorded.
        Spawned?.Invoke(item);
        return item;
    }
}
