using Cordon.Engine.Injection;
using Tarvibase.RemoteConfigs;

namespace _project.Game;

/// <summary>
/// The automatic sniper/campaign switch. Once remote values are in use the remote flag decides
/// alone, off when absent: the local flag is no fallback then.
/// </summary>
public sealed class GameTypeSetterConfigsController(
    [Inject(Id = GameTypeSetterConfigsController.RemoteConfigsKeys.Id)]
        RemoteConfigStorageManager storageManager,
    RemoteConfigsStateProvider remoteConfigsStateProvider,
    GameTypeSetterConfig config
)
{
    public static class RemoteConfigsKeys
    {
        public const string Id = "feat";
        public const string AutoSwitchSniperCampaignModesEnabled =
            "feat_auto_switch_sniper_campaign_modes_enabled";
    }

    public int StartAutoSwitchFromLevelNumber => config.StartAutoSwitchFromLevelNumber;

    public bool IsAutoSwitchSniperCampaignEnabled() =>
        config.IsIgnoreRemoteConfig
        || remoteConfigsStateProvider.CurrentState == EStoragesState.None
            ? config.IsAutoSwitchSniperCampaignEnabled
            : storageManager.GetBool(RemoteConfigsKeys.AutoSwitchSniperCampaignModesEnabled, false);
}
