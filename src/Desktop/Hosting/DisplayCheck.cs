using System.Runtime.InteropServices;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// Whether a window can open at all. The window library ends in a segmentation fault when it finds
/// no display, so on Linux we ask the X server ourselves first. The answer is kept for the process:
/// asking the X server again between two windows left the next one unable to open.
/// </summary>
internal static class DisplayCheck
{
    private static readonly Lazy<string?> Answer = new(Ask);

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
            var display = XOpenDisplay(name);
            if (display == 0)
                return false;
            XCloseDisplay(display);
            return true;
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

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
