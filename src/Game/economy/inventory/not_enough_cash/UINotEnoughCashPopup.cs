/*
 * Sets the two mode images, shows itself through the UIPopup above it in the tree, and passes the
 * missions button and the start of hiding on as events. The close button is enabled when showing
 * starts and disabled when hiding starts, so it cannot be pressed again during the hiding. The
 * missions button just raises its event; hiding the popup is left to the listener.
 */
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;

namespace _project.Economy.Inventory;

/// <summary>
/// Tells a player short of money where to earn it: the raid and sniper modes it shows are open, and
/// its second button goes to the map.
/// </summary>
public sealed class UINotEnoughCashPopup : Component
{
    public const string PopupName = nameof(UINotEnoughCashPopup);

    public sealed record Data(bool IsRaidAvailable, bool IsSniperAvailable);

    private UIPopup? _uiPopup;

    public event Action? HideStarted;

    public event Action? ToMissionsRequested;

    public required SceneObject RaidImage { get; init; }

    public required SceneObject SniperImage { get; init; }

    public required Button CloseButton { get; init; }

    public required Button ToMissionsButton { get; init; }

    /// <summary>
    /// Found on first use and then cached, so Show works even before OnStart has run. Inactive
    /// parents are searched too, as a hidden popup may be inactive.
    /// </summary>
    private UIPopup Popup =>
        _uiPopup ??=
            GetComponentInParent<UIPopup>(includeInactive: true)
            ?? throw new InvalidOperationException(
                "UINotEnoughCashPopup->Popup: the popup lies outside a popup"
            );

    public void Show(Data data)
    {
        // The images are set before the popup shows, so it does not open with those of the
        // previous call.
        RaidImage.SetActive(data.IsRaidAvailable);
        SniperImage.SetActive(data.IsSniperAvailable);
        Popup.Show();
    }

    public void Hide() => Popup.Hide();

    public void SetCloseButtonEnabled(bool enabled) => CloseButton.Interactable = enabled;

    protected override void OnCreate()
    {
        CloseButton.Clicked += Hide;
        ToMissionsButton.Clicked += OnToMissions;
    }

    protected override void OnStart()
    {
        Popup.View.ShowStarted += OnShowStarted;
        Popup.View.HideStarted += OnHideStarted;
    }

    protected override void OnDestroy()
    {
        if (CloseButton != null)
            CloseButton.Clicked -= Hide;
        if (ToMissionsButton != null)
            ToMissionsButton.Clicked -= OnToMissions;
        // Tests the field, not the property, which would search the parents and could throw during
        // teardown. A null field means that OnStart never subscribed.
        if (_uiPopup != null)
        {
            _uiPopup.View.ShowStarted -= OnShowStarted;
            _uiPopup.View.HideStarted -= OnHideStarted;
        }
    }

    private void OnToMissions() => ToMissionsRequested?.Invoke();

    private void OnShowStarted() => SetCloseButtonEnabled(true);

    private void OnHideStarted()
    {
        HideStarted?.Invoke();
        SetCloseButtonEnabled(false);
    }
}
