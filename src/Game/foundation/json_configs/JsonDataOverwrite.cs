/*
 * Writes JSON onto an existing object for both config base classes. Null or empty text returns
 * before parsing, and an exception is logged under the target's type name, not rethrown.
 */
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Storage.Json;

namespace Tarvik.JsonConfigs;

internal static class JsonDataOverwrite
{
    public static void Apply(object target, string? jsonData)
    {
        if (string.IsNullOrEmpty(jsonData))
            return;
        try
        {
            Json.Overwrite(jsonData, target);
        }
        catch (Exception exception)
        {
            Log.Error(
                $"{target.GetType().Name}->FromJson : [{exception.Message}]" + "\n" + exception
            );
        }
    }
}
