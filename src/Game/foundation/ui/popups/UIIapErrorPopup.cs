/*
 * Shows the localized title and message for a failed purchase. Show fills the texts and opens the
 * view; a close click runs Hide, and the view's HideStarted then reaches listeners and disables
 * the button until the next Show.
 */
using Cordon.Engine.Localization;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;

namespace _project.UI.Popups;

/// <summary>Says why a purchase failed.</summary>
public sealed class UIIapErrorPopup : Component
{
    public const string PopupName = nameof(UIIapErrorPopup);

    public required UIView View { get; init; }

    public required Button CloseButton { get; init; }

    public required LocalizedText TitleText { get; init; }

    public required LocalizedText MessageText { get; init; }

    public event Action? HideStarted;

    public void Show(IapErrorData data)
    {
        CloseButton.Interactable = true;
        TitleText.Term = data.TitleTerm;
        MessageText.Term = data.MessageTerm;
        View.Show();
    }

    public void Hide() => View.Hide();

    protected override void OnCreate()
    {
        CloseButton.Clicked += Hide;
        View.HideStarted += OnHideStarted;
    }

    protected override void OnDestroy()
    {
        // Either object may already be destroyed here, so each is checked before unsubscribing.
        if (CloseButton != null)
            CloseButton.Clicked -= Hide;
        if (View != null)
            View.HideStarted -= OnHideStarted;
    }

    private void OnHideStarted()
    {
        HideStarted?.Invoke();
        // Stops further clicks while the view is hiding.
        CloseButton.Interactable = false;
    }
}
