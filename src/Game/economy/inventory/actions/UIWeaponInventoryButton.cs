/*
 * Holds the widgets shared by the unlock and upgrade buttons and turns their clicks into events.
 * Subclasses decide in Setup which variant to show, through the Switch methods, and the owning
 * view subscribes to AdClicked and SoftClicked to do the paid work. Init must supply the currency
 * before affordability can be asked.
 */
using System.Globalization;
using Cordon.Engine.Localization;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Tarvik.Currency;

namespace _project.Economy.Inventory;

/// <summary>A paid action's pair of buttons: soft currency with its price, or a rewarded ad.</summary>
public abstract class UIWeaponInventoryButton : Component
{
    /// <summary>
    /// Read only for the affordability check; spending is left to the owner.
    /// </summary>
    private CurrencyController? _soft;

    public event Action? AdClicked;

    public event Action? SoftClicked;

    /// <summary>Shown when the action is offered.</summary>
    public required SceneObject ButtonsContainer { get; init; }

    public required Button AdButton { get; init; }

    public required Button SoftButton { get; init; }

    /// <summary>Shown in place of the ad button while no ad is ready.</summary>
    public required SceneObject AdUnavailable { get; init; }

    public SceneObject? AdUnavailableTooltip { get; init; }

    public required Text PriceText { get; init; }

    public string PriceFormat { get; init; } = "{0}$";

    public void Init(CurrencyController? soft) => _soft = soft;

    /// <summary>
    /// Without a currency the answer is false, even for a price of 0. A balance equal to the price
    /// is enough: 100 pays for 100.
    /// </summary>
    public bool IsPlayerHasSoft(int price) => _soft?.IsEnough(price) == true;

    /// <summary>
    /// The default format turns 250 into "250$".
    /// </summary>
    public void SetPrice(int price) =>
        PriceText.Value = string.Format(Localizer.Current.Numbers, PriceFormat, price);

    /// <summary>
    /// Each Switch method sets all the variants, so the one shown before never stays visible beside
    /// the new one.
    /// </summary>
    public void SwitchToSoftButton()
    {
        SetSoftButtonActive(true);
        SetAdButtonActive(false);
        SetAdUnavailableButtonActive(false);
        SetAdUnavailableTooltipActive(false);
    }

    public void SwitchToAdButton()
    {
        SetAdButtonActive(true);
        SetSoftButtonActive(false);
        SetAdUnavailableButtonActive(false);
        SetAdUnavailableTooltipActive(false);
    }

    public void SwitchToAdUnavailableButton()
    {
        SetSoftButtonActive(false);
        SetAdButtonActive(false);
        SetAdUnavailableButtonActive(true);
        SetAdUnavailableTooltipActive(true);
    }

    /// <summary>Switches both buttons' components: off while an ad plays, so nothing is pressed twice.</summary>
    public void SetEnabled(bool enabled)
    {
        AdButton.Enabled = enabled;
        SoftButton.Enabled = enabled;
    }

    /// <summary>
    /// Shows or hides the whole offer; the variant chosen inside it is kept.
    /// </summary>
    public void SetActive(bool active) => ButtonsContainer.SetActive(active);

    /// <summary>
    /// Interactable is separate from Enabled, so finishing an ad through SetEnabled does not undo a
    /// button greyed out here.
    /// </summary>
    public void SetSoftButtonInteractable(bool interactable) =>
        SoftButton.Interactable = interactable;

    public void SetAdButtonInteractable(bool interactable) => AdButton.Interactable = interactable;

    public void SetPriceTextActive(bool active) => PriceText.Owner.SetActive(active);

    public void SetSoftButtonActive(bool active) => SoftButton.Owner.SetActive(active);

    public void SetAdButtonActive(bool active) => AdButton.Owner.SetActive(active);

    public void SetAdUnavailableButtonActive(bool active) => AdUnavailable.SetActive(active);

    public void SetAdUnavailableTooltipActive(bool active) =>
        AdUnavailableTooltip?.SetActive(active);

    /// <summary>
    /// Attached for the component's whole life, not per enable, so hiding and showing it never
    /// doubles the handlers.
    /// </summary>
    protected override void OnCreate()
    {
        AdButton.Clicked += OnAdClicked;
        SoftButton.Clicked += OnSoftClicked;
    }

    protected override void OnDestroy()
    {
        if (AdButton != null)
            AdButton.Clicked -= OnAdClicked;
        if (SoftButton != null)
            SoftButton.Clicked -= OnSoftClicked;
    }

    private void OnAdClicked() => AdClicked?.Invoke();

    private void OnSoftClicked() => SoftClicked?.Invoke();
}
