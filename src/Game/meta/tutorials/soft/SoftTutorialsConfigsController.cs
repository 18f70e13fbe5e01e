using _project.Player.HealthRules;
using Cordon.Engine.Injection;
using Tarvibase.RemoteConfigs;

namespace _project.Tutorials;

/// <summary>
/// The soft hints' switches. Once remote values are in use a hint shows only below its remote
/// "disable from" level, so an absent key switches it off and the local flag plays no part.
/// </summary>
public sealed class SoftTutorialsConfigsController(
    [Inject(Id = SoftTutorialsConfigsController.RemoteConfigsKeys.Id)]
        RemoteConfigStorageManager storage,
    RemoteConfigsStateProvider stateProvider,
    PlayButtonSoftTutorialStarterConfig playButtonConfig,
    IProgressionLevels progression,
    GetNewWeaponSoftTutorialStarterConfig? getNewWeaponConfig = null,
    UpgradeWeaponSoftTutorialStarterConfig? upgradeWeaponConfig = null
)
{
    public static class RemoteConfigsKeys
    {
        public const string Id = "feat";
        public const string PopupSoftTutorialDisableFromLevel =
            "feat_popup_soft_tutorial_disable_from_level";
        public const string PlaySoftTutorialDisableFromLevel =
            "feat_play_soft_tutorial_disable_from_level";
    }

    public int GetCurrentLevelNumber() => progression.ProgressionLevelNumber;

    public bool IsPlayButtonTutorialEnabled() =>
        IsEnabled(
            playButtonConfig.IsEnabled,
            playButtonConfig.IsIgnoreRemoteConfig,
            RemoteConfigsKeys.PlaySoftTutorialDisableFromLevel
        );

    /// <summary>Off when the game binds no such hint.</summary>
    public bool IsGetNewWeaponTutorialEnabled() =>
        getNewWeaponConfig is not null
        && IsEnabled(
            getNewWeaponConfig.IsEnabled,
            getNewWeaponConfig.IsIgnoreRemoteConfig,
            RemoteConfigsKeys.PopupSoftTutorialDisableFromLevel
        );

    /// <summary>Off when the game binds no such hint.</summary>
    public bool IsUpgradeWeaponTutorialEnabled() =>
        upgradeWeaponConfig is not null
        && IsEnabled(
            upgradeWeaponConfig.IsEnabled,
            upgradeWeaponConfig.IsIgnoreRemoteConfig,
            RemoteConfigsKeys.PopupSoftTutorialDisableFromLevel
        );

    private bool IsEnabled(bool localSwitch, bool ignoresRemote, string disableFromLevelKey)
    {
        if (stateProvider.CurrentState == EStoragesState.None || ignoresRemote)
            return localSwitch;
        return GetCurrentLevelNumber() < storage.GetCurrentConfigs().GetInt(disableFromLevelKey, 0);
    }
}
