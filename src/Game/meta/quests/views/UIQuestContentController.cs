/*
 * Fills the list when the popup starts showing and keeps it current until it starts hiding.
 * OnShowStarted spawns rows into _questItems, where later steps look them up, then subscribes to
 * state changes and currency effects. A press goes to QuestClickController, and a resulting state
 * change comes back through OnQuestStateChanged. That updates and moves the row, except for a
 * collected quest, whose move waits for OnQuestFXCompleted. Construct must run before the popup
 * shows, or no list is built.
 */
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;

namespace Tarvibase.Quests;

/// <summary>
/// The quests popup's list: a row per visible quest, grouped by state; a press collects, the
/// points fly to the road, and the row glides to its new place when the flight lands.
/// </summary>
public sealed class UIQuestContentController : UIComponent
{
    private readonly Dictionary<QuestWrapper, UIQuestItem> _questItems = [];
    private QuestClickController? _clickController;
    private TrophyRoadPointsService? _pointsService;
    private QuestsStateUpdater? _stateUpdater;
    private QuestsContainer? _questsContainer;
    private QuestItemSpawner? _itemSpawner;
    /// <summary>
    /// True while the three subscriptions made in OnShowStarted are in place; it keeps them from
    /// being added or removed twice.
    /// </summary>
    private bool _isListening;

    public required UIView Popup { get; init; }

    public required RectTransform ContentContainer { get; init; }

    public required UIQuestPositionChanger QuestPositionChanger { get; init; }

    public required UIQuestFXCurrencySpawner QuestFXCurrencySpawner { get; init; }

    public required Template ItemTemplate { get; init; }

    public IReadOnlyDictionary<QuestWrapper, UIQuestItem> QuestItems => _questItems;

    public void Construct(
        QuestClickController clickController,
        TrophyRoadPointsService pointsService,
        QuestsStateUpdater stateUpdater,
        QuestsContainer questsContainer,
        QuestItemSpawner itemSpawner
    )
    {
        _clickController = clickController;
        _pointsService = pointsService;
        _stateUpdater = stateUpdater;
        _questsContainer = questsContainer;
        _itemSpawner = itemSpawner;
    }

    protected override void OnCreate()
    {
        Popup.ShowStarted += OnShowStarted;
        Popup.HideStarted += OnHideStarted;
        // Rows go back at Hidden, not HideStarted, so the list stays filled while the popup is
        // closing.
        Popup.Hidden += ReturnRows;
    }

    protected override void OnDestroy()
    {
        if (Popup != null)
        {
            Popup.ShowStarted -= OnShowStarted;
            Popup.HideStarted -= OnHideStarted;
            Popup.Hidden -= ReturnRows;
        }
        StopListening();
    }

    private void OnShowStarted()
    {
        if (_questsContainer is null)
            return;
        // Returns whatever an earlier opening left, so no quest ends up with two rows.
        ReturnRows();
        var visible = _questsContainer.GetVisibleQuests();
        // One pass per state groups the rows, and within a state they keep the order of
        // GetVisibleQuests. With states A, B and quests B1, A1, B2, the rows come out as A1, B1,
        // B2. A quest whose state is missing from QuestStatesOrder gets no row.
        foreach (var state in UIQuestPositionChanger.QuestStatesOrder)
        foreach (var quest in visible)
        {
            if (quest.QuestState != state)
                continue;
            var row = _itemSpawner!.Spawn(ItemTemplate, ContentContainer);
            var data = QuestDataExtractor.Extract(quest);
            _questItems[quest] = row;
            QuestPositionChanger.Add(quest, row, force: true);
            UpdateQuest(row, data, quest);
        }
        // A second show without a hide between refills the rows but must not subscribe again, or
        // each event would be handled twice.
        if (_isListening)
            return;
        _isListening = true;
        _stateUpdater!.QuestStateChanged += OnQuestStateChanged;
        QuestFXCurrencySpawner.Completed += OnQuestFXCompleted;
        QuestFXCurrencySpawner.CurrencyCollected += OnVirtualCurrencyCollected;
    }

    // A popup is destroyed once hidden: its rows go back to the pool first, or they would die with it.
    private void ReturnRows()
    {
        foreach (var item in _questItems.Values)
            _itemSpawner?.Despawn(item);
        // Emptied together with the rows: a stale entry could update a pooled row that now serves
        // another quest.
        _questItems.Clear();
    }

    private void OnHideStarted()
    {
        // Listening stops first, so nothing raised during the clean-up below can touch the rows or
        // add points again.
        StopListening();
        _pointsService?.ResetFakePoints();
        QuestFXCurrencySpawner.Clear();
    }

    private void StopListening()
    {
        // Both hiding and destruction lead here, so the second call finds nothing to do.
        if (!_isListening)
            return;
        _isListening = false;
        _stateUpdater!.QuestStateChanged -= OnQuestStateChanged;
        // The spawner may already be gone at destruction. The state updater is released before
        // this check, as it would otherwise keep a handler on this list.
        if (QuestFXCurrencySpawner != null)
        {
            QuestFXCurrencySpawner.Completed -= OnQuestFXCompleted;
            QuestFXCurrencySpawner.CurrencyCollected -= OnVirtualCurrencyCollected;
        }
    }

    /// <summary>
    /// Each update passes a callback bound to this quest, since a pooled row may have served
    /// another one before.
    /// </summary>
    private void UpdateQuest(UIQuestItem row, QuestData data, QuestWrapper quest) =>
        row.UpdateContent(data, () => _clickController!.TryExecute(quest));

    // A quest that becomes visible while the list is open gets its row at the next opening.
    private void OnQuestStateChanged(QuestWrapper quest)
    {
        if (!_questItems.TryGetValue(quest, out var row))
            return;
        if (quest.QuestState == EQuestState.COLLECTED)
        {
            UpdateQuest(row, QuestDataExtractor.Extract(quest), quest);
            // The flight starts while the row is still in its old place. Only the order is updated
            // now; the row itself moves when OnQuestFXCompleted arrives.
            QuestFXCurrencySpawner.SpawnFor(row, quest);
            QuestPositionChanger.UpdateQuestOrderWithoutMoving(quest);
            return;
        }
        UpdateQuestDataAndPosition(quest, row);
    }

    private void UpdateQuestDataAndPosition(QuestWrapper quest, UIQuestItem row)
    {
        // Extracts the data afresh, so after a flight the row shows the quest as it is at landing.
        UpdateQuest(row, QuestDataExtractor.Extract(quest), quest);
        QuestPositionChanger.UpdateQuestPosition(quest, row, force: false);
    }

    private void OnQuestFXCompleted(QuestWrapper quest)
    {
        // A landing for a quest without a row is ignored.
        if (_questItems.TryGetValue(quest, out var row))
            UpdateQuestDataAndPosition(quest, row);
    }

    /// <summary>
    /// Adds each collected amount as it arrives; OnHideStarted resets these points.
    /// </summary>
    private void OnVirtualCurrencyCollected(int amount) => _pointsService?.AddFakePoints(amount);
}
