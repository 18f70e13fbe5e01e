/*
 * Chooses between the asset's switches and the remote store's values, and relays store updates as
 * ConfigsChanged so that listeners can ask again. No answer is cached: IsLocal is evaluated on
 * every query, so two calls can differ. The relay works only between Initialize and Dispose.
 */
using Cordon.Engine.Injection;
using Tarvibase.RemoteConfigs;

namespace _project.Sounds;

/// <summary>
/// Whether each music track may play: the config's switch until remote values are in use, then
/// the "sfx" consumer's, off when absent.
/// </summary>
public sealed class GameBackgroundMusicConfigsController(
    [Inject(Id = GameBackgroundMusicConfigsController.RemoteConfigsKeys.Id)]
        RemoteConfigStorageManager storageManager,
    RemoteConfigsStateProvider stateProvider,
    GameBackgroundMusicConfig config
) : IInitializable, IDisposable
{
    public static class RemoteConfigsKeys
    {
        public const string Id = "sfx";
        public const string MenuMusicEnabled = "sfx_menu_music_enabled";
        public const string LevelMusicEnabled = "sfx_level_music_enabled";
    }

    public event Action? ConfigsChanged;

    public string LevelBackgroundMusic => config.LevelBackgroundMusic;

    public string MenuBackgroundMusic => config.MenuBackgroundMusic;

    public void Initialize() => storageManager.Updated += OnUpdated;

    public void Dispose() => storageManager.Updated -= OnUpdated;

    public bool IsMenuMusicEnabled() =>
        IsLocal
            ? config.MenuMusicEnabled
            : storageManager.GetBool(RemoteConfigsKeys.MenuMusicEnabled, false);

    public bool IsLevelMusicEnabled() =>
        IsLocal
            ? config.LevelMusicEnabled
            : storageManager.GetBool(RemoteConfigsKeys.LevelMusicEnabled, false);

    /// <summary>
    /// With IgnoreRemoteConfig false and state None, the asset's true is returned; in another state
    /// a missing key gives false, whatever the asset says.
    /// </summary>
    private bool IsLocal =>
        config.IgnoreRemoteConfig || stateProvider.CurrentState == EStoragesState.None;

    private void OnUpdated(EStoragesState state)
    {
        // With remote values ignored, an update can't alter either answer, so listeners are not
        // called.
        if (!config.IgnoreRemoteConfig)
            ConfigsChanged?.Invoke();
    }
}
