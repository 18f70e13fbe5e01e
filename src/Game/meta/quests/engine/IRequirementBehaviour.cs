namespace Tarvibase.Quests;

/// <summary>Turns one kind of game event into reports on the requirements of its own data kind.</summary>
public interface IRequirementBehaviour
{
    event Action<QuestWrapper, QuestRequirementWrapper>? RepeatCountIncreased;

    void TrySubscribe(QuestWrapper quest, QuestRequirementWrapper requirement);

    void TryUnsubscribe(QuestRequirementWrapper requirement);
}
