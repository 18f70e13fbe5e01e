/*
 * Shows the offered gun with its level and power, and passes clicks on as events, leaving the ad
 * and the answer to the subscriber. Show fills the texts and unlocks the buttons before it opens
 * the enclosing UIPopup. An ad click locks both buttons until OnAdFailed is called or the popup is
 * shown anew. The start of hiding is passed on too, so the subscriber learns of a close it did not
 * ask for.
 */
using _project.Economy.Guns;
using Cordon.Engine.Localization;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;

namespace _project.Economy.Rent;

/// <summary>The offer of a stronger gun for one level, paid with a rewarded ad.</summary>
public sealed class UIWeaponRentPopup : Component
{
    public const string PopupName = nameof(UIWeaponRentPopup);

    /// <param name="PowerLevelIndex">The upgrade level shown, counted from 1.</param>
    public sealed record Data(WeaponSkin? WeaponSkin, int PowerLevelIndex, int PowerAmount);

    private UIPopup? _uiPopup;
    /// <summary>
    /// Kept from the last Show, so a language change can rebuild the level text without the offer's
    /// data.
    /// </summary>
    private int _currentPowerLevel = -1;
    private bool _isAdButtonClicked;

    public event Action? RentClicked;

    public event Action? CloseClicked;

    public event Action? HideStarted;

    /// <summary>The offered gun's picture.</summary>
    public UIWeaponSkinIcon? WeaponSkinIcon { get; init; }

    public required Text GunName { get; init; }

    public required Text PowerLevelText { get; init; }

    public required Text PowerAmountText { get; init; }

    public required Button CloseButton { get; init; }

    public required Button AdButton { get; init; }

    /// <summary>The term before the level number, as in "Level 3".</summary>
    public string PowerLevelTerm { get; init; } = "rent.level";

    public GunNameProvider? GunNames { get; set; }

    public bool IsAdButtonClicked => _isAdButtonClicked;

    /// <summary>
    /// Searched on first use and then cached, inactive parents included, because the popup may
    /// still be hidden when it is first needed.
    /// </summary>
    private UIPopup Popup =>
        _uiPopup ??=
            GetComponentInParent<UIPopup>(includeInactive: true)
            ?? throw new InvalidOperationException(
                "UIWeaponRentPopup->Popup: the popup lies outside a popup"
            );

    public void Show(Data data)
    {
        // Cleared before loading, so an offer without a skin does not go on showing the previous
        // gun.
        WeaponSkinIcon?.ResetIcon();
        if (data.WeaponSkin is { } skin)
            WeaponSkinIcon?.LoadIcon(skin);
        GunName.Value =
            data.WeaponSkin is { } gun && GunNames is not null
                ? GunNames.GetGunAlternativeName(gun.GunId)
                : "";
        _currentPowerLevel = data.PowerLevelIndex;
        RefreshPowerLevel();
        PowerAmountText.Value = data.PowerAmount.ToString(Localizer.Current.Numbers);
        _isAdButtonClicked = false;
        AdButton.Interactable = true;
        CloseButton.Interactable = true;
        Popup.Show();
    }

    public void Hide() => Popup.Hide();

    /// <summary>A failed or skipped ad: another try waits for the next loaded ad.</summary>
    public void OnAdFailed()
    {
        // Lowering the flag lets SetAdButtonInteractable work again. The ad button itself stays
        // off here; only closing is possible at once.
        _isAdButtonClicked = false;
        CloseButton.Interactable = true;
    }

    /// <summary>
    /// Ignored while a clicked ad is pending, so another ad becoming available cannot unlock the
    /// button in the middle of it.
    /// </summary>
    public void SetAdButtonInteractable(bool interactable)
    {
        if (!_isAdButtonClicked)
            AdButton.Interactable = interactable;
    }

    protected override void OnCreate()
    {
        CloseButton.Clicked += OnCloseClicked;
        AdButton.Clicked += OnAdClicked;
        Localizer.Current.LanguageChanged += OnLanguageChanged;
    }

    protected override void OnStart() => Popup.View.HideStarted += OnHideStarted;

    protected override void OnDestroy()
    {
        if (CloseButton != null)
            CloseButton.Clicked -= OnCloseClicked;
        if (AdButton != null)
            AdButton.Clicked -= OnAdClicked;
        Localizer.Current.LanguageChanged -= OnLanguageChanged;
        // Reads the field and not the Popup property, which would start a search during
        // destruction and could throw.
        if (_uiPopup != null)
            _uiPopup.View.HideStarted -= OnHideStarted;
    }

    private void OnLanguageChanged(string _) => RefreshPowerLevel();

    private void RefreshPowerLevel() =>
        PowerLevelText.Value = string.Format(
            Localizer.Current.Numbers,
            "{0} {1}",
            Localizer.Current.Get(PowerLevelTerm),
            _currentPowerLevel
        );

    private void OnAdClicked()
    {
        if (_isAdButtonClicked)
            return;
        // The flag and both buttons are set before RentClicked is raised: a subscriber that cannot
        // show the ad calls OnAdFailed inside the event, and setting them afterwards would lock
        // the popup again.
        _isAdButtonClicked = true;
        AdButton.Interactable = false;
        // While the ad plays the popup cannot be closed under it.
        CloseButton.Interactable = false;
        RentClicked?.Invoke();
    }

    private void OnCloseClicked() => CloseClicked?.Invoke();

    private void OnHideStarted()
    {
        // Both buttons go off as hiding begins, so no click is taken while the popup leaves; the
        // next Show turns them on.
        AdButton.Interactable = false;
        CloseButton.Interactable = false;
        HideStarted?.Invoke();
    }
}
