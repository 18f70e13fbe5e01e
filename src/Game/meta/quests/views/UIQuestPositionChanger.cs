/*
 * Keeps a sorted list of quests and uses each quest's index there as the sibling index of its row.
 * Add does both steps at once. For a changed state they are separate:
 * UpdateQuestOrderWithoutMoving re-sorts the list, and UpdateQuestPosition later moves the row to
 * match.
 */
using Cordon.Engine.UI;

namespace Tarvibase.Quests;

/// <summary>Keeps the rows grouped: waiting to be collected, then open, then collected.</summary>
public sealed class UIQuestPositionChanger : UIComponent
{
    public static readonly EQuestState[] QuestStatesOrder =
    [
        EQuestState.COMPLETED,
        EQuestState.AVAILABLE,
        EQuestState.COLLECTED,
    ];

    private readonly List<QuestWrapper> _orderedQuests = [];

    public required VerticalAlignWithAnimation VerticalAlignWithAnimation { get; init; }

    public IReadOnlyList<QuestWrapper> OrderedQuests => _orderedQuests;

    /// <summary>A new quest goes in front of its own group.</summary>
    public int FindFirstFittedIndex(EQuestState state)
    {
        // With quests COMPLETED, AVAILABLE, COLLECTED listed, a new AVAILABLE one has place 1 and
        // gets index 1, ahead of the old one.
        var place = Array.IndexOf(QuestStatesOrder, state);
        for (var i = 0; i < _orderedQuests.Count; i++)
            if (Array.IndexOf(QuestStatesOrder, _orderedQuests[i].QuestState) >= place)
                return i;
        return _orderedQuests.Count;
    }

    public void Add(QuestWrapper quest, UIQuestItem item, bool force)
    {
        var index = FindFirstFittedIndex(quest.QuestState);
        _orderedQuests.Insert(index, quest);
        MoveElement(item, force, index);
    }

    public void UpdateQuestOrderWithoutMoving(QuestWrapper quest)
    {
        // The quest leaves the list first, so its own old entry cannot influence the index found
        // for its new state.
        _orderedQuests.Remove(quest);
        _orderedQuests.Insert(FindFirstFittedIndex(quest.QuestState), quest);
    }

    public void UpdateQuestPosition(QuestWrapper quest, UIQuestItem item, bool force)
    {
        var index = _orderedQuests.IndexOf(quest);
        if (index >= 0)
            MoveElement(item, force, index);
    }

    public void MoveElement(UIQuestItem item, bool force, int index) =>
        VerticalAlignWithAnimation.MoveElement(item.RectTransform, index, force);
}
