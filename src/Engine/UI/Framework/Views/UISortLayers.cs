namespace Cordon.Engine.UI.Framework;

/// <summary>
/// The canvas sort orders the screens stack by. Popups lie over the loading view, so a purchase's
/// wait can show over it, and under the tutorial, which must point at buttons inside popups.
/// </summary>
public static class UISortLayers
{
    public const int Screens = 0;
    public const int Hud = 100;
    public const int Loading = 1000;
    public const int Popups = 2000;
    public const int Tutorial = 3000;
    public const int DeveloperPanel = 32766;
}
