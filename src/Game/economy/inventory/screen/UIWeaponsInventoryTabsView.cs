/*
 * On each show it opens the tab for the game type, rebuilds the grid from that tab's catalogue,
 * settles the current skin and makes a selection. Selections come back through the inventory's
 * event to TrySetSelectedSkinItem, which opens the tab holding the skin, marks its item and
 * scrolls to it. Item clicks select through the inventory, and tab clicks switch tabs directly.
 * These paths share _currentTab and _currentCatalog, which must always describe the same tab. Both
 * Construct methods have to run before the first show.
 */
using _project.Economy.Guns;
using _project.Economy.Upgrades;
using _project.Game;
using _project.Levels.Progression;
using _project.Weapons.Configs;
using Tarvik.SkinsSystem;

namespace _project.Economy.Inventory;

/// <summary>
/// The weapons inventory: a tab per guns catalogue, the grid of the current tab's guns and the
/// panel of the selected one. It opens on the tab of the current game type, repairs a current gun
/// the player does not own, and keeps the grid in step with every change while shown.
/// </summary>
public sealed class UIWeaponsInventoryTabsView : UIInventoryView
{
    private ProgressionLevelsSystem _progression = null!;
    private GameTypeController _gameTypes = null!;
    private GunsConfig _gunsConfig = null!;
    private GunsUpgradesController _upgrades = null!;
    private UIInventoryTabView? _currentTab;
    private Catalog? _currentCatalog;

    public required IReadOnlyList<UIWeaponInventoryTabView> Tabs { get; init; }

    public required UIInventoryItemsController ItemsController { get; init; }

    public required UIWeaponsInventoryTabGameModes TabGameModes { get; init; }

    public UIInventoryTabView? CurrentTab => _currentTab;

    public void Construct(
        ProgressionLevelsSystem progression,
        GameTypeController gameTypes,
        GunsConfig gunsConfig,
        GunsUpgradesController upgrades
    )
    {
        _progression = progression;
        _gameTypes = gameTypes;
        _gunsConfig = gunsConfig;
        _upgrades = upgrades;
    }

    public void SetCurrentTab(bool force)
    {
        var matched = false;
        foreach (var tab in Tabs)
            if (tab.GameTypes.Contains(_gameTypes.CurrentGameType))
            {
                SetCurrentTab(tab, force);
                matched = true;
            }
        // With no tab for the current game type, the first one opens so the screen is not left
        // blank.
        if (!matched && Tabs.Count > 0)
            SetCurrentTab(Tabs[0], force);
        // Comes after the choice of tab, because the current tab is exempt from locking.
        RefreshTabLocks();
    }

    public void SetCurrentTab(UIInventoryTabView tab, bool force)
    {
        // Toggle and selection events lead back here for the tab already open, and this exit stops
        // them from rebuilding the grid. A show forces its way past, since the grid was emptied on
        // hide.
        if (ReferenceEquals(tab, _currentTab) && !force)
            return;
        // The second test keeps a forced reopening from switching its own tab off.
        if (_currentTab is UIWeaponInventoryTabView previous && !ReferenceEquals(previous, tab))
            previous.SetSelectedState(false);
        // Assigned before the toggle goes on: that raises Clicked, whose handler calls this method
        // unforced and must find the tab already current.
        _currentTab = tab;
        if (tab is UIWeaponInventoryTabView weaponTab)
            weaponTab.SetSelectedState(true);
        _currentCatalog = GetSkinsCatalog(tab.SkinsCatalogId);
        ItemsController.ClearItems();
        if (_currentCatalog is null)
            return;
        var skins = GetSkins(_currentCatalog);
        foreach (var data in skins)
            AddItem(tab, data);
        if (GetCurrentSkin(_currentCatalog, skins) is not { } current)
            return;
        SetSkinAsCurrent(current);
        var selected = GetSelectedSkin();
        // Keeps a selection that belongs to this catalogue, else takes the current skin. With A
        // current, a selected B from the same tab stays, while a gun from another tab gives way to
        // A.
        SetSkinAsSelected(
            selected is not null && _currentCatalog.IsSkinExistInCatalog(selected.Id)
                ? selected
                : current
        );
        SetCurrentTabGameTypes(tab.GameTypes);
    }

    public void ScrollToSelectedSkin() => ItemsController.ScrollToSelectedSkin(!IsViewVisible());

