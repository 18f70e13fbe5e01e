/*
 * Picks one of two popups when TryShowPopup is called and carries out what the player asks for in
 * it. Each popup sits in a field from just before its Show until its HideStarted, and that field
 * serves both as the "already open" flag and as the handle for unsubscribing. A request from
 * either popup hides it, may change the current game type, and then turns on the map tab if there
 * is a navigation view. Dispose only lets go of the popups; it does not hide them.
 */
using _project.Game;
using _project.Game.Menus.Tabs;
using _project.Levels.Progression;
using _project.Store;
using Cordon.Engine.UI.Framework;
using Tarvibase.UI.Popups;

namespace _project.Economy.Inventory;

/// <summary>
/// What a player short of money for a gun sees: from a configured level on the store, before it a
/// hint at the raid and sniper modes with a way to the map. At most one of each is open.
/// </summary>
public sealed class UINotEnoughCashPopupsController(
    PopupsFactory popupsFactory,
    ProgressionLevelsSystem progression,
    GameTypeController gameTypes,
    NotEnoughCashPopupsConfig config,
    UINavigationMenuView? navigation = null,
    GameTypeSetter? gameTypeSetter = null
) : IDisposable
{
    private UIStorePopup? _storePopup;
    private UINotEnoughCashPopup? _notEnoughCashPopup;

    public void TryShowPopup()
    {
        var raid = IsAvailable(EGameType.Raid);
        var sniper = IsAvailable(EGameType.Sniper);
        // The store is offered only where it exists; a game without it keeps the hint at other modes.
        if (
            progression.ProgressionLevelNumber >= config.StartShowStorePopupFromLevel
            && UIPopups.Current.Has(UIStorePopup.PopupName)
        )
        {
            // With the store already up the call ends here, without falling through to the hint.
            if (_storePopup is not null)
                return;
            var store = popupsFactory.GetPopup<UIStorePopup>(UIStorePopup.PopupName);
            // The field and handlers are set before Show, so a hide or a request raised while
            // showing already finds them in place.
            _storePopup = store;
            store.HideStarted += OnStoreHideStarted;
            store.GoToRaidRequested += OnGoToRaidRequested;
            store.Show(raid);
            return;
        }
        // The store is checked here as well, so the hint does not open while a store popup is
        // still held.
        if (_notEnoughCashPopup is not null || _storePopup is not null)
            return;
        var popup = popupsFactory.GetPopup<UINotEnoughCashPopup>(UINotEnoughCashPopup.PopupName);
        _notEnoughCashPopup = popup;
        popup.HideStarted += OnNotEnoughCashHideStarted;
        popup.ToMissionsRequested += OnToMissionsRequested;
        popup.Show(new UINotEnoughCashPopup.Data(raid, sniper));
    }

    public void Dispose()
    {
        ForgetStore();
        ForgetNotEnoughCash();
    }

    /// <summary>
    /// A type without a levels strategy counts as locked. The unlock level itself is enough: with
    /// UnlockLevelNumber 5, level 5 passes and level 4 does not.
    /// </summary>
    private bool IsAvailable(EGameType type) =>
        progression.TryGetLevelsStrategyByType(type, out var strategy)
        && progression.ProgressionLevelNumber >= strategy.UnlockLevelNumber;

    private void OnStoreHideStarted() => ForgetStore();

    /// <summary>
    /// Returns early when nothing is held, so a hide followed by Dispose unsubscribes once.
    /// </summary>
    private void ForgetStore()
    {
        if (_storePopup is null)
            return;
        _storePopup.HideStarted -= OnStoreHideStarted;
        _storePopup.GoToRaidRequested -= OnGoToRaidRequested;
        _storePopup = null;
    }

    private void OnGoToRaidRequested()
    {
        _storePopup?.Hide();
        gameTypes.SetCurrentGameType(EGameType.Raid);
        navigation?.SetMapTabOn();
    }

    private void OnNotEnoughCashHideStarted() => ForgetNotEnoughCash();

    private void ForgetNotEnoughCash()
    {
        if (_notEnoughCashPopup is null)
            return;
        _notEnoughCashPopup.HideStarted -= OnNotEnoughCashHideStarted;
        _notEnoughCashPopup.ToMissionsRequested -= OnToMissionsRequested;
        _notEnoughCashPopup = null;
    }

    private void OnToMissionsRequested()
    {
        _notEnoughCashPopup?.Hide();
        // The setter's currently available type wins, then its possibly available one, then raid
        // if unlocked. If none fits, the game type stays as it was and the map opens all the same.
        if (gameTypeSetter is not null)
        {
            if (gameTypeSetter.TryGetCurrentlyAvailableStrategy(out var type))
                gameTypes.SetCurrentGameType(type);
            else if (gameTypeSetter.TryGetPossiblyAvailableStrategy(out type))
                gameTypes.SetCurrentGameType(type);
            else if (IsAvailable(EGameType.Raid))
                gameTypes.SetCurrentGameType(EGameType.Raid);
        }
        else if (IsAvailable(EGameType.Raid))
            gameTypes.SetCurrentGameType(EGameType.Raid);
        navigation?.SetMapTabOn();
    }
}
