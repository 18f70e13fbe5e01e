using Cordon.Content.Enemies;
using Cordon.Content.Guns;
using Cordon.Content.Scenes;
using Cordon.Content.Sounds;
using Cordon.Engine.Audio;
using Cordon.Engine.Hosting;
using Cordon.Engine.Input;
using Cordon.Engine.Loop;
using Cordon.Workbench.Autoplay;
using Cordon.Workbench.Launch;

namespace Cordon.Workbench.Shots;

/// <summary>
/// What a player hears of each group as the game is really played, the onboarding, the menu and
/// the first street after it, or one level named: the bot plays them headless while the game's
/// own mixer plays every channel, as far off and as panned as it is, into one stem a group (shots, handling, zombies' voices and their steps, the world, the menus, the music). Each stem
/// goes to a WAV with a line on how loud it is while it sounds, as the ear weighs it, and how far
/// it sits over the music in the moments both play: the balance of the fight, which no single
/// clip's level can show, since distance takes most of a zombie's voice before it is heard.
/// </summary>
public static class SoundPlayShot
{
    public const string Name = "sounds-play";

    private const int SampleRate = Signal.SampleRate;

    // Loudness is weighed over 400 ms, moved on 100 ms at a time.
    private const int Block = SampleRate * 2 / 5;
    private const int Hop = SampleRate / 10;

    // A stem quieter than this (-60 dB) in a block is not sounding in it.
    private const double Silent = 1e-6;

    private static readonly string[] Stems =
    [
        "shots",
        "handling",
        "zombies",
        "zombie-steps",
        "world",
        "ui",
        "music",
        "other",
    ];

    /// <summary>One group's levels in decibels of full scale, weighed as the ear weighs them.</summary>
    /// <param name="Level">Over the blocks it sounds in, the quietest parts gated out.</param>
    /// <param name="Median">Half of the blocks it sounds in are louder.</param>
    /// <param name="Loud">A tenth of the blocks it sounds in are louder.</param>
    /// <param name="OverMusic">Over the music, in the middle of the blocks both sound in.</param>
    public sealed record StemLevel(
        string Stem,
        float SoundingSeconds,
        double Level,
        double Median,
        double Loud,
        double OverMusic,
        double OverMusicLoud,
        float Peak
    );

    public static IEnumerable<string> Run(string folder) => Run(folder, null);

