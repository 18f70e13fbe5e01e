namespace Tarvibase.Quests;

/// <summary>A press on a quest row: runs an available quest's actions, then collects a completed one.</summary>
public sealed class QuestClickController(QuestSystem questSystem, IQuestClickExecute[] executors)
{
    public void TryExecute(QuestWrapper quest)
    {
        if (quest.QuestState == EQuestState.AVAILABLE)
        {
            foreach (var data in quest.QuestClickData)
            foreach (var executor in executors)
                executor.TryExecute(data);
        }
        // Read again: the actions may have completed it, and then the same press collects it.
        if (quest.QuestState == EQuestState.COMPLETED)
            MarkQuestAsCollected(quest);
    }

    public void MarkQuestAsCollected(QuestWrapper quest) => questSystem.CollectQuest(quest);
}
