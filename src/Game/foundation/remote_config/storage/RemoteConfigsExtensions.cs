/*
 * Serves the game's reads of one consumer's values. Each getter reports the key and type to
 * RemoteConfigReads, then looks the key up in the layer that is current at that moment, so a new
 * read follows a state switch while a value the caller kept does not. The fallback applies when
 * the layer has no key of that type, even if another type has the same key.
 */
namespace Tarvibase.RemoteConfigs;

/// <summary>Typed reads of a consumer's current layer, each with the caller's fallback.</summary>
public static class RemoteConfigsExtensions
{
    public static bool GetBool(
        this RemoteConfigStorageManager manager,
        string key,
        bool defaultValue = false
    )
    {
        RemoteConfigReads.Report(manager, key, typeof(bool));
        return manager.GetCurrentConfigs().GetBool(key, defaultValue);
    }

    public static int GetInt(
        this RemoteConfigStorageManager manager,
        string key,
        int defaultValue = 0
    )
    {
        RemoteConfigReads.Report(manager, key, typeof(int));
        return manager.GetCurrentConfigs().GetInt(key, defaultValue);
    }

    public static float GetFloat(
        this RemoteConfigStorageManager manager,
        string key,
        float defaultValue = 0f
    )
    {
        RemoteConfigReads.Report(manager, key, typeof(float));
        return manager.GetCurrentConfigs().GetFloat(key, defaultValue);
    }

    public static string? GetString(
        this RemoteConfigStorageManager manager,
        string key,
        string? defaultValue = null
    )
    {
        RemoteConfigReads.Report(manager, key, typeof(string));
        return manager.GetCurrentConfigs().GetString(key, defaultValue);
    }

    /// <summary>A member named by the key's text (any case) or its number; else the key's integer.</summary>
    public static TEnum GetEnum<TEnum>(
        this RemoteConfigStorageManager manager,
        string key,
        TEnum defaultValue
    )
        where TEnum : struct, Enum
    {
        RemoteConfigReads.Report(manager, key, typeof(Enum));
        // Taken once, so the text and the integer are read from the same layer.
        var layer = manager.GetCurrentConfigs();
        var text = layer.GetString(key, null);
        // Numeric text parses even when no member has that number, so the result need not be a
        // declared member.
        if (!string.IsNullOrEmpty(text) && Enum.TryParse<TEnum>(text, true, out var named))
            return named;
        // Reached when the text is absent, empty or does not parse. The default is converted even
        // if the key exists, so its value must fit a 32-bit integer.
        var number = layer.GetInt(key, Convert.ToInt32(defaultValue));
        return (TEnum)Enum.ToObject(typeof(TEnum), number);
    }
}
