using Cordon.Engine.Storage.Json;
using Cordon.Engine.Storage.Preferences;

namespace Tarvibase.RemoteConfigs;

/// <summary>Keeps a consumer's layer in the preference store; the store goes to disk by its own rules.</summary>
public sealed class PreferencesRemoteConfigsSaver : IRemoteConfigsSaver
{
    public void Save(string id, RemoteConfigsStorage value) =>
        PreferenceStore.Current.SetString(
            PreferencesRemoteConfigsKeys.GetKey(id),
            Json.ToJson(value)
        );

    public void Clear(string id) =>
        PreferenceStore.Current.DeleteKey(PreferencesRemoteConfigsKeys.GetKey(id));
}
