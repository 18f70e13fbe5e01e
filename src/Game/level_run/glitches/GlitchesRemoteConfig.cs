/*
 * Answers whether random and checkpoint glitches may play, from two boolean keys in a remote
 * config storage that may be absent.
 */
using Cordon.Engine.Injection;
using Tarvibase.RemoteConfigs;

namespace _project.Game.Glitches;

/// <summary>When glitches play, read at every use.</summary>
public sealed class GlitchesRemoteConfig(
    [Inject(Id = GlitchesRemoteConfig.RemoteConfigsKeys.Id, Optional = true)]
        RemoteConfigStorageManager? storage
)
{
    public static class RemoteConfigsKeys
    {
        public const string Id = "effects_glitch";
        public const string effects_glitch_play_on_random = "effects_glitch_play_on_random";
        public const string effects_glitch_play_on_checkpoint_change =
            "effects_glitch_play_on_checkpoint_change";
    }

    public bool PlayByRandom => Read(RemoteConfigsKeys.effects_glitch_play_on_random);

    public bool PlayOnCheckpointChange =>
        Read(RemoteConfigsKeys.effects_glitch_play_on_checkpoint_change);

    /// <summary>
    /// Without a storage the null falls through to false, and a storage is asked with false as its
    /// default, so either kind of glitch needs a value of true to play.
    /// </summary>
    private bool Read(string key) => storage?.GetBool(key, false) ?? false;
}
