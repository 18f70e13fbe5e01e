/*
 * Decides invincibility by comparing the campaign level with a limit, which comes from the local
 * config unless remote storage has a state and the config does not ignore it.
 */
using Tarvibase.RemoteConfigs;

namespace _project.Player.HealthRules;

/// <summary>Whether a new player is still kept from dying, read anew on every call.</summary>
public sealed class PlayerDamageableConfigsController(
    RemoteConfigStorageManager storage,
    RemoteConfigsStateProvider stateProvider,
    PlayerDamageableConfig config,
    IProgressionLevels progression
)
{
    public static class RemoteConfigsKeys
    {
        public const string Id = "feat";
        public const string InvincibilityDisableFromLevel =
            "feat_player_invincibility_disable_from_level";
    }

    public float MinHealthPercent => config.MinHealthPercent;

    /// <summary>
    /// The limit is exclusive: with 10, level 9 is still protected and level 10 is not. A remote
    /// limit of 0 protects no level from 0 upwards.
    /// </summary>
    public bool IsInvincibilityEnabled()
    {
        var limit = config.InvincibilityDisabledFromLevelNumber;
        if (stateProvider.CurrentState != EStoragesState.None && !config.IsIgnoreRemoteConfig)
            limit = storage
                .GetCurrentConfigs()
                .GetInt(RemoteConfigsKeys.InvincibilityDisableFromLevel, 0);
        return progression.ProgressionLevelNumber < limit;
    }
}
