namespace _project.Economy.Inventory;

/// <summary>When the items' gun models load, and how long they stay loaded after their item goes.</summary>
public sealed record InventoryConfig
{
    /// <summary>Load every owned item's model when it is bound, rather than when it is selected.</summary>
    public bool IsPreloadSkins { get; init; }

    /// <summary>Seconds a despawned item's icon and model stay loaded, so a quick return reuses them.</summary>
    public float UnloadSkinsDelay { get; init; } = 5f;
}
