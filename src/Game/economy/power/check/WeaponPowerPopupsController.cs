/*
 * Gets popups from the factory, shows them and remembers each until its hide starts. A non-null
 * field means that popup is in use, and a further request for the same kind returns false, leaving
 * the open one with its data and callbacks. The three kinds do not block one another. The show
 * events of the two warning popups are passed on to WeaponPowerFlowController.
 */
using Tarvibase.UI.Popups;

namespace _project.Economy.Power;

/// <summary>Opens the weapon-power popups, at most one of each at a time.</summary>
public sealed class WeaponPowerPopupsController(PopupsFactory popupsFactory) : IDisposable
{
    private UIWeaponReadyPopup? _readyPopup;
    private UIGetNewWeaponPopup? _getNewPopup;
    private UIUpgradeWeaponPopup? _upgradePopup;

    public event Action? GetNewWeaponPopupShowStarted;

    public event Action? UpgradeWeaponPopupShowStarted;

    public bool TryShowWeaponReadyPopup(
        WeaponPowerPopupData data,
        Action? playCallback,
        Action? closeCallback
    )
    {
        if (_readyPopup is not null)
            return false;
        var popup = popupsFactory.GetPopup<UIWeaponReadyPopup>(UIWeaponReadyPopup.PopupName);
        // The field and the handler are set before Show, so a request made while the popup is
        // opening is already refused and a hide is not missed.
        _readyPopup = popup;
        popup.HideStarted += OnReadyHideStarted;
        popup.Show(data, playCallback, closeCallback);
        return true;
    }

    public bool TryShowGetNewWeaponPopup(
        WeaponPowerPopupData data,
        Action? playAnywayCallback,
        Action? closeCallback,
        Action? chooseWeaponCallback
    )
    {
        if (_getNewPopup is not null)
            return false;
        var popup = popupsFactory.GetPopup<UIGetNewWeaponPopup>(UIGetNewWeaponPopup.PopupName);
        _getNewPopup = popup;
        popup.HideStarted += OnGetNewHideStarted;
        // Subscribed ahead of Show, which is what sets off ShowStarted; a later subscription could
        // miss it.
        popup.ShowStarted += OnGetNewShowStarted;
        popup.Show(data, playAnywayCallback, closeCallback, chooseWeaponCallback);
        return true;
    }

    public bool TryShowUpdateWeaponPopup(
        WeaponPowerPopupData data,
        Action? playAnywayCallback,
        Action? closeCallback,
        Action? upgradeWeaponCallback
    )
    {
        if (_upgradePopup is not null)
            return false;
        var popup = popupsFactory.GetPopup<UIUpgradeWeaponPopup>(UIUpgradeWeaponPopup.PopupName);
        _upgradePopup = popup;
        popup.HideStarted += OnUpgradeHideStarted;
        popup.ShowStarted += OnUpgradeShowStarted;
        popup.Show(data, playAnywayCallback, closeCallback, upgradeWeaponCallback);
        return true;
    }

    /// <summary>
    /// Calls the hide handlers directly to unsubscribe and forget the popups; it does not hide
    /// them. Kinds that are not open return at the null check.
    /// </summary>
    public void Dispose()
    {
        OnReadyHideStarted();
        OnGetNewHideStarted();
        OnUpgradeHideStarted();
    }

    private void OnGetNewShowStarted() => GetNewWeaponPopupShowStarted?.Invoke();

    private void OnUpgradeShowStarted() => UpgradeWeaponPopupShowStarted?.Invoke();

    /// <summary>
    /// Unsubscribing before the field is cleared keeps a popup that the factory may hand out again
    /// from carrying the handler twice.
    /// </summary>
    private void OnReadyHideStarted()
    {
        if (_readyPopup is null)
            return;
        _readyPopup.HideStarted -= OnReadyHideStarted;
        _readyPopup = null;
    }

    private void OnGetNewHideStarted()
    {
        if (_getNewPopup is null)
            return;
        _getNewPopup.HideStarted -= OnGetNewHideStarted;
        _getNewPopup.ShowStarted -= OnGetNewShowStarted;
        _getNewPopup = null;
    }

    private void OnUpgradeHideStarted()
    {
        if (_upgradePopup is null)
            return;
        _upgradePopup.HideStarted -= OnUpgradeHideStarted;
        _upgradePopup.ShowStarted -= OnUpgradeShowStarted;
        _upgradePopup = null;
    }
}
