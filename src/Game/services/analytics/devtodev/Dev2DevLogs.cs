/*
 * Logs a failed devtodev call twice, as a readable error line and as the exception, both labelled
 * "class->method".
 */
using Cordon.Engine.Diagnostics;

namespace Tarvibase.Analytics.DevToDev;

public static class Dev2DevLogs
{
    public static void LogException(string className, string methodName, Exception exception)
    {
        Log.Error($"{className}->{methodName}:\r\n{exception.Message}");
        Log.Exception(exception, $"{className}->{methodName}");
    }
}
