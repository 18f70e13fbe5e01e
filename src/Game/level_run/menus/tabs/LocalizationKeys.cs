/*
 * Holds the parameter name under which a tab's tooltip receives its unlock level.
 */
namespace _project.Game.Menus.Tabs;

public static class LocalizationKeys
{
    public const string LEVEL_NUMBER = "LEVEL_NUMBER";
}
