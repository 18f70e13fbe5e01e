namespace Tarvibase.Quests;

public sealed class QuestFactory(QuestsStateUpdater questsStateUpdater)
{
    /// <summary>A loaded quest with its state computed, which raises its first state change.</summary>
    public QuestWrapper Create(QuestConfig config)
    {
        var quest = new QuestWrapper(config);
        quest.Load();
        questsStateUpdater.UpdateQuestState(quest);
        return quest;
    }
}
