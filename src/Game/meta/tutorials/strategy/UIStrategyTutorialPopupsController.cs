/*
 * Keeps one popup slot for the raid introduction and one for the sniper introduction. The strategy
 * starters call the TryShow methods and use the result to decide whether to hold the menu's queue.
 */
using Tarvibase.UI.Popups;

namespace _project.Tutorials;

/// <summary>Shows the game modes' popups, one of each kind at a time.</summary>
public sealed class UIStrategyTutorialPopupsController(PopupsFactory popupsFactory) : IDisposable
{
    private readonly TutorialPopupSlot<UIRaidStrategyTutorialPopup> _uiRaidPopup = new(
        popupsFactory,
        UIRaidStrategyTutorialPopup.PopupName
    );
    private readonly TutorialPopupSlot<UISniperStrategyTutorialPopup> _uiSniperPopup = new(
        popupsFactory,
        UISniperStrategyTutorialPopup.PopupName
    );

    public bool TryShowRaidPopup() => _uiRaidPopup.TryShow();

    public bool TryShowSniperPopup() => _uiSniperPopup.TryShow();

    /// <summary>
    /// Null is a possible result, so callers must check it.
    /// </summary>
    public UIRaidStrategyTutorialPopup? GetRaidPopup() => _uiRaidPopup.Popup;

    public UISniperStrategyTutorialPopup? GetSniperPopup() => _uiSniperPopup.Popup;

    /// <summary>
    /// Both slots are released, whichever popup was shown.
    /// </summary>
    public void Dispose()
    {
        _uiRaidPopup.Release();
        _uiSniperPopup.Release();
    }
}
