/*
 * Answers whether the play-anyway buttons are shown and whether the level reached opens them. Both
 * answers come from remote storage when UsesRemote holds, else from WeaponPowerPopupsConfig; the
 * choice is made anew at each call, so an answer can change once remote values arrive.
 */
using _project.Levels.Progression;
using Cordon.Engine.Injection;
using Tarvibase.RemoteConfigs;

namespace _project.Economy.Power;

public sealed class WeaponPowerPopupsConfigsController(
    [Inject(Id = WeaponPowerPopupsConfigsController.RemoteConfigsKeys.Id)]
        RemoteConfigStorageManager storage,
    RemoteConfigsStateProvider remoteState,
    ProgressionLevelsSystem progression,
    WeaponPowerPopupsConfig config
)
{
    public static class RemoteConfigsKeys
    {
        public const string Id = "feat";
        public const string feat_play_anyway_enabled = "feat_play_anyway_enabled";
        public const string feat_play_anyway_button_enable_from_level =
            "feat_play_anyway_button_enable_from_level";
    }

    private bool UsesRemote =>
        remoteState.CurrentState != EStoragesState.None && !config.IsIgnoreRemoteConfig;

    public bool IsPlayAnywayEnabled() =>
        UsesRemote
            ? storage.GetBool(RemoteConfigsKeys.feat_play_anyway_enabled)
            : config.IsPlayAnywayEnabled;

    /// <summary>
    /// The threshold itself counts as open: with the local default of 10, level 9 gives false and
    /// level 10 gives true.
    /// </summary>
    public bool IsPlayAnywayActiveAtLevel(int levelNumber) =>
        levelNumber
        >= (
            UsesRemote
                ? storage.GetInt(RemoteConfigsKeys.feat_play_anyway_button_enable_from_level)
                : config.PlayAnywayEnabledFromLevelNumber
        );

    public bool IsPlayAnywayCurrentlyActive() =>
        IsPlayAnywayActiveAtLevel(progression.ProgressionLevelNumber);
}
