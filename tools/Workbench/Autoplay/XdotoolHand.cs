using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Cordon.Workbench.Autoplay;

/// <summary>
/// Moves the display's real mouse over the game's window, so that the bot's finger goes the whole
/// way a player's does: X server, window, the host's mouse reading. The tool runs on a thread of
/// its own, in order, so a slow call never holds a frame.
/// </summary>
public sealed class XdotoolHand : IHand, IDisposable
{
    private readonly BlockingCollection<string[]> _calls = [];
    private readonly Thread _worker;
    private readonly string _window;
    private (int X, int Y) _last = (-1, -1);

    private XdotoolHand(string window)
    {
        _window = window;
        _worker = new Thread(Work) { IsBackground = true, Name = "xdotool hand" };
        _worker.Start();
    }

    /// <summary>The hand over this process's window with that title, or null while it is not mapped yet.</summary>
    public static XdotoolHand? Over(string title)
    {
        var (code, output) = Run([
            "search",
            "--onlyvisible",
            "--pid",
            $"{Environment.ProcessId}",
            "--name",
            $"^{title}$",
        ]);
        var window = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        return code == 0 && window is not null ? new XdotoolHand(window) : null;
    }

    public void Down(Vector2 at)
    {
        MoveTo(at);
        _calls.Add(["mousedown", "1"]);
    }

    public void Move(Vector2 to) => MoveTo(to);

    public void Up(Vector2 at)
    {
        MoveTo(at);
        _calls.Add(["mouseup", "1"]);
    }

    public void Dispose()
    {
        _calls.CompleteAdding();
        _worker.Join();
        _calls.Dispose();
    }

    // The window letterboxes the virtual screen; pixels count from its top left.
    private void MoveTo(Vector2 at)
    {
        var (width, height) = Size();
        var scale = MathF.Min(width / 1920f, height / 1080f);
        var x = (int)MathF.Round((width - 1920f * scale) / 2f + at.X * scale);
        var y = (int)MathF.Round((height - 1080f * scale) / 2f + (1080f - at.Y) * scale);
        if ((x, y) == _last)
            return;
        _last = (x, y);
        _calls.Add([
            "mousemove",
            "--window",
            _window,
            x.ToString(CultureInfo.InvariantCulture),
            y.ToString(CultureInfo.InvariantCulture),
        ]);
    }

    private (float Width, float Height) _size;

    private (float Width, float Height) Size()
    {
        if (_size.Width > 0f)
            return _size;
        var (_, output) = Run(["getwindowgeometry", "--shell", _window]);
        var values = output
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => pair[1]);
        _size = (
            float.Parse(values.GetValueOrDefault("WIDTH", "1280"), CultureInfo.InvariantCulture),
            float.Parse(values.GetValueOrDefault("HEIGHT", "720"), CultureInfo.InvariantCulture)
        );
        return _size;
    }

    private void Work()
    {
        foreach (var call in _calls.GetConsumingEnumerable())
            Run(call);
    }

    private static (int Code, string Output) Run(string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }
}
