/*
 * Turns the config's fractional rectangles into a DevToolData in scaled GUI units. The
 * one-argument CalculateData reads the current screen size and safe area and hands them to the
 * longer overload, which works from its arguments alone. Nothing is stored here, so a change of
 * screen size shows only after another call.
 */
using System.Numerics;
using Cordon.Engine.Input;
using Cordon.Engine.UI;

namespace Tarvik.DevTools;

/// <summary>The panel's layout arithmetic, in the GUI's units (origin top left, y down).</summary>
public static class DevToolsGUIExtensions
{
    public const string STYLE_BOX = "Box";

    public static DevToolData CalculateData(DevToolConfig config) =>
        CalculateData(
            config,
            new Vector2(InputState.ScreenWidth, InputState.ScreenHeight),
            GetSafeArea()
        );

    public static DevToolData CalculateData(DevToolConfig config, Vector2 screen, Rect safeArea)
    {
        // The order matters: the panel's rectangle is worked out from the rescale factors, and its
        // size then turns the config's fractions into units.
        var rescale = CalculateRescaleVector(config.TargetScreenSize, screen);
        var panel = CalculatePanelRect(config, screen, safeArea, rescale);
        var size = panel.Size;
        var area = CalculateRect(config.AreaRect, size);
        return new DevToolData(
            config.IsGuiActive,
            config.TargetScreenSize,
            rescale,
            panel,
            new Rect(area.Min * 0.95f, area.Size * 0.95f),
            CalculateRect(config.TopAreaRect, size),
            CalculateRect(config.ShowButtonAreaRect, size),
            area
        );
    }

    /// <summary>Both factors come out as the screen height over the target height: scaled by height alone.</summary>
    public static Vector3 CalculateRescaleVector(Vector2 target, Vector2 screen) =>
        new(screen.X / (target.Y * screen.X / screen.Y), screen.Y / target.Y, 1f);

    public static Rect CalculatePanelRect(
        DevToolConfig config,
        Vector2 screen,
        Rect safeArea,
        Vector3 rescale
    )
    {
        // Without the safe area the panel takes the target size from the top left corner, whatever
        // the screen's shape.
        if (!config.UseSafeArea)
            return new Rect(Vector2.Zero, config.TargetScreenSize);
        var (sx, sy) = (rescale.X, rescale.Y);
        var x = safeArea.XMin / sx;
        var y = (screen.Y - (safeArea.YMin + safeArea.Height)) / sx;
        return new Rect(
            x,
            y,
            (safeArea.XMin + safeArea.Width - x) / sx,
            (screen.Y - safeArea.YMin - y) / sy
        );
    }

    /// <summary>
    /// The result is relative to the panel's corner: a left edge of 0.5 in a panel 1000 wide gives
    /// 500. The panel's own offset is not included, so DevToolView adds PanelArea.Min when it
    /// places the backdrops.
    /// </summary>
    public static Rect CalculateRect(Rect fraction, Vector2 size) =>
        new(
            fraction.XMin * size.X,
            fraction.YMin * size.Y,
            fraction.Width * size.X,
            fraction.Height * size.Y
        );

    /// <summary>A desktop window has no notch or rounded corners: the whole screen is safe.</summary>
    public static Rect GetSafeArea() => new(0, 0, InputState.ScreenWidth, InputState.ScreenHeight);
}
