namespace Cordon.Engine.Diagnostics;

public readonly record struct LogEntry(LogLevel Level, string Message)
{
    /// <summary>The line as log.txt holds it: "INFO ...", "WARNING ...", "ERROR ...".</summary>
    public override string ToString() =>
        Level switch
        {
            LogLevel.Info => "INFO " + Message,
            LogLevel.Warning => "WARNING " + Message,
            _ => "ERROR " + Message,
        };
}
