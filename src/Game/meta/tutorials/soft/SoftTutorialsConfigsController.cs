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
    IProgressionLevels progression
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

    public bool IsPlayButtonTutorialEnabled()
    {
        if (
            stateProvider.CurrentState == EStoragesState.None
            || playButtonConfig.IsIgnoreRemoteConfig
        )
            return playButtonConfig.IsEnabled;
        return GetCurrentLevelNumber()
            < storage
                .GetCurrentConfigs()
                .GetInt(RemoteConfigsKeys.PlaySoftTutorialDisableFromLevel, 0);
    }
}
