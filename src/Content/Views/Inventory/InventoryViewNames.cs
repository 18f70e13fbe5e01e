namespace Cordon.Content.Views;

/// <summary>The names by which the flow graph shows the inventory.</summary>
public static class InventoryViewNames
{
    public const string Category = "Menu";
    public const string Inventory = "UIInventoryView";
}
