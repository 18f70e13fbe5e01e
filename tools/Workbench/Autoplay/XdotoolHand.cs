using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Cordon.Workbench.Autoplay;

/// <summary>
/// Moves the display's real mouse over the game's window, so that the bot's finger goes the whole
/// way a player's does: X server, window, the host's mouse reading. One tool process stays open and
/// takes its commands line by line: starting a process for each move costs tens of milliseconds on
/// a busy machine, and a queue of them made the finger lag further behind the eye every frame.
/// </summary>
public sealed class XdotoolHand : IHand, IDisposable
{
    private readonly Process _tool;
    private readonly string _window;
    private readonly (float Width, float Height) _size;
    private (int X, int Y) _last = (-1, -1);

    private XdotoolHand(string window, (float Width, float Height) size)
    {
        _window = window;
        _size = size;
        var start = new ProcessStartInfo("xdotool")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // "-" reads commands from standard input and runs each as its line arrives.
        start.ArgumentList.Add("-");
        _tool = Process.Start(start)!;
        _tool.StandardInput.AutoFlush = true;
        _tool.OutputDataReceived += (_, _) => { };
        _tool.ErrorDataReceived += (_, _) => { };
        _tool.BeginOutputReadLine();
        _tool.BeginErrorReadLine();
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
        return code == 0 && window is not null ? new XdotoolHand(window, Size(window)) : null;
    }

    public void Down(Vector2 at)
    {
        MoveTo(at);
        Send("mousedown 1");
    }

    public void Move(Vector2 to) => MoveTo(to);

    public void Up(Vector2 at)
    {
        MoveTo(at);
        Send("mouseup 1");
    }

    public void Dispose()
    {
        if (!_tool.HasExited)
        {
            _tool.StandardInput.Close();
            if (!_tool.WaitForExit(5000))
                _tool.Kill();
        }
        _tool.Dispose();
    }

    // The window letterboxes the virtual screen; pixels count from its top left.
    private void MoveTo(Vector2 at)
    {
        var scale = MathF.Min(_size.Width / 1920f, _size.Height / 1080f);
        var x = (int)MathF.Round((_size.Width - 1920f * scale) / 2f + at.X * scale);
        var y = (int)MathF.Round((_size.Height - 1080f * scale) / 2f + (1080f - at.Y) * scale);
        if ((x, y) == _last)
            return;
        _last = (x, y);
        Send(string.Create(CultureInfo.InvariantCulture, $"mousemove --window {_window} {x} {y}"));
    }

    private void Send(string command)
    {
        if (_tool.HasExited)
            throw new InvalidOperationException(
                $"XdotoolHand: the mouse tool ended with code {_tool.ExitCode}"
            );
        _tool.StandardInput.WriteLine(command);
    }

    private static (float Width, float Height) Size(string window)
    {
        var (_, output) = Run(["getwindowgeometry", "--shell", window]);
        var values = output
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => pair[1]);
        return (
            float.Parse(values.GetValueOrDefault("WIDTH", "1280"), CultureInfo.InvariantCulture),
            float.Parse(values.GetValueOrDefault("HEIGHT", "720"), CultureInfo.InvariantCulture)
        );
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
