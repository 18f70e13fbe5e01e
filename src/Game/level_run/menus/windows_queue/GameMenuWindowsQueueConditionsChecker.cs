using Tarvibase.UI.Flow;

namespace _project.Game.Menus.WindowsQueue;

/// <summary>The menu's queue goes on only while the menu node is the active one.</summary>
public sealed class GameMenuWindowsQueueConditionsChecker(UIFlowHandler uiFlowHandler)
    : IWindowsQueueConditionsChecker
{
    public bool AreConditionsMet() => IsMenuActive(uiFlowHandler);

    internal static bool IsMenuActive(UIFlowHandler flow) =>
        flow.IsValid && flow.ActiveNode?.Name == NodesKeys.MENU_NODE;
}
