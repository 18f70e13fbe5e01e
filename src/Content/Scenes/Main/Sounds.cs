using _project.Player.Actor;
using _project.Sounds;
using Cordon.Content.Guns;
using Cordon.Content.Sounds;
using Cordon.Engine.Audio;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Tarvibase.Sounds;

namespace Cordon.Content.Scenes.Main;

/// <summary>
/// The main scene's sound: the menu's dusk and the fight's siege, the level's end stings, the
/// menus' ticks and chimes, the world's footsteps, impacts, blasts and breath, the guns' shots
/// and handling, and how far the player hears them in the level he plays.
/// </summary>
public static class Sounds
{
    public static GameBackgroundMusicConfig Music { get; } =
        new()
        {
            MenuBackgroundMusic = MusicLibrary.Menu,
            LevelBackgroundMusic = MusicLibrary.Level,
        };

    public static IReadOnlyList<UISoundsConfig.SoundConfig> Stings { get; } =
    [
        new(UISoundsConfig.UIEventType.Win, 1f, MusicLibrary.Win),
        new(UISoundsConfig.UIEventType.Lose, 1f, MusicLibrary.Lose),
        new(UISoundsConfig.UIEventType.ButtonClick, 1f, WorldSoundLibrary.UiClick),
        new(UISoundsConfig.UIEventType.GunUpgrade, 1f, WorldSoundLibrary.UiUpgrade),
        new(UISoundsConfig.UIEventType.GunStar, 1f, WorldSoundLibrary.UiStar),
    ];

    public static void Add(SceneContext context)
    {
        AddLibrary(Runtime.Current, MusicLibrary.Get());
        AddLibrary(Runtime.Current, WorldSoundLibrary.Get());
        AddLibrary(Runtime.Current, GunSoundLibrary.Get());
        context.AddInstallers([new GameMusicInstaller(Music), new HearingInstaller()]);
    }

    private sealed class HearingInstaller : IInstaller
    {
        public void Install(Container container)
        {
            // A scene without levels hears every sound only as far as it carries by itself.
            if (!container.HasBinding<ILevelsSegmentsController>())
                return;
            container
                .BindInterfacesTo<LevelHearing>()
                .AsSingle()
                .NonLazy()
                .WithArguments(AudioSystem.Of(Runtime.Current));
        }
    }

    // The first game of the process renders the music while its loading screen runs; the menu
    // music starts at the main scene's load, by which time it is usually there.
    private static void AddLibrary(Runtime runtime, Task<SoundLibrary> sounds)
    {
        if (sounds.IsCompletedSuccessfully)
        {
            Join(runtime, sounds.Result);
            return;
        }
        sounds.ContinueWith(
            done => runtime.MainThread.Post(() => Join(runtime, done.Result)),
            TaskContinuationOptions.OnlyOnRanToCompletion
        );
    }

    private static void Join(Runtime runtime, SoundLibrary library)
    {
        var audio = AudioSystem.Of(runtime);
        if (!audio.Libraries.Contains(library))
            audio.AddLibrary(library);
    }
}
