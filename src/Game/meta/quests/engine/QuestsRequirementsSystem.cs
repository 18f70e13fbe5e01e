/*
 * Stands between the quests and the behaviours that watch the game. Each requirement is offered to
 * each behaviour, which decides for itself whether to take it, and a behaviour's report comes back
 * through one shared event. QuestSystem listens to that event to raise the counts, and drops and
 * renews the subscriptions around a daily reset.
 */
using Cordon.Engine.Injection;

namespace Tarvibase.Quests;

/// <summary>Offers every quest's requirements to every behaviour and passes their reports on.</summary>
public sealed class QuestsRequirementsSystem(
    QuestsContainer questsContainer,
    IRequirementBehaviour[] behaviours
) : IInitializable, IDisposable
{
    /// <summary>
    /// Tells only that something was reported: the count is raised by a listener, so those
    /// subscribed earlier run before the later ones see it.
    /// </summary>
    public event Action<QuestWrapper, QuestRequirementWrapper>? RepeatCountIncreased;

    public void Initialize()
    {
        // Hooked before the offer, because a behaviour may report while it subscribes and that
        // report would otherwise be lost.
        foreach (var behaviour in behaviours)
            behaviour.RepeatCountIncreased += OnRepeatCountIncreased;
        SubscribeToAllQuestsRequirements();
    }

    public void Dispose()
    {
        // Unhooked first, so nothing reported during the unsubscribing is passed on.
        foreach (var behaviour in behaviours)
            behaviour.RepeatCountIncreased -= OnRepeatCountIncreased;
        UnsubscribeFromAllRequirements();
    }

    /// <summary>
    /// Quests are offered whatever their state, and earlier subscriptions are not dropped here; the
    /// daily reset calls UnsubscribeFromAllRequirements first.
    /// </summary>
    public void SubscribeToAllQuestsRequirements()
    {
        // A behaviour may report at subscription, and the report may change the container's
        // quests' states: walk a copy.
        foreach (var quest in questsContainer.QuestWrappers.ToArray())
        {
            foreach (var requirement in quest.QuestRequirementsToUnlock)
            foreach (var behaviour in behaviours)
                behaviour.TrySubscribe(quest, requirement);
            foreach (var requirement in quest.QuestRequirementsToComplete)
            foreach (var behaviour in behaviours)
                behaviour.TrySubscribe(quest, requirement);
        }
    }

    public void UnsubscribeFromAllQuestRequirements(QuestWrapper quest)
    {
        // Each behaviour is asked about each requirement, since no record is kept here of who took
        // it.
        foreach (var requirement in quest.QuestRequirementsToComplete)
        foreach (var behaviour in behaviours)
            behaviour.TryUnsubscribe(requirement);
        foreach (var requirement in quest.QuestRequirementsToUnlock)
        foreach (var behaviour in behaviours)
            behaviour.TryUnsubscribe(requirement);
    }

    public void UnsubscribeFromAllRequirements()
    {
        foreach (var quest in questsContainer.QuestWrappers)
            UnsubscribeFromAllQuestRequirements(quest);
    }

    private void OnRepeatCountIncreased(QuestWrapper quest, QuestRequirementWrapper requirement) =>
        RepeatCountIncreased?.Invoke(quest, requirement);
}
