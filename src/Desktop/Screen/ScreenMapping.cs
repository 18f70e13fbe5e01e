using System.Numerics;
using Cordon.Engine.Input;

namespace Cordon.Desktop.Screen;

/// <summary>
/// Where the 1920 x 1080 virtual screen (origin bottom left, y up) lies in a window of a given size
/// in pixels (origin top left, y down): scaled to fit whole and centred, with bars on the spare sides.
/// </summary>
public readonly record struct ScreenMapping
{
    public ScreenMapping(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(windowWidth, 1);
        WindowHeight = Math.Max(windowHeight, 1);
        Scale = MathF.Min(
            WindowWidth / InputState.ScreenWidth,
            WindowHeight / InputState.ScreenHeight
        );
        var width = InputState.ScreenWidth * Scale;
        var height = InputState.ScreenHeight * Scale;
        Letterbox = new PixelRect(
            (WindowWidth - width) / 2f,
            (WindowHeight - height) / 2f,
            width,
            height
        );
    }

    public int WindowWidth { get; }

    public int WindowHeight { get; }

    /// <summary>Window pixels per virtual unit.</summary>
    public float Scale { get; }

    /// <summary>The virtual screen's rectangle in window pixels; outside it the bars are drawn.</summary>
    public PixelRect Letterbox { get; }

    /// <summary>Not clamped: a drag that leaves the window goes on past the screen's edges.</summary>
    public Vector2 ToVirtual(Vector2 windowPixel) =>
        new(
            (windowPixel.X - Letterbox.X) / Scale,
            InputState.ScreenHeight - (windowPixel.Y - Letterbox.Y) / Scale
        );

    public Vector2 ToWindow(Vector2 virtualPoint) =>
        new(
            Letterbox.X + virtualPoint.X * Scale,
            Letterbox.Y + (InputState.ScreenHeight - virtualPoint.Y) * Scale
        );
}