    public void SetCurrentTabGameTypes(IReadOnlyList<EGameType> types) =>
        TabGameModes.SetCurrentGameTypes(types);

    public int GetCurrentLevelNumber() => _progression.ProgressionLevelNumber;

    public override SkinData CreateSkinData(ISkin skin)
    {
        // -1 marks a missing value: the skin is no gun, or its gun has no config or no upgrade
        // controller.
        var location = -1;
        var power = -1;
        if (skin is WeaponSkin gun)
        {
            location = _gunsConfig.GetGunConfig(gun.GunId)?.UnlockConfig.UnlockLocationNumber ?? -1;
            power = _upgrades.GetUpgradeController(gun.GunId)?.CurrentUpgradeIndex ?? -1;
        }
        return new SkinData(
            skin,
            IsSkinUnlocked(skin),
            IsSkinCurrent(skin),
            location,
            IsSkinAvailable(skin),
            power
        );
    }

    protected override void Initialize()
    {
        foreach (var tab in Tabs)
            tab.Clicked += OnTabClicked;
    }

    protected override void Deinitialize()
    {
        foreach (var tab in Tabs)
            if (tab != null)
                tab.Clicked -= OnTabClicked;
    }

    protected override void ShowTabContent() => SetCurrentTab(force: true);

    protected override void HideTabContent()
    {
        // Listening stopped as the hide began, so clearing the selection does not come back to
        // this screen. The next show then falls back to the current skin unless something is
        // selected first.
        ItemsController.ClearItems();
        Inventory.SelectSkin(null);
    }

    protected override void TryCreateOrUpdateSkinItem(ISkin skin)
    {
        // Changes to skins of other tabs are skipped; their items are built from fresh data when
        // their tab opens.
        if (_currentTab is null || _currentCatalog?.IsSkinExistInCatalog(skin.Id) != true)
            return;
        var data = CreateSkinData(skin);
        if (ItemsController.TryGetItem(skin) is { } item)
            item.SetSkinData(data);
        else
            AddItem(_currentTab, data);
    }

    protected override void TrySetSelectedSkinItem(ISkin skin)
    {
        // A selection can be made outside the grid, so its tab is looked up; the first match wins
        // and a skin in no tab is ignored. The tab opens before the item is marked, as the grid
        // holds only the open tab's items.
        foreach (var tab in Tabs)
        {
            if (GetSkinsCatalog(tab.SkinsCatalogId)?.IsSkinExistInCatalog(skin.Id) != true)
                continue;
            SetCurrentTab(tab, force: false);
            ItemsController.SetSelectedSkin(skin);
            ScrollToSelectedSkin();
            return;
        }
    }

    private void AddItem(UIInventoryTabView tab, SkinData data)
    {
        var item = ItemsController.CreateSkinItem(tab, data);
        // A pooled item may come back subscribed from its last opening.
        item.Clicked -= OnItemClicked;
        item.Clicked += OnItemClicked;
    }

    private void OnItemClicked(UIInventoryItem item)
    {
        // Goes through the inventory rather than marking the item, so that its other listeners
        // hear of the choice as well.
        if (item.SkinData is { } data)
            Inventory.SelectSkin(data.Skin);
    }

    private void OnTabClicked(UIInventoryTabView tab) => SetCurrentTab(tab, force: false);

    private void RefreshTabLocks()
    {
        var level = GetCurrentLevelNumber();
        foreach (var tab in Tabs)
        {
            // The tab opens at the lowest unlock level among its game types. With types opening at
            // 3 and 7, level 5 leaves it open, while level 2 locks it and the tooltip names 4.
            var unlock = int.MaxValue;
            var hasStrategy = false;
            foreach (var type in tab.GameTypes)
                if (_progression.TryGetLevelsStrategyByType(type, out var strategy))
                {
                    hasStrategy = true;
                    unlock = Math.Min(unlock, strategy.UnlockLevelNumber);
                }
            var lockedByLevel = hasStrategy && unlock > level;
            // A tab none of whose types has a level strategy is locked too, but without the level
            // tooltip. The current tab stays open whatever its level.
            tab.SetLocked(!(ReferenceEquals(tab, _currentTab) || (hasStrategy && !lockedByLevel)));
            tab.SetLockedByLevel(lockedByLevel, unlock);
        }
    }
}
