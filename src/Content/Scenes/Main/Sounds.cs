using _project.Sounds;
using Cordon.Content.Sounds;
using Cordon.Engine.Audio;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Tarvibase.Sounds;

namespace Cordon.Content.Scenes.Main;

/// <summary>The main scene's music: the menu's dusk, the fight's siege and the level's end stings.</summary>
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
    ];

    public static void Add(SceneContext context)
    {
        AddLibrary(Runtime.Current);
        context.AddInstallers([new GameMusicInstaller(Music)]);
    }

    // The first game of the process renders the music while its loading screen runs; the menu
    // music starts at the main scene's load, by which time it is usually there.
    private static void AddLibrary(Runtime runtime)
    {
        var music = MusicLibrary.Get();
        if (music.IsCompletedSuccessfully)
        {
            Join(runtime, music.Result);
            return;
        }
        music.ContinueWith(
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
