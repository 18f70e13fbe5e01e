using Cordon.Engine.Loop;

namespace Cordon.Engine.Diagnostics;

/// <summary>
/// The log of the runtime on this thread, or the process's own before any runtime starts.
/// Messages begin with the class and the method: "Analytic->TrackEvent: _instance doesn't exist".
/// </summary>
public static class Log
{
    /// <summary>Where messages go when no runtime runs on the calling thread.</summary>
    public static Logger Process { get; } = new();

    public static Logger Current => Runtime.HasCurrent ? Runtime.Current.Logger : Process;

    public static void Info(string message) => Current.Write(LogLevel.Info, message);

    public static void Warning(string message) => Current.Write(LogLevel.Warning, message);

    public static void Error(string message) => Current.Write(LogLevel.Error, message);

    /// <summary>An exception that ended a callback or routine, with its stack.</summary>
    public static void Exception(Exception exception, string where) =>
        Current.Write(LogLevel.Error, $"Exception in {where}: {exception}");
}
