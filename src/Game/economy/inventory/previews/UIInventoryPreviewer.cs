/*
 * Turns the inventory's selection into overridable hooks: creation subscribes and runs the set-up
 * hook, start passes on the selection already made, and enabling and disabling show and hide.
 * Construct must run before creation, because a missing inventory is skipped there and not
 * subscribed to later.
 */
using Cordon.Engine.Objects;
using Tarvik.SkinsSystem;

namespace _project.Economy.Inventory;

/// <summary>A preview of the inventory's selected skin; the kinds decide how it is shown.</summary>
public class UIInventoryPreviewer : Component
{
    protected Inventory? Inventory { get; private set; }

    public void Construct(Inventory inventory) => Inventory = inventory;

    protected virtual void Init() { }

    protected virtual void Deinit() { }

    protected virtual void Show() { }

    protected virtual void Hide() { }

    protected virtual void OnSelectionChanged(ISkin? skin) { }

    protected override void OnCreate()
    {
        if (Inventory is not null)
            Inventory.SelectedChanged += OnSelected;
        Init();
    }

    /// <summary>
    /// The event reports only later changes, so the present selection, which may be null, is passed
    /// on here.
    /// </summary>
    protected override void OnStart() => OnSelectionChanged(Inventory?.SelectedSkin);

    protected override void OnEnable() => Show();

    protected override void OnDisable() => Hide();

    protected override void OnDestroy()
    {
        if (Inventory is not null)
            Inventory.SelectedChanged -= OnSelected;
        Deinit();
    }

    private void OnSelected(ISkin skin) => OnSelectionChanged(skin);
}
