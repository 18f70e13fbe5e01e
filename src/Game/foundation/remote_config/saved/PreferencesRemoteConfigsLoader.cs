using Cordon.Engine.Diagnostics;
using Cordon.Engine.Storage.Json;
using Cordon.Engine.Storage.Preferences;

namespace Tarvibase.RemoteConfigs;

/// <summary>Reads a consumer's saved layer from the preference store.</summary>
public sealed class PreferencesRemoteConfigsLoader : IRemoteConfigsLoader
{
    public RemoteConfigsStorage Load(string id, RemoteConfigsStorage defaultValue)
    {
        var key = PreferencesRemoteConfigsKeys.GetKey(id);
        var store = PreferenceStore.Current;
        if (!store.HasKey(key))
            return defaultValue;
        var text = store.GetString(key, "");
        // A damaged saved layer is no reason to refuse to start: it counts as never saved.
        try
        {
            var saved = Json.FromJson<RemoteConfigsStorage>(text);
            return IsWhole(saved)
                ? saved
                : throw new FormatException("an array, element or key of it is null");
        }
        catch (Exception exception)
        {
            Log.Error(
                $"PreferencesRemoteConfigsLoader->Load: the saved layer '{key}' cannot be read, so it counts as absent: {exception.Message}"
            );
            return defaultValue;
        }
    }

    // The reader lets null stand for an array or an element; the layers are built on neither.
    private static bool IsWhole(RemoteConfigsStorage saved) =>
        IsWhole(saved.BoolElements)
        && IsWhole(saved.IntElements)
        && IsWhole(saved.FloatElements)
        && IsWhole(saved.StringElements);

    private static bool IsWhole<T>(T[]? elements)
        where T : class, IKeyElement =>
        elements is not null && Array.TrueForAll(elements, e => e is { Key: not null });
}
