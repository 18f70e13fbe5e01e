using Tarvibase.Quests;
using Tarvibase.UI.Popups;

namespace _project.Quests;

/// <summary>Opens one quests popup at a time, made anew each time, and forgets it once it starts hiding.</summary>
public sealed class QuestViewController(PopupsFactory popupsFactory)
    : IQuestViewController,
        IDisposable
{
    private UIQuestsPopup? _popup;

    public bool IsPopupOpen => _popup is not null;

    public event Action? PopupShowStarted;

    public void Show()
    {
        if (_popup is not null)
            return;
        _popup = popupsFactory.GetPopup<UIQuestsPopup>(UIQuestsPopup.PopupName, true);
        _popup.ShowStarted += OnShowStarted;
        _popup.HideStarted += OnHideStarted;
        _popup.Show();
    }

    /// <summary>With no popup open there is nothing to hide.</summary>
    public void Hide() => _popup?.Hide();

    public void Dispose()
    {
        if (_popup is null)
            return;
        _popup.ShowStarted -= OnShowStarted;
        _popup.HideStarted -= OnHideStarted;
    }

    private void OnShowStarted() => PopupShowStarted?.Invoke();

    private void OnHideStarted()
    {
        if (_popup is not null)
        {
            _popup.ShowStarted -= OnShowStarted;
            _popup.HideStarted -= OnHideStarted;
        }
        _popup = null;
    }
}
