namespace Cordon.Engine.Diagnostics;

/// <summary>
/// One runtime's log. Thread-safe: background writers log through the logger of the runtime that
/// made them. Sinks are called under a lock, in the order messages arrive.
/// </summary>
public sealed class Logger
{
    private readonly Lock gate = new();
    private readonly List<Action<LogEntry>> sinks = [];

    public void AddSink(Action<LogEntry> sink)
    {
        lock (gate)
            sinks.Add(sink);
    }

    public void RemoveSink(Action<LogEntry> sink)
    {
        lock (gate)
            sinks.Remove(sink);
    }

    /// <summary>Messages below this level are dropped before any sink sees them.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
            return;
        var entry = new LogEntry(level, message);
        lock (gate)
        {
            foreach (var sink in sinks)
            {
                try
                {
                    sink(entry);
                }
                catch
                {
                    // A broken sink must not take the game down with it, nor log about itself.
                }
            }
        }
    }
}
