/*
 * Joins a view and its close button into one popup and passes the view's show and hide events on
 * to outside listeners. The close button and outside callers both go through Hide, so
 * QuestViewController learns of either from HideStarted and can let go of the popup.
 */
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;

namespace _project.Quests;

/// <summary>The daily quests and the trophy road, in one popup made anew at each opening.</summary>
public sealed class UIQuestsPopup : Tarvibase.Quests.UIQuestsPopup
{
    /// <summary>
    /// Holds the short type name, "UIQuestsPopup", which QuestViewController passes to the popups
    /// factory.
    /// </summary>
    public new const string PopupName = nameof(UIQuestsPopup);

    public required UIView UIPopup { get; init; }

    public required Button CloseButton { get; init; }

    public event Action? ShowStarted;

    public event Action? HideStarted;

    public void Show() => UIPopup.Show();

    public void Hide() => UIPopup.Hide();

    public void SetCloseButtonEnabled(bool isEnabled) => CloseButton.Interactable = isEnabled;

    protected override void OnCreate()
    {
        CloseButton.Clicked += Hide;
        UIPopup.ShowStarted += OnShowStarted;
        UIPopup.HideStarted += OnHideStarted;
    }

    protected override void OnDestroy()
    {
        // Button and view are checked apart, since either may already be gone at teardown.
        if (CloseButton != null)
            CloseButton.Clicked -= Hide;
        if (UIPopup == null)
            return;
        UIPopup.ShowStarted -= OnShowStarted;
        UIPopup.HideStarted -= OnHideStarted;
    }

    private void OnShowStarted()
    {
        ShowStarted?.Invoke();
        // Undoes the disabling done when hiding starts, should the same popup be shown again.
        SetCloseButtonEnabled(true);
    }

    private void OnHideStarted()
    {
        HideStarted?.Invoke();
        // Off as soon as hiding starts, so a second press cannot call Hide while the view is
        // closing.
        SetCloseButtonEnabled(false);
    }
}
