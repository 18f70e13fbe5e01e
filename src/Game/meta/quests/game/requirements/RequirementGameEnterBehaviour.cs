namespace Tarvibase.Quests;

/// <summary>Reports a game-enter requirement as soon as it is offered.</summary>
public sealed class RequirementGameEnterBehaviour
    : BaseRequirementBehaviour<RequirementGameEnterData>
{
    protected override void InternalSubscribe(
        RequirementGameEnterData data,
        QuestRequirementWrapper requirement
    ) => TryIncreaseRepeatCount(static _ => true, data, requirement);
}
