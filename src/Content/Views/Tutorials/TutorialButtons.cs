using _project.Tutorials;
using Cordon.Engine.UI;
using Tarvibase.Tutorials;

namespace Cordon.Content.Views;

/// <summary>
/// The names by which tutorial steps point at the menus' elements, and the marks that carry them.
/// A step names one of these; `check` proves an element carries it.
/// </summary>
public static class TutorialButtons
{
    public const string GunsTab = "tab.guns";
    public const string MapTab = "tab.map";
    public const string StoreTab = "tab.store";
    public const string Play = "menu.play";

    /// <summary>A gun of the inventory's list; its parameter is the gun's skin id.</summary>
    public const string InventoryItem = "inventory.item";
    public const string Unlock = "inventory.unlock";
    public const string Upgrade = "inventory.upgrade";
    public const string Equip = "inventory.equip";

    public const string GetNewWeaponChoose = "popup.power.choose";
    public const string UpgradeWeaponGo = "popup.power.upgrade";
    public const string WeaponReadyPlay = "popup.power.play";
    public const string WeaponUnlockGo = "popup.unlock.go";
    public const string RaidGotIt = "popup.raid.ok";
    public const string SniperGotIt = "popup.sniper.ok";

    /// <summary>A game mode on the locations screen; the suffix is the mode's lower-case name.</summary>
    public const string ModeRaid = "mode.raid";
    public const string ModeSniper = "mode.sniper";

    /// <summary>Marks an element that is built with its screen.</summary>
    public static UIDefaultTutorialButton Mark(
        RectTransform rect,
        string id,
        ETutorialHoleShapeId shape = ETutorialHoleShapeId.RECTANGLE,
        ETutorialFingerPosition finger = ETutorialFingerPosition.DOWN_RIGHT
    ) =>
        rect.Owner.Add(
            new UIDefaultTutorialButton
            {
                Id = id,
                HighlightData = HighlightData.Over(rect, shape, finger),
            }
        );

    /// <summary>
    /// Marks an element that appears after its step began: in a popup, or shown only for some
    /// state (the unlock button of a locked gun). It asks for its highlight whenever it shows.
    /// </summary>
    public static UIInjectedTutorialPopupButton MarkLate(
        RectTransform rect,
        string id,
        ETutorialFingerPosition finger = ETutorialFingerPosition.DOWN_RIGHT,
        ETutorialHoleShapeId shape = ETutorialHoleShapeId.RECTANGLE
    ) =>
        rect.Owner.Add(
            new UIInjectedTutorialPopupButton
            {
                Id = id,
                HighlightData = HighlightData.Over(rect, shape, finger),
            }
        );
}
