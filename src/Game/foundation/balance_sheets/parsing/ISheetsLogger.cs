using Cordon.Engine.Diagnostics;

namespace Tarvibase.Sheets;

/// <summary>Where sheet loading reports what it met; the service hands in one that writes to the game's log.</summary>
public interface ISheetsLogger
{
    void Info(string message);

    void Warning(string message);

    void Error(string message);
}

public sealed class EngineSheetsLogger : ISheetsLogger
{
    public static EngineSheetsLogger Instance { get; } = new();

    public void Info(string message) => Log.Info(message);

    public void Warning(string message) => Log.Warning(message);

    public void Error(string message) => Log.Error(message);
}
