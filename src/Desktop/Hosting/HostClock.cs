using System.Diagnostics;

namespace Cordon.Desktop.Hosting;

/// <summary>The window's real clock: the player's date at start and the seconds between frames.</summary>
internal sealed class HostClock
{
#pragma warning disable RS0030 // The window host is where real time enters the game; the engine's clocks read it from here.
    private long last = Stopwatch.GetTimestamp();

    public static DateTime StartUtc => DateTime.UtcNow;

    /// <summary>Real seconds since the previous call, or since the clock was made.</summary>
    public double NextFrame()
    {
        var now = Stopwatch.GetTimestamp();
        var seconds = Stopwatch.GetElapsedTime(last, now).TotalSeconds;
        last = now;
        return seconds;
    }
#pragma warning restore RS0030
}
