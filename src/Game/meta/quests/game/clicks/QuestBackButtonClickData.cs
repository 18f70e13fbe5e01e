/*
 * A press action with no settings: the record's type alone ties it to
 * QuestBackButtonClickBehaviour.
 */
namespace Tarvibase.Quests;

public sealed record QuestBackButtonClickData : BaseQuestClickData
{
    public override string GetName() => "Back Button Click";
}
