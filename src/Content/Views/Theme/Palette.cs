using Cordon.Engine.UI;

namespace Cordon.Content.Views;

/// <summary>
/// The menus take the HUD's colours: cream on a dark translucent ink, amber for the one thing to
/// press, red for danger. Everything else is a shade of these.
/// </summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex("#0E1220");

    /// <summary>Panels: the ink at 65%, so the place shows through.</summary>
    public static readonly Color Panel = Ink.WithAlpha(0.65f);

    /// <summary>Popups are solid, so the screen beneath does not read through their text.</summary>
    public static readonly Color Popup = Color.Hex("#171C2E");

    public static readonly Color Raised = Color.Hex("#232A40");

    public static readonly Color Cream = Color.Hex("#F6EEDC");

    public static readonly Color Muted = Cream.WithAlpha(0.62f);

    public static readonly Color Faint = Cream.WithAlpha(0.14f);

    public static readonly Color Amber = Color.Hex("#FFB52E");

    public static readonly Color AmberDeep = Color.Hex("#C9851A");

    public static readonly Color Danger = Color.Hex("#FF5A48");

    public static readonly Color Good = Color.Hex("#7CD67A");

    public static readonly Color Shade = Color.Hex("#05070D");
}
