/*
 * Derives the preference key of a consumer's layer, so that loader and saver meet at one entry.
 */
namespace Tarvibase.RemoteConfigs;

public static class PreferencesRemoteConfigsKeys
{
    public const string REMOTE_CONFIG_PREFIX = "rc";

    /// <summary>"rc_weapons" for the consumer "weapons".</summary>
    public static string GetKey(string id) => REMOTE_CONFIG_PREFIX + "_" + id;
}
