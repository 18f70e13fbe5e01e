namespace Cordon.Content.Views;

/// <summary>The categories and names by which the flow graph shows the menu and result views.</summary>
public static class MenuViewNames
{
    public const string Menu = "Menu";
    public const string Gameplay = "Gameplay";

    public const string Backdrop = "UIMenuBackdrop";
    public const string GameMenu = "UIGameMenu";
    public const string Money = "UIMoneyView";
    public const string Navigation = "UINavigationMenuView";
    public const string LevelLoading = "UILevelLoadingView";
    public const string LevelWin = "UILevelWinView";
    public const string LevelLose = "UILevelLoseView";
}
