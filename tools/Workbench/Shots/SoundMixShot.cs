using _project.Weapons;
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

    // The limiter's gain is read every this many frames: 0.7 ms, finer than any pump an ear hears.
    private const int FramesPerGain = 32;

    // When each sound starts, in seconds.
    private static readonly (float At, string Sound)[] Score =
    [
        .. Enumerable
            .Range(0, 14)
            .Select(i => (i * 0.085f, GunSoundLibrary.ShotName(EWeaponId.MP5))),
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
        var gains = new List<float>();
        var next = 0;
        var order = Score.OrderBy(cue => cue.At).ToArray();
        for (var frame = 0; frame < left.Length; frame += FramesPerBuffer)
        {
            var now = frame / (float)SampleRate;
            while (next < order.Length && order[next].At <= now)
                audio.Play(audio.Find(order[next++].Sound)!);
            // In short pieces within the device's buffer, to watch the limiter's gain move.
            for (var piece = 0; piece < FramesPerBuffer; piece += FramesPerGain)
            {
                audio.Mix(buffer.AsSpan(piece * 2, FramesPerGain * 2), SampleRate);
                if (frame + piece < left.Length)
                    gains.Add(audio.LimiterGain);
            }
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
            new SoundData(audio.Find(GunSoundLibrary.ShotName(EWeaponId.MP5))!.Clips[0].Samples)
        );
        Picture(Path.Combine(folder, "sound-mix-busy.png"), left, gains);
        var decibels = gains.Select(gain => 20f * MathF.Log10(gain)).ToArray();
        // Every climb back after a duck, added up: a limiter that holds still climbs once, one that
        // pumps climbs again at every shot.
        var climbed = decibels.Zip(decibels.Skip(1), (a, b) => MathF.Max(0f, b - a)).Sum();
        yield return $"{{\"mix\":\"busy\",\"seconds\":{Seconds:F1},\"peak\":{mix.Peak:F3},\"pinned\":{pinned},\"loudness\":{Loudness.Of(mix):F3},\"over_a_shot_db\":{20f * MathF.Log10(Loudness.Of(mix) / shot):F1},\"reduction_db_max\":{-decibels.Min():F1},\"reduction_db_mean\":{-decibels.Average():F1},\"climbed_db\":{climbed:F1}}}";
    }

    /// <summary>The mix's wave in grey with the limiter's gain over it in orange, full scale at the top.</summary>
    private static void Picture(string file, float[] wave, List<float> gains)
    {
        const int width = 1600,
            height = 400;
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (18, 18, 22, 255);
        void Dot(int x, int y, byte r, byte g, byte b)
        {
            if (x < 0 || x >= width || y < 0 || y >= height)
                return;
            var at = (y * width + x) * 4;
            (pixels[at], pixels[at + 1], pixels[at + 2]) = (r, g, b);
        }
        int Row(float level) => (int)((1f - Math.Clamp(level, -1f, 1f)) * 0.5f * (height - 1));
        var perColumn = wave.Length / (float)width;
        for (var x = 0; x < width; x++)
        {
            var from = (int)(x * perColumn);
            var to = Math.Max(from + 1, (int)((x + 1) * perColumn));
            var low = wave[from..to].Min();
            var high = wave[from..to].Max();
            for (var y = Row(high); y <= Row(low); y++)
                Dot(x, y, 120, 120, 130);
            Dot(x, Row(Limiter.Ceiling), 200, 60, 60);
            Dot(x, Row(-Limiter.Ceiling), 200, 60, 60);
            var gain = gains[Math.Min(gains.Count - 1, (int)(x * gains.Count / (float)width))];
            // The gain over the upper half: 1 at the top, 0 at the middle.
            var y0 = (int)((1f - gain) * 0.5f * (height - 1));
            Dot(x, y0, 255, 160, 40);
            Dot(x, y0 + 1, 255, 160, 40);
        }
        ShotWindow.WritePng(file, width, height, pixels);
    }
}
