namespace Tarvibase.Quests;

/// <summary>The stored record of one requirement: {"CurrentRepeatCount": n}.</summary>
public sealed class QuestRequirementDataWrapper
{
    public int CurrentRepeatCount;
}
