using Cordon.Engine.Loop;

namespace Cordon.Desktop.Screen;

/// <summary>
/// The window's current size and letterbox, for the renderer and the UI. The host refreshes it before
/// every frame, so a resize shows in the very frame that follows it.
/// </summary>
public sealed class WindowScreen
{
    private WindowScreen() { }

    public static WindowScreen Of(Runtime runtime) => runtime.System(_ => new WindowScreen());

    public ScreenMapping Mapping { get; private set; } = new(1280, 720);

    /// <summary>True in the frame whose window size differs from the one before.</summary>
    public bool WasResized { get; private set; }

    internal void Update(int windowWidth, int windowHeight)
    {
        // A minimised window reports no size; keep mapping into one pixel rather than dividing by zero.
        windowWidth = Math.Max(windowWidth, 1);
        windowHeight = Math.Max(windowHeight, 1);
        WasResized = windowWidth != Mapping.WindowWidth || windowHeight != Mapping.WindowHeight;
        if (WasResized)
            Mapping = new ScreenMapping(windowWidth, windowHeight);
    }
}