    /// <summary>
    /// Plays up to <paramref name="level"/> and weighs that level alone, from its start to the
    /// menu after it, in files named for it; with none, the first level with all before it.
    /// </summary>
    public static IEnumerable<string> Run(string folder, string? level)
    {
        Directory.CreateDirectory(folder);
        var (stems, levels, outcome) = Listen(
            level: level ?? Content.Levels.LevelsCatalogue.StreetCorner,
            alone: level is not null
        );
        var name = level is null ? "sound-play" : $"sound-play-{level}";
        var tag = level is null ? "" : $"\"level\":\"{level}\",";
        var length = stems["music"].Length;
        var all = new float[length];
        foreach (var track in stems.Values)
            for (var i = 0; i < length; i++)
                all[i] += track[i];
        using (var file = File.Create(Path.Combine(folder, $"{name}-all.wav")))
            Wav.Write(new SoundData(all), file);
        foreach (var stem in levels)
        {
            using (var file = File.Create(Path.Combine(folder, $"{name}-{stem.Stem}.wav")))
                Wav.Write(new SoundData(stems[stem.Stem]), file);
            yield return $"{{{tag}\"stem\":\"{stem.Stem}\",\"sounding_s\":{stem.SoundingSeconds:F1},\"level_db\":{stem.Level:F1},\"median_db\":{stem.Median:F1},\"loud_db\":{stem.Loud:F1},\"over_music_db\":{stem.OverMusic:F1},\"over_music_loud_db\":{stem.OverMusicLoud:F1},\"peak\":{stem.Peak:F3}}}";
        }
        yield return $"{{{tag}\"stem\":\"all\",\"seconds\":{length / (float)SampleRate:F1},\"peak\":{all.Max(MathF.Abs):F3},\"bot\":\"{outcome.Replace("\"", "'")}\"}}";
    }

    /// <summary>
    /// Plays by the bot up to <paramref name="level"/> (the first level alone when none is given)
    /// and hands back every stem's samples, and the levels of those that sounded at all; with
    /// <paramref name="alone"/>, only from the frame that level is first played. A test shares the
    /// thread pool with its runner, so it cannot wait for the pool to fall idle as a run of its own
    /// does. The outcome says how the bot's game ended: a level lost early is heard short.
    /// </summary>
    public static (
        Dictionary<string, float[]> Stems,
        List<StemLevel> Levels,
        string Outcome
    ) Listen(bool waitsForWorkers = true, string? level = null, bool alone = false)
    {
        Task.WaitAll([
            .. ZombieKinds.All.Select(kind => ZombieCatalogue.Meshes(kind.Id)),
            Content.Npcs.CompanionTemplates.Meshes(),
        ]);
        var stems = Stems.ToDictionary(stem => stem, _ => new List<float>());
        var groups = new Dictionary<Sound, string>();
        string outcome;
        using (
            var host = new HeadlessHost(
                new HeadlessHostOptions
                {
                    Seed = 1,
                    Assemblies = GameAssemblies.All,
                    WaitsForWorkers = waitsForWorkers,
                }
            )
        )
        {
            var runtime = host.Runtime;
            GameStart.Begin(runtime, new GameStartOptions());
            var run = new AutoplayRun(level, false);
            var (bot, referee) = run.Attach(
                runtime,
                new InputHand(InputState.Of(runtime)),
                1,
                TextWriter.Null
            );
            var audio = AudioSystem.Of(runtime);
            var buffer = new float[2 * (int)Math.Ceiling(SampleRate * HeadlessHost.FrameSeconds)];
            var owed = 0.0;
            var heard = false;
            runtime.Hooks.Add(
                FramePhase.FrameEnd,
                () =>
                {
                    // The levels before it play unheard; each sound finds its place again in the
                    // first mix, as a device that starts late would hear it.
                    heard |= !alone || (referee.Level == level && referee.IsPlaying);
                    if (!heard)
                        return;
                    owed += SampleRate * HeadlessHost.FrameSeconds;
                    var frames = (int)owed;
                    owed -= frames;
                    var span = buffer.AsSpan(0, frames * 2);
                    foreach (var stem in Stems)
                    {
                        audio.MixStem(span, SampleRate, sound => GroupOf(sound) == stem);
                        var track = stems[stem];
                        for (var i = 0; i < frames; i++)
                            track.Add((span[i * 2] + span[i * 2 + 1]) * 0.5f);
                    }
                }
            );
            string GroupOf(Sound sound)
            {
                if (groups.TryGetValue(sound, out var group))
                    return group;
                var library = audio.Libraries.FirstOrDefault(library =>
                    library.Sounds.Contains(sound)
                );
                group = library?.Name switch
                {
                    "Guns" when sound.Name.StartsWith("Shot_", StringComparison.Ordinal) => "shots",
                    "Guns" => "handling",
                    ZombieSoundLibrary.Name when sound.Name == ZombieSoundLibrary.Step =>
                        "zombie-steps",
                    ZombieSoundLibrary.Name => "zombies",
                    WorldSoundLibrary.Name
                        when sound.Name.StartsWith("Ui_", StringComparison.Ordinal) => "ui",
                    WorldSoundLibrary.Name => "world",
                    "Music" => "music",
                    _ => "other",
                };
                groups[sound] = group;
                return group;
            }
            host.RunUntil(
                () => referee.IsDone || referee.Stalled is not null || referee.Errors.Count > 0,
                AutoplayRun.MaxFrames
            );
            bot.Lift();
            foreach (var error in referee.Errors)
                host.Logged.Expect(error);
            outcome =
                referee.Stalled is { } stall ? $"stalled: {stall}"
                : referee.Errors.Count > 0 ? $"error: {referee.Errors[0]}"
                : $"{referee.Won} won, {referee.Lost} lost";
        }
        var tracks = stems.ToDictionary(stem => stem.Key, stem => stem.Value.ToArray());
        var music = Blocks(tracks["music"]);
        var levels = new List<StemLevel>();
        foreach (var stem in Stems)
        {
            var samples = tracks[stem];
            if (samples.All(sample => sample == 0f))
                continue;
            var blocks = Blocks(samples);
            var sounding = blocks.Where(energy => energy > Silent).ToArray();
            // The music's level in the same blocks, where both play.
            var over = blocks
                .Select((energy, i) => (energy, music: music[i]))
                .Where(pair => pair.energy > Silent && pair.music > Silent)
                .Select(pair => Decibels(pair.energy) - Decibels(pair.music))
                .Order()
                .ToArray();
            var heard = sounding.Select(Decibels).Order().ToArray();
            levels.Add(
                new StemLevel(
                    stem,
                    sounding.Length * Hop / (float)SampleRate,
                    Decibels(Gated(sounding)),
                    Percentile(heard, 0.5f),
                    Percentile(heard, 0.9f),
                    Percentile(over, 0.5f),
                    Percentile(over, 0.9f),
                    samples.Max(MathF.Abs)
                )
            );
        }
        return (tracks, levels, outcome);
    }

    // The weighed mean square of each 400 ms block, a block every 100 ms.
    private static double[] Blocks(float[] track)
    {
        var heard = Loudness.Heard(track);
        var blocks = new List<double>();
        for (var start = 0; start + Block <= heard.Length; start += Hop)
        {
            double sum = 0;
            for (var i = start; i < start + Block; i++)
                sum += heard[i] * heard[i];
            blocks.Add(sum / Block);
        }
        return [.. blocks];
    }

    // The mean over the blocks within 10 dB of the mean, as broadcast loudness gates its quiet parts.
    private static double Gated(double[] blocks)
    {
        if (blocks.Length == 0)
            return 0;
        var gate = blocks.Average() / 10;
        var loud = blocks.Where(energy => energy >= gate).ToArray();
        return loud.Length == 0 ? 0 : loud.Average();
    }

    private static double Decibels(double energy) => 10 * Math.Log10(Math.Max(energy, 1e-12));

    private static double Percentile(double[] sorted, float at) =>
        sorted.Length == 0 ? double.NaN : sorted[(int)(at * (sorted.Length - 1))];
}
