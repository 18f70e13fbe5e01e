namespace _project.Game.Menus.WindowsQueue;

/// <summary>Names of the flow graph's nodes that code looks for.</summary>
public static class NodesKeys
{
    public const string MENU_NODE = "UIMenu";
}
