/*
 * Answers whether each of four effects is on by asking the remote storage injected under this
 * class's own Id. The storage is optional, so a scene without it still builds this class and gets
 * every effect switched off.
 */
using Cordon.Engine.Injection;
using Tarvibase.RemoteConfigs;

namespace _project.Game.PostEffects;

/// <summary>The remote switches of the optional rendering effects, read at every use.</summary>
public sealed class PostEffectsRemoteConfig(
    [Inject(Id = PostEffectsRemoteConfig.RemoteConfigsKeys.Id, Optional = true)]
        RemoteConfigStorageManager? storage
)
{
    public static class RemoteConfigsKeys
    {
        public const string Id = "effects_post";
        public const string effects_post_glitches = "effects_post_glitches";
        public const string effects_post_grayscale = "effects_post_grayscale";
        public const string effects_post_red_eyes = "effects_post_red_eyes";
        public const string effects_post_decals = "effects_post_decals";
    }

    public bool IsGlitchesActive => Read(RemoteConfigsKeys.effects_post_glitches);

    public bool IsGrayscaleActive => Read(RemoteConfigsKeys.effects_post_grayscale);

    public bool IsRedEyesActive => Read(RemoteConfigsKeys.effects_post_red_eyes);

    public bool IsDecalsActive => Read(RemoteConfigsKeys.effects_post_decals);

    /// <summary>
    /// Both gaps end in false: a null storage through the ?? fallback, and a key without a value
    /// through the default given to GetBool.
    /// </summary>
    private bool Read(string key) => storage?.GetBool(key, false) ?? false;
}
