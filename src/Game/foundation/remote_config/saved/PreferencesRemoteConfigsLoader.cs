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
            return Json.FromJson<RemoteConfigsStorage>(text);
        }
        catch (Exception exception)
        {
            Log.Error(
                $"PreferencesRemoteConfigsLoader->Load: the saved layer '{key}' cannot be read, so it counts as absent: {exception.Message}"
            );
            return defaultValue;
        }
    }
}
