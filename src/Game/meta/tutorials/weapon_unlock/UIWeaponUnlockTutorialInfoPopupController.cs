/*
 * Wraps a TutorialPopupSlot built from the factory and the popup's name: showing, reading and
 * releasing the popup go through that slot, and Dispose releases it.
 */
using Tarvibase.UI.Popups;

namespace _project.Tutorials;

/// <summary>Shows the weapon-unlock tutorial's popup, one at a time.</summary>
public sealed class UIWeaponUnlockTutorialInfoPopupController(PopupsFactory popupsFactory)
    : IDisposable
{
    private readonly TutorialPopupSlot<UIWeaponUnlockTutorialInfoPopup> _uiInfoPopup = new(
        popupsFactory,
        UIWeaponUnlockTutorialInfoPopup.PopupName
    );

    public bool TryShowInfoPopup() => _uiInfoPopup.TryShow();

    public UIWeaponUnlockTutorialInfoPopup? GetPopup() => _uiInfoPopup.Popup;

    public void Dispose() => _uiInfoPopup.Release();
}
