/*
 * Looks up two boolean switches in a remote config storage that is injected by id and may be
 * absent. Nothing is cached, so a changed remote value takes effect at the next read.
 */
using _project.Damage.Detectors;
using Cordon.Engine.Injection;
using Tarvibase.RemoteConfigs;

namespace _project.Player.Feedback;

/// <summary>The remote switches of the hurt greying and the floating damage numbers, read at every use.</summary>
public sealed class PlayerEffectsRemoteConfig(
    [Inject(Id = PlayerEffectsRemoteConfig.RemoteConfigsKeys.Id, Optional = true)]
        RemoteConfigStorageManager? storage
) : IDamageNumbersSwitch
{
    public static class RemoteConfigsKeys
    {
        public const string Id = "effects_player";
        public const string effects_player_grayscale = "effects_player_grayscale";
        public const string effects_player_damage_numbers = "effects_player_damage_numbers";
    }

    /// <summary>
    /// Without a storage the null-conditional call yields null and the switch reads as off.
    /// </summary>
    public bool IsEffectsGrayscaleEnable =>
        storage?.GetBool(RemoteConfigsKeys.effects_player_grayscale) ?? false;

    public bool IsDamageNumbersActive =>
        storage?.GetBool(RemoteConfigsKeys.effects_player_damage_numbers) ?? false;
}
