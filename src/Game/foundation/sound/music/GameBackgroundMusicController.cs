using _project.Levels.Progression;
using _project.Player.Actor;
using _project.Startup;
using Cordon.Engine.Injection;
using Tarvibase.Sounds;

namespace _project.Sounds;

/// <summary>
/// The menu music between runs and the level music during one. Nothing is kept: what plays is
/// decided at each trigger, and the menu music never plays while the player's next level is the
/// onboarding level.
/// </summary>
/// <remarks>
/// The run is optional: a scene without one plays the menu music when it has loaded, and nothing else.
/// </remarks>
public sealed class GameBackgroundMusicController(
    SFXManager sfx,
    GameBackgroundMusicConfigsController configs,
    AppSceneLoadingEventsHandler sceneLoading,
    ProgressionLevelsSystem progression,
    IGameController? gameController = null
) : IInitializable, IDisposable
{
    // A track asked for while its library was still being made: the music renders on worker
    // threads and can join after the menu first asks for it.
    private string? _missedTrack;

    public void Initialize()
    {
        sfx.SoundsAdded += OnSoundsAdded;
        if (gameController is not null)
            gameController.GameActiveChanged += OnGameActiveChanged;
        sceneLoading.LoadStateChanged += OnLoadStateChanged;
        configs.ConfigsChanged += OnConfigsChanged;
    }

    public void Dispose()
    {
        sfx.SoundsAdded -= OnSoundsAdded;
        if (gameController is not null)
            gameController.GameActiveChanged -= OnGameActiveChanged;
        sceneLoading.LoadStateChanged -= OnLoadStateChanged;
        configs.ConfigsChanged -= OnConfigsChanged;
        progression.Initialized -= OnProgressionInitialized;
    }

    public void PlaySound(string group)
    {
        var played = sfx.TryPlaySoundAndForget(group);
        // Muted or without audio, nothing would play later either; only a missing track waits.
        _missedTrack = !played && sfx.IsSoundsEnabled && sfx.IsActive ? group : null;
    }

    public void StopSound(string group)
    {
        if (_missedTrack == group)
            _missedTrack = null;
        sfx.StopAllOfSound(group);
    }

    public bool IsCurrentLevelOnboarding() => progression.IsCurrentLevelOnboarding();

    private void OnLoadStateChanged(AppSceneLoadingEventsHandler.EState state)
    {
        if (state == AppSceneLoadingEventsHandler.EState.LOADED)
            TryPlayMenuMusic();
    }

    private void OnGameActiveChanged(bool isActive)
    {
        if (isActive)
        {
            StopSound(configs.MenuBackgroundMusic);
            if (configs.IsLevelMusicEnabled())
                PlaySound(configs.LevelBackgroundMusic);
            return;
        }
        StopSound(configs.LevelBackgroundMusic);
        TryPlayMenuMusic();
    }

    // A track switched on is not started here: it waits for its next trigger.
    private void OnConfigsChanged()
    {
        if (!configs.IsLevelMusicEnabled())
            StopSound(configs.LevelBackgroundMusic);
        if (!configs.IsMenuMusicEnabled())
            StopSound(configs.MenuBackgroundMusic);
    }

    // Until progression knows the player's level nobody can say whether it is the onboarding
    // one, so a load that comes first plays the menu music once progression is ready.
    private void TryPlayMenuMusic()
    {
        if (!progression.IsInitialized)
        {
            progression.Initialized -= OnProgressionInitialized;
            progression.Initialized += OnProgressionInitialized;
            return;
        }
        if (configs.IsMenuMusicEnabled() && !IsCurrentLevelOnboarding())
            PlaySound(configs.MenuBackgroundMusic);
    }

    private void OnSoundsAdded()
    {
        if (_missedTrack is { } track)
            PlaySound(track);
    }

    private void OnProgressionInitialized()
    {
        progression.Initialized -= OnProgressionInitialized;
        if (gameController is not { IsGameActive: true })
            TryPlayMenuMusic();
    }
}
