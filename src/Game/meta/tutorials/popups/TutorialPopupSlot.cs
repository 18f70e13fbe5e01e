/*
 * Makes a popup through the factory and holds it so that a second one is not shown over it.
 * TryShow fills the slot, and the popup's HideStarted event empties it through Release, after
 * which TryShow can make a new one.
 */
using Cordon.Engine.Diagnostics;
using Tarvibase.UI.Popups;

namespace _project.Tutorials;

/// <summary>At most one shown popup of a kind, remembered from its making to the start of its hiding.</summary>
public sealed class TutorialPopupSlot<T>(PopupsFactory popupsFactory, string popupName)
    where T : UITutorialInfoPopup
{
    public T? Popup { get; private set; }

    public bool TryShow()
    {
        if (Popup != null)
            return false;
        T popup;
        try
        {
            // An ArgumentException from the factory is logged and returned as false, the same
            // answer as for an occupied slot; other exceptions pass through.
            popup = popupsFactory.GetPopup<T>(popupName);
        }
        catch (ArgumentException exception)
        {
            Log.Warning($"TutorialPopupSlot->TryShow: {exception.Message}");
            return false;
        }
        // The slot is filled and the hide handler attached before Show, so a hide that starts
        // during Show still empties it.
        Popup = popup;
        popup.HideStarted += OnHideStarted;
        popup.Show();
        return true;
    }

    /// <summary>
    /// Only forgets the popup and does not hide it; calling it on an empty slot does nothing.
    /// </summary>
    public void Release()
    {
        if (Popup != null)
            Popup.HideStarted -= OnHideStarted;
        Popup = null;
    }

    private void OnHideStarted() => Release();
}
