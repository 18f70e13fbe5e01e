namespace Tarvibase.Quests;

/// <summary>Every quest in play, in creation order.</summary>
public sealed class QuestsContainer
{
    private readonly List<QuestWrapper> _quests = [];

    public IReadOnlyList<QuestWrapper> QuestWrappers => _quests;

    public void Add(QuestWrapper quest) => _quests.Add(quest);

    /// <summary>The quests a player may see: locked and unmade ones stay hidden.</summary>
    public List<QuestWrapper> GetVisibleQuests() =>
        [
            .. _quests.Where(q =>
                q.QuestState
                    is EQuestState.COMPLETED
                        or EQuestState.AVAILABLE
                        or EQuestState.COLLECTED
            ),
        ];
}
