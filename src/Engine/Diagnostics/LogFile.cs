using Cordon.Engine.Loop;
using Cordon.Engine.Storage;

namespace Cordon.Engine.Diagnostics;

/// <summary>
/// log.txt in the data folder: every message of a logger, a line each, as <see cref="LogEntry"/>
/// prints it. A message's own line breaks are written as "\n", so each line is one message and
/// begins with its level.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;

    private readonly Logger logger;
    private readonly RotatingLineFile file;

    public LogFile(Logger logger, string path, long maxBytes = DefaultMaxBytes)
    {
        this.logger = logger;
        // The file cannot report its own trouble through the logger it writes.
        file = new RotatingLineFile(path, maxBytes, message => Console.Error.WriteLine(message));
        logger.AddSink(Append);
    }

    public RotatingLineFile File => file;

    /// <summary>The runtime's log, into the runtime's data folder; the runtime disposes it.</summary>
    public static LogFile Open(Runtime runtime, long maxBytes = DefaultMaxBytes)
    {
        if (runtime.TryGetSystem<LogFile>(out _))
            throw new InvalidOperationException(
                "LogFile->Open: this runtime already has its log file"
            );
        var path = DataFolder.Of(runtime).PathOf(DataFolder.LogFile);
        return runtime.System(r => new LogFile(r.Logger, path, maxBytes));
    }

    public static string LineOf(LogEntry entry) =>
        entry.ToString().Replace("\r\n", "\\n").Replace('\r', '\n').Replace("\n", "\\n");

    private void Append(LogEntry entry) => file.WriteLine(LineOf(entry));

    public Task Flush() => file.Flush();

    public void Dispose()
    {
        logger.RemoveSink(Append);
        file.Dispose();
    }
}
