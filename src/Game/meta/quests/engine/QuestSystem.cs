/*
 * Ties the quest engine's events together: a requirement's report raises its count, the count may
 * change the quest's state, and a collected quest stops listening. Initialize hooks the handlers
 * before it makes the quests, so they are in place for any change that follows. The daily reset
 * and the developer shortcut change states through the same updater, which stores and announces
 * each change.
 */
using Cordon.Engine.Injection;

namespace Tarvibase.Quests;

/// <summary>The quest engine's entry point: makes the quests, counts reports, collects and resets.</summary>
public sealed class QuestSystem(
    QuestResetTimer questResetTimer,
    QuestsStateUpdater questsStateUpdater,
    QuestSpawner questSpawner,
    QuestsRequirementsSystem questsRequirementsSystem,
    QuestsContainer questsContainer
) : IInitializable, IDisposable
{
    public void Initialize()
    {
        questsRequirementsSystem.RepeatCountIncreased += OnRepeatCountIncreased;
        questsStateUpdater.QuestStateChanged += OnQuestStateChanged;
        questResetTimer.Reset += ResetAllQuests;
        questSpawner.SpawnQuests();
    }

    public void Dispose()
    {
        questsRequirementsSystem.RepeatCountIncreased -= OnRepeatCountIncreased;
        questsStateUpdater.QuestStateChanged -= OnQuestStateChanged;
        questResetTimer.Reset -= ResetAllQuests;
    }

    /// <summary>
    /// A quest that is already COLLECTED is left alone: nothing is stored or announced again.
    /// </summary>
    public void CollectQuest(QuestWrapper quest) =>
        questsStateUpdater.TryChangeQuestState(quest, EQuestState.COLLECTED);

    /// <summary>The developer page's shortcut; nothing counts again until the next daily reset.</summary>
    public void MarkAllQuestsAsCompleted()
    {
        questsStateUpdater.MarkAllQuestsAsCompleted();
        questsRequirementsSystem.UnsubscribeFromAllRequirements();
    }

    // Work toward completion counts only while the quest is open; unlock work counts in any state.
    private void OnRepeatCountIncreased(QuestWrapper quest, QuestRequirementWrapper requirement)
    {
        if (quest.IsToComplete(requirement) && quest.QuestState != EQuestState.AVAILABLE)
            return;
        // The count goes up first, because the state is computed from the counts.
        requirement.IncrementRepeatCount();
        questsStateUpdater.UpdateQuestState(quest);
    }

    private void OnQuestStateChanged(QuestWrapper quest)
    {
        if (quest.IsCollected)
            questsRequirementsSystem.UnsubscribeFromAllQuestRequirements(quest);
    }

    private void ResetAllQuests()
    {
        // Subscriptions are dropped before the counts, so no report lands on a half-reset quest
        // and the offer at the end does not come on top of old ones.
        questsRequirementsSystem.UnsubscribeFromAllRequirements();
        foreach (var quest in questsContainer.QuestWrappers)
        {
            quest.Reset();
            // Reset left the state at NONE, which ComputeState never returns, so this always
            // stores and announces the new state.
            questsStateUpdater.UpdateQuestState(quest);
        }
        // Comes last, since a behaviour may report as it subscribes and that count must land on a
        // reset quest.
        questsRequirementsSystem.SubscribeToAllQuestsRequirements();
    }
}
