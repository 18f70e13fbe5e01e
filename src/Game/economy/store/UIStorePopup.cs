/*
 * Ties the popup's view, buttons, money panel and extra-cash group together by events, subscribed
 * in OnCreate and released in OnDestroy. Show sets the raid container and close button and starts
 * the view, whose ShowStarted then prepares the panel and the group. A close click and a
 * successful purchase both lead to Hide, and the view's HideStarted winds the same two down. The
 * raid button only raises GoToRaidRequested, leaving it to the listener whether the popup closes.
 */
using _project.Economy.Money;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;

namespace _project.Store;

/// <summary>Extra cash when the player is short: the balance, one extra-cash group, and maybe the way to the raid.</summary>
public sealed class UIStorePopup : Component
{
    public const string PopupName = nameof(UIStorePopup);

    public required UIView View { get; init; }

    public required UIExtraCashStoreGroupView ExtraCashStoreGroup { get; init; }

    public required UIMoneyPanel MoneyPanel { get; init; }

    public required Button CloseButton { get; init; }

    public required SceneObject RaidContainer { get; init; }

    public required Button RaidButton { get; init; }

    public event Action? HideStarted;

    public event Action? GoToRaidRequested;

    public void Show(bool isRaidAvailable)
    {
        RaidContainer.SetActive(isRaidAvailable);
        // OnHideStarted leaves the button off, so each opening has to switch it on again.
        CloseButton.Interactable = true;
        View.Show();
    }

    public void Hide() => View.Hide();

    /// <summary>
    /// Acts on the button's own object; Show sets only the container, so this state carries over to
    /// the next opening.
    /// </summary>
    public void SetRaidButtonActive(bool isActive) => RaidButton.Owner.SetActive(isActive);

    public void SetCloseButtonEnabled(bool isEnabled) => CloseButton.Interactable = isEnabled;

    protected override void OnCreate()
    {
        CloseButton.Clicked += Hide;
        RaidButton.Clicked += OnRaidClicked;
        View.ShowStarted += OnShowStarted;
        View.HideStarted += OnHideStarted;
        ExtraCashStoreGroup.PurchaseSucceed += Hide;
    }

    protected override void OnDestroy()
    {
        if (CloseButton != null)
            CloseButton.Clicked -= Hide;
        if (RaidButton != null)
            RaidButton.Clicked -= OnRaidClicked;
        if (View != null)
        {
            View.ShowStarted -= OnShowStarted;
            View.HideStarted -= OnHideStarted;
        }
        if (ExtraCashStoreGroup != null)
            ExtraCashStoreGroup.PurchaseSucceed -= Hide;
    }

    private void OnRaidClicked() => GoToRaidRequested?.Invoke();

    private void OnShowStarted()
    {
        MoneyPanel.SetupOnShow();
        ExtraCashStoreGroup.SetupBeforeShow();
    }

    private void OnHideStarted()
    {
        HideStarted?.Invoke();
        // Stops another close click while the view is already hiding.
        CloseButton.Interactable = false;
        MoneyPanel.SetupOnHide();
        ExtraCashStoreGroup.SetupBeforeHide();
    }
}
