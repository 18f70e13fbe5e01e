/*
 * Asks the remote config storage injected under its own id for a single boolean, passing false as
 * the fallback; DecalsPainterActivator reads it when deciding whether a zombie paints.
 */
using Cordon.Engine.Injection;
using Tarvibase.RemoteConfigs;

namespace _project.Enemies.Decals;

/// <summary>The remote switch for blood decals, read anew at each call.</summary>
public sealed class DecalsPainterRemoteConfig(
    [Inject(Id = DecalsPainterRemoteConfig.RemoteConfigsKeys.Id)]
        RemoteConfigStorageManager storageManager
)
{
    public static class RemoteConfigsKeys
    {
        public const string Id = "effects_decals";
        public const string effects_decals_painter_enabled = "effects_decals_painter_enabled";
    }

    public bool DecalsPainterEnabled =>
        storageManager.GetBool(RemoteConfigsKeys.effects_decals_painter_enabled, false);
}
