using _project.Game.Menus.Tabs;
using Tarvibase.Quests;

namespace _project.Quests;

/// <summary>Switches the menu to the guns tab.</summary>
public sealed class OpenInventoryClickBehavior(UINavigationMenuView? navigation = null)
    : BaseQuestClickBehaviour<OpenInventoryClickData>
{
    protected override void Execute(OpenInventoryClickData data) => navigation?.SetGunsTabOn();
}
