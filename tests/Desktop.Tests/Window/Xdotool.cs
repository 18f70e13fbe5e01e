namespace Cordon.Desktop.Tests.Window;

/// <summary>Drives the test display's real mouse and keyboard, as a player's hands would.</summary>
internal static class Xdotool
{
    public static string Run(params string[] arguments) => Tool.Run("xdotool", arguments);

    /// <summary>The top-level window with that title that the process opened, once it is mapped.</summary>
    public static ulong FindWindow(int processId, string title)
    {
        ulong window = 0;
        var found = SpinWait.SpinUntil(
            () =>
            {
                var (code, output) = Tool.TryRun(
                    "xdotool",
                    [
                        "search",
                        "--all",
                        "--onlyvisible",
                        "--pid",
                        $"{processId}",
                        "--name",
                        $"^{title}$",
                    ]
                );
                return code == 0 && ulong.TryParse(output.Split('\n')[0], out window);
            },
            Tool.Patience
        );
        return found
            ? window
            : throw new TimeoutException($"Xdotool: no window '{title}' of process {processId}");
    }

    public static (int X, int Y, int Width, int Height) Geometry(ulong window)
    {
        var values = Run("getwindowgeometry", "--shell", $"{window}")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => pair[1]);
        return (
            int.Parse(values["X"]),
            int.Parse(values["Y"]),
            int.Parse(values["WIDTH"]),
            int.Parse(values["HEIGHT"])
        );
    }

    /// <summary>Puts the mouse at a pixel of the window, which may lie outside it.</summary>
    public static void MoveTo(ulong window, int x, int y)
    {
        var geometry = Geometry(window);
        // Not "--sync": it waits for a motion, and there is none when the mouse is already there.
        Run("mousemove", $"{geometry.X + x}", $"{geometry.Y + y}");
    }
}
