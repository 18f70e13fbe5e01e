using Cordon.Engine.Pools;

namespace _project.Economy.Inventory;

/// <summary>Hands grid items back to the pool, and tells the assets loader that their assets may go.</summary>
public sealed class InventoryItemsDespawner
{
    public event Action<UIInventoryItem>? Despawned;

    public void DespawnSkinItem(UIInventoryItem item)
    {
        ObjectPools.Current.Despawn(item.Owner);
        Despawned?.Invoke(item);
    }
}
