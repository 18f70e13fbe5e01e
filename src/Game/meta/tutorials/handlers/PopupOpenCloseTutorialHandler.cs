using Cordon.Engine.UI.Framework;
using Tarvibase.Tutorials;
using Tarvibase.UI.Popups;

namespace _project.Tutorials;

/// <summary>
/// Ends a step when the named popup is made or starts to hide. Only the popup made last is
/// followed: a replaced popup is let go at once, so its later hide is never read as the new one's.
/// </summary>
public sealed class PopupOpenCloseTutorialHandler(
    TutorialSystem tutorialSystem,
    TutorialStepSystem stepSystem,
    PopupsFactory popupsFactory
) : BaseTutorialHandler(tutorialSystem, stepSystem)
{
    public static class TriggerKeys
    {
        public const string POPUP_OPEN = "POPUP_OPEN";
        public const string POPUP_CLOSE = "POPUP_CLOSE";
    }

    private (string Name, UIPopup Popup)? _openPopup;
    private bool _isSubscribed;

    protected override void SubscribeToTutorialEvents()
    {
        if (_isSubscribed)
            return;
        popupsFactory.PopupSpawned += OnPopupSpawned;
        _isSubscribed = true;
    }

    protected override void UnsubscribeFromTutorialEvents()
    {
        popupsFactory.PopupSpawned -= OnPopupSpawned;
        _isSubscribed = false;
        Forget();
    }

    private void OnPopupSpawned(UIPopup popup, string name)
    {
        Forget();
        _openPopup = (name, popup);
        popup.View.HideStarted += OnHideStarted;
        ProceedIfStepEndsOn(TriggerKeys.POPUP_OPEN, name);
    }

    private void OnHideStarted()
    {
        if (_openPopup is not { } open)
            return;
        ProceedIfStepEndsOn(TriggerKeys.POPUP_CLOSE, open.Name);
        Forget();
    }

    private void Forget()
    {
        if (_openPopup is { } open && open.Popup != null)
            open.Popup.View.HideStarted -= OnHideStarted;
        _openPopup = null;
    }
}
