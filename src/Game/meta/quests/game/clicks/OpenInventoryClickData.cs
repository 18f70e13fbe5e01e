/*
 * A press action with no settings of its own, told apart by its type.
 */
using Tarvibase.Quests;

namespace _project.Quests;

public sealed record OpenInventoryClickData : BaseQuestClickData
{
    public override string GetName() => "Open Inventory";
}
