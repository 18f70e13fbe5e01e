using Cordon.Content.Guns;
using Cordon.Content.Sounds;
using Cordon.Engine.Audio;
using Cordon.Engine.Loop;

namespace Cordon.Workbench.Shots;

/// <summary>
/// The busiest second a fight throws at the mixer, heard from where the player stands: a
/// sub-machine gun held down, eight zombies crying and groaning at once, a barrel going up and
/// the level's music under it all, nothing turned down by distance. It goes through the game's
/// own mixer and limiter into a WAV, with a line on what came out: the peak, the samples pinned at
/// full scale, and its loudness against a single shot's.
/// </summary>
internal static class SoundMixShot
{
    private const int SampleRate = 48000;
    private const int FramesPerBuffer = 1024;
    private const float Seconds = 1.6f;

    // When each sound starts, in seconds.
    private static readonly (float At, string Sound)[] Score =
    [
        .. Enumerable
            .Range(0, 14)
            .Select(i => (i * 0.085f, GunSoundLibrary.ShotName(ShotVoice.SubMachineGun))),
        (0.00f, ZombieSoundLibrary.Idle),
        (0.05f, ZombieSoundLibrary.Angry),
        (0.10f, ZombieSoundLibrary.Idle),
        (0.15f, ZombieSoundLibrary.AttackScream),
        (0.20f, ZombieSoundLibrary.Idle),
        (0.25f, ZombieSoundLibrary.Death),
        (0.30f, ZombieSoundLibrary.Angry),
        (0.35f, ZombieSoundLibrary.Move),
        (0.40f, WorldSoundLibrary.Blast),
        (0.00f, MusicLibrary.Level),
    ];

    public static IEnumerable<string> Run(string folder)
    {
        Directory.CreateDirectory(folder);
        // Rendered before the runtime opens: its loop would wait on the very tasks that render them.
        var libraries = SoundLibraries.All().GetAwaiter().GetResult();
        using var runtime = new Runtime();
        var audio = AudioSystem.Of(runtime);
        foreach (var library in libraries)
            audio.AddLibrary(library);
        var left = new float[(int)(Seconds * SampleRate)];
        var buffer = new float[FramesPerBuffer * 2];
        var next = 0;
        var order = Score.OrderBy(cue => cue.At).ToArray();
        for (var frame = 0; frame < left.Length; frame += FramesPerBuffer)
        {
            var now = frame / (float)SampleRate;
            while (next < order.Length && order[next].At <= now)
                audio.Play(audio.Find(order[next++].Sound)!);
            audio.Mix(buffer, SampleRate);
            for (var i = 0; i < FramesPerBuffer && frame + i < left.Length; i++)
                left[frame + i] = buffer[i * 2];
            runtime.Step(FramesPerBuffer / (double)SampleRate);
        }
        // The mix runs at the device's rate; the WAV writer's is the synthesiser's, so the file plays
        // a touch slow, which is no matter for a look at its levels.
        var mix = new SoundData(left);
        using (var file = File.Create(Path.Combine(folder, "sound-mix-busy.wav")))
            Wav.Write(mix, file);
        var pinned = left.Count(sample => MathF.Abs(sample) >= 0.999f);
        var shot = Loudness.Of(
            new SoundData(
                audio.Find(GunSoundLibrary.ShotName(ShotVoice.SubMachineGun))!.Clips[0].Samples
            )
        );
        yield return $"{{\"mix\":\"busy\",\"seconds\":{Seconds:F1},\"peak\":{mix.Peak:F3},\"pinned\":{pinned},\"loudness\":{Loudness.Of(mix):F3},\"over_a_shot_db\":{20f * MathF.Log10(Loudness.Of(mix) / shot):F1}}}";
    }
}
