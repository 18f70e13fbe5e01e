/*
 * Decides which state a quest is in and is the way its state changes. UpdateQuestState computes
 * the state from the collected flag and the counts, then TryChangeQuestState applies it, and
 * listeners hear of it only if it differs from the current one. Counts must therefore be changed
 * before the update is asked for.
 */
namespace Tarvibase.Quests;

/// <summary>Computes quest states and announces every change after it is made and stored.</summary>
public sealed class QuestsStateUpdater(QuestsContainer questsContainer)
{
    public event Action<QuestWrapper>? QuestStateChanged;

    public void UpdateQuestState(QuestWrapper quest) =>
        TryChangeQuestState(quest, ComputeState(quest));

    public void TryChangeQuestState(QuestWrapper quest, EQuestState state)
    {
        // An equal state ends here, so a count that does not move the quest on writes no flag and
        // raises no event.
        if (quest.QuestState == state)
            return;
        quest.ChangeState(state);
        QuestStateChanged?.Invoke(quest);
    }

    public void CollectQuest(QuestWrapper quest) =>
        TryChangeQuestState(quest, EQuestState.COLLECTED);

    public void MarkAllQuestsAsCompleted()
    {
        foreach (var quest in questsContainer.QuestWrappers)
            MarkQuestAsCompleted(quest);
    }

    /// <summary>Completion is tested before the lock: a quest whose work is done is COMPLETED whatever unlocks it.</summary>
    public static EQuestState ComputeState(QuestWrapper quest)
    {
        if (quest.IsCollected)
            return EQuestState.COLLECTED;
        // All is true for an empty list, so a quest with nothing to complete is COMPLETED from the
        // start.
        if (quest.QuestRequirementsToComplete.All(r => r.IsCompleted))
            return EQuestState.COMPLETED;
        // Any is false for an empty list, so a quest with nothing to unlock is never LOCKED.
        if (quest.QuestRequirementsToUnlock.Any(r => !r.IsCompleted))
            return EQuestState.LOCKED;
        return EQuestState.AVAILABLE;
    }

    private void MarkQuestAsCompleted(QuestWrapper quest)
    {
        foreach (var requirement in quest.QuestRequirementsToComplete)
            while (!requirement.IsCompleted)
                requirement.IncrementRepeatCount();
        foreach (var requirement in quest.QuestRequirementsToUnlock)
            while (!requirement.IsCompleted)
                requirement.IncrementRepeatCount();
        // Updated once after all the counts, so a LOCKED quest goes straight to COMPLETED with one
        // event; a collected one stays COLLECTED.
        UpdateQuestState(quest);
    }
}
