using System.Runtime.InteropServices;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// Whether a window can open at all. The window library ends in a segmentation fault when it finds
/// no display, so on Linux we ask the X server ourselves first. The answer and the connection are
/// kept for the process: an X server resets when its last client leaves and refuses connections
/// while it does, so a closed check left the next window (or the context probe) unable to open.
/// </summary>
internal static class DisplayCheck
{
    private static readonly Lazy<string?> Answer = new(Ask);

    /// <summary>The connection the check made, held open for the process; 0 before the check or without one.</summary>
    public static nint Connection { get; private set; }

    /// <summary>Null when a display is there, else the reason in one line.</summary>
    public static string? FindProblem() => Answer.Value;

    private static string? Ask()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x))
        {
            return string.IsNullOrEmpty(wayland)
                ? "Cordon needs a display, but neither DISPLAY nor WAYLAND_DISPLAY is set."
                : "Cordon draws through X11: WAYLAND_DISPLAY is set but DISPLAY is not (start XWayland).";
        }
        return CanOpen(x) ? null : $"Cordon cannot reach the X display '{x}'.";
    }

    private static bool CanOpen(string name)
    {
        try
        {
            Connection = XOpenDisplay(name);
            return Connection != 0;
        }
        catch (Exception exception)
            when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without libX11 the window library cannot open a window either.
            return false;
        }
    }

    [DllImport("libX11.so.6", BestFitMapping = false)]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}
