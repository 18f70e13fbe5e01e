using Cordon.Engine.Diagnostics;

namespace Cordon.Engine.Tests.Storage;

/// <summary>A logger whose messages a test can read back, from whichever thread wrote them.</summary>
public sealed class LogCapture
{
    private readonly List<LogEntry> entries = [];

    public LogCapture() =>
        Logger.AddSink(entry =>
        {
            lock (entries)
                entries.Add(entry);
        });

    public Logger Logger { get; } = new();

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (entries)
                return [.. entries];
        }
    }

    public IReadOnlyList<LogEntry> Of(LogLevel level) =>
        [.. Entries.Where(entry => entry.Level == level)];
}
