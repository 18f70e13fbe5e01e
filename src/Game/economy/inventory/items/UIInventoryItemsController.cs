/*
 * Keeps the spawned grid items and the one that is selected, and scrolls the view to that one.
 * Construct has to run before items are created or despawned, since both go through the services
 * it stores. Items enter the list one by one in CreateSkinItem and leave it together in
 * ClearItems. Scrolling runs as a routine on the scene's runner, and a new request stops the one
 * before it.
 */
using System.Collections;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;
using Cordon.Engine.UI;
using Tarvibase.UI.Widgets;
using Tarvik.Routines;
using Tarvik.SkinsSystem;

namespace _project.Economy.Inventory;

/// <summary>The grid of items: made from the pool, one selected at a time, scrolled to the selected one.</summary>
public sealed class UIInventoryItemsController : Component
{
    private SceneRoutinesRunner? _runner;
    private InventoryItemsFactory? _factory;
    private InventoryItemsDespawner? _despawner;
    private UIInventoryItem? _selectedSkinItem;
    private Routine? _scrollRoutine;
    private readonly List<UIInventoryItem> _items = [];

    /// <summary>The grid's layout, laid out at once before a scroll reads where an item stands.</summary>
    public RectTransform? ItemsGrid { get; init; }

    public required ScrollView ScrollRect { get; init; }

    public required RectTransform ItemsContainer { get; init; }

    public float ScrollDuration { get; init; } = 0.3f;

    public IReadOnlyList<UIInventoryItem> Items => _items;

    public UIInventoryItem? SelectedItem => _selectedSkinItem;

    public void Construct(
        SceneRoutinesRunner runner,
        InventoryItemsFactory factory,
        InventoryItemsDespawner despawner
    )
    {
        _runner = runner;
        _factory = factory;
        _despawner = despawner;
    }

    public UIInventoryItem CreateSkinItem(UIInventoryTabView tab, SkinData data)
    {
        var item = _factory!.SpawnSkinItem(tab, data, ItemsContainer);
        _items.Add(item);
        return item;
    }

    /// <summary>
    /// Leaves the item in the list. ClearItems calls this while enumerating the list, where a
    /// removal would throw, and empties the list afterwards.
    /// </summary>
    public void DespawnItem(UIInventoryItem item) => _despawner!.DespawnSkinItem(item);

    /// <summary>
    /// Compares skins by reference, so an equal but separate instance is not found; gives null when
    /// no item shows the skin.
    /// </summary>
    public UIInventoryItem? TryGetItem(ISkin skin) =>
        _items.Find(item => ReferenceEquals(item.SkinData?.Skin, skin));

    public void SetSelectedSkin(ISkin skin)
    {
        var item = TryGetItem(skin);
        if (item is null)
        {
            Log.Error($"UIStoreTabsView->SetSelectedSkin->Id = '{skin.Id}'");
            return;
        }
        // Selecting the same item again stops here, so a gun item is not told to load its model a
        // second time.
        if (ReferenceEquals(item, _selectedSkinItem))
            return;
        _selectedSkinItem?.SetSelectedState(false);
        item.SetSelectedState(true);
        _selectedSkinItem = item;
    }

    public void UnselectCurrentActiveItem()
    {
        _selectedSkinItem?.SetSelectedState(false);
        _selectedSkinItem = null;
    }

    public void ClearItems()
    {
        // Done while the item is still ours: it returns to the pool with its back panel off, and
        // no reference to a pooled item remains as the selection.
        UnselectCurrentActiveItem();
        foreach (var item in _items)
            DespawnItem(item);
        _items.Clear();
    }

    public void ScrollToSelectedSkin(bool instant)
    {
        if (_scrollRoutine is not null)
            _runner?.StopRoutine(_scrollRoutine);
        // Cleared before the check below, so a call without a selection still ends a scroll that
        // is under way.
        _scrollRoutine = null;
        if (_selectedSkinItem is null || _runner is null)
            return;
        _scrollRoutine = _runner.RunRoutine(
            Scroll((RectTransform)_selectedSkinItem.Transform, instant)
        );
    }

    protected override void OnDestroy()
    {
        // The routine belongs to the scene's runner, not to this component, so it has to be
        // stopped here or it could go on using a destroyed scroll view.
        if (_scrollRoutine is not null)
            _runner?.StopRoutine(_scrollRoutine);
    }

    private IEnumerator Scroll(RectTransform item, bool instant)
    {
        // Items spawned in this frame may not have been laid out yet. Positions are read after the
        // frame's end and, when a grid is set, after a forced rebuild and one more frame.
        yield return WaitEndOfFrame.Instance;
        if (ItemsGrid is not null)
        {
            UISystem.Of(Runtime).Layout.RebuildNow(ItemsGrid);
            yield return null;
        }
        var current = ScrollRect.HorizontalNormalizedPosition;
        var target = ScrollRect.GetSnapToPositionToBringChildIntoView(item);
        if (instant)
        {
            ScrollRect.ScrollToPosition(target);
            yield break;
        }
        var t = 0f;
        while (t <= ScrollDuration)
        {
            // Time is added before the step, so the first pass already moves. With a duration of
            // 0.3, going from 0.2 to 0.8, the position after 0.15 seconds is 0.2 + 0.6 * 0.5 =
            // 0.5. The clamp stops a long frame from overshooting the target.
            t += Time.DeltaTime;
            ScrollRect.ScrollToPosition(
                current + (target - current) * Math.Clamp(t / ScrollDuration, 0f, 1f)
            );
            yield return null;
        }
        ScrollRect.ScrollToPosition(target);
    }
}
