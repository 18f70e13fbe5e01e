/*
 * Reads the intro's two settings from the storage injected under Id, handing it each setting's
 * default, or returns that default when no storage was bound.
 */
using Cordon.Engine.Injection;
using Tarvibase.RemoteConfigs;

namespace _project.Game.Intro;

/// <summary>The intro's remote switches; without the consumer they read their defaults.</summary>
public sealed class CutSceneRemoteConfigs(
    [Inject(Id = CutSceneRemoteConfigs.RemoteConfigsKeys.Id, Optional = true)]
        RemoteConfigStorageManager? storage
)
{
    public static class RemoteConfigsKeys
    {
        public const string Id = "feat";
        public const string feat_cutscene_enabled = "feat_cutscene_enabled";
        public const string feat_cutscene_start_from_second = "feat_cutscene_start_from_second";
    }

    public bool IsCutSceneEnabled() => GetBool(RemoteConfigsKeys.feat_cutscene_enabled, true);

    /// <summary>
    /// Returned unclamped; the controller holds it to the clip, so for a 20-second clip 35 becomes
    /// 20 and -5 becomes 0.
    /// </summary>
    public float GetVideoStartTime() =>
        GetFloat(RemoteConfigsKeys.feat_cutscene_start_from_second, 0f);

    public bool GetBool(string key, bool defaultValue) =>
        storage is null ? defaultValue : storage.GetBool(key, defaultValue);

    public float GetFloat(string key, float defaultValue) =>
        storage is null ? defaultValue : storage.GetFloat(key, defaultValue);
}
