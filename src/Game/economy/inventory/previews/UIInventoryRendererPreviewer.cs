using Tarvik.SkinsSystem;

namespace _project.Economy.Inventory;

/// <summary>Shows the selected gun's model on the preview stage, and clears the stage when hidden.</summary>
public sealed class UIInventoryRendererPreviewer : UIInventoryPreviewer
{
    public required InventoryPreviewRenderer InventoryPreviewRenderer { get; init; }

    protected override void Hide() => InventoryPreviewRenderer.Clear();

    // Shown again, the stage waits for the next selection: the screen selects as its show starts.
    protected override void OnSelectionChanged(ISkin? skin) =>
        InventoryPreviewRenderer.SetSkin(skin);
}
