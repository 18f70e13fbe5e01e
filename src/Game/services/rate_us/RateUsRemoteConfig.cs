/*
 * Reads the rating level from the remote-config storage bound under the "ui" id, handing the
 * caller's default on to the storage with each read.
 */
using Cordon.Engine.Injection;
using Tarvibase.RemoteConfigs;

namespace Tarvik.RateUs;

public sealed class RateUsRemoteConfig(
    [Inject(Id = RateUsRemoteConfig.RemoteConfigsKeys.Id)] RemoteConfigStorageManager storage
)
{
    public static class RemoteConfigsKeys
    {
        public const string Id = "ui";
        public const string ui_rateus_show_on_level = "ui_rateus_show_on_level";
    }

    public int GetShowOnLevel(int defaultValue) =>
        storage.GetInt(RemoteConfigsKeys.ui_rateus_show_on_level, defaultValue);

    public int GetInt(string key, int defaultValue) => storage.GetInt(key, defaultValue);
}
