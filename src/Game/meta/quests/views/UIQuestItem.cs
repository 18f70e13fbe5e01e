/*
 * Binds one quest to a row. An update stores the quest and its press action, refreshes the child
 * widgets and then raises QuestDataUpdated. The button stays tied to one handler that reads the
 * stored action at press time.
 */
using Cordon.Engine.UI;

namespace Tarvibase.Quests;

/// <summary>One quest row; a press always runs the action of its latest update.</summary>
public sealed class UIQuestItem : UIComponent
{
    private Action? _clicked;

    public IReadOnlyList<BaseQuestWidget> Widgets { get; init; } = [];

    public required Button Button { get; init; }

    /// <summary>Where the row's reward flight starts.</summary>
    public required RectTransform CurrencyIconTransform { get; init; }

    public bool IsInjected { get; private set; }

    public QuestData? Data { get; private set; }

    public event Action<QuestData>? QuestDataUpdated;

    public void Construct() => IsInjected = true;

    public void UpdateContent(QuestData data, Action clicked)
    {
        _clicked = clicked;
        Data = data;
        foreach (var widget in Widgets)
            widget.UpdateContent(data);
        QuestDataUpdated?.Invoke(data);
        // Removing before adding keeps a single subscription however often the row is updated;
        // otherwise a second update would run the action twice per press.
        Button.Clicked -= OnClicked;
        Button.Clicked += OnClicked;
    }

    protected override void OnDestroy()
    {
        if (Button != null)
            Button.Clicked -= OnClicked;
    }

    private void OnClicked() => _clicked?.Invoke();
}
