using Cordon.Engine.Audio;

namespace Cordon.Content.Sounds;

/// <summary>
/// The music and the level's end stings as a named sound library. It renders once a process, on
/// the thread pool, the first time a game asks for it.
/// </summary>
public static class MusicLibrary
{
    public const string Name = "Music";

    public const string Menu = "Music_Menu";
    public const string Level = "Music_Level";
    public const string Win = "Sting_Win";
    public const string Lose = "Sting_Lose";

    // A sting is a held chord, and what is held sounds louder than a shot's crack of the same
    // peak: at this volume its loudest 400 ms carry what a shot's do, so the end of a level lands
    // as loud as the fight was, no louder.
    private const float StingVolume = 0.36f;

    // The samples never change, so every host of the process shares one render.
    private static readonly Lazy<Task<SoundLibrary>> library = new(BuildAsync);

    public static Task<SoundLibrary> Get() => library.Value;

    // The fight's music lies under the action: as the first level plays, 10 dB under the player's
    // shots and a little under the zombies' voices around him, so a groan from across the street
    // is heard over it. At 0.42 of the shots' old level it sat 4 dB under them and over every
    // zombie past a few metres. It comes down with the zombies' crowd, so the voices keep their
    // place over it.
    private const float LevelVolume = 0.173f;

    // The menu's a little under the fight's old level, so the start of a run does not fall away
    // into quiet, and the menu's ticks still sit under it.
    private const float MenuVolume = 0.345f;

    private static async Task<SoundLibrary> BuildAsync()
    {
        var menu = Task.Run(() => Loop(Menu, MusicScore.Dusk, MenuVolume));
        var level = Task.Run(() => Loop(Level, MusicScore.Siege, LevelVolume));
        var win = Task.Run(() =>
            new Sound(Win, Kept(Win, MusicScore.Victory)) { Volume = StingVolume }
        );
        var lose = Task.Run(() =>
            new Sound(Lose, Kept(Lose, MusicScore.Defeat)) { Volume = StingVolume }
        );
        var music = new SoundLibrary(Name);
        foreach (var sound in await Task.WhenAll(menu, level, win, lose))
            music.Add(sound);
        return music;
    }

    private static Sound Loop(string name, Func<SoundData> score, float volume) =>
        new(name, Kept(name, score)) { Loop = true, Volume = volume };

    private static SoundClip Kept(string name, Func<SoundData> score) =>
        KeptClips.Get(Name, name, seed: 0, score);
}
