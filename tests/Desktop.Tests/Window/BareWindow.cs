using Cordon.Desktop.Hosting;
using Raylib_cs;

namespace Cordon.Desktop.Tests.Window;

/// <summary>A small window of this process, without the game's host, for tests that draw on their own.</summary>
internal static class BareWindow
{
    /// <summary>
    /// Opens a window <paramref name="size"/> pixels a side, asking the display first as the game's
    /// host does. The question keeps its connection open for the process: without it each closed
    /// window was the X server's last client, the server reset, and now and then the next window's
    /// start-up crashed the whole test process inside the window library.
    /// </summary>
    public static void Open(int size, string title)
    {
        if (WindowHost.FindProblem() is { } problem)
            throw new InvalidOperationException(problem);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(size, size, title);
        if (Raylib.IsWindowReady())
            return;
        Raylib.CloseWindow();
        throw new InvalidOperationException($"{title}: the window did not open");
    }
}
