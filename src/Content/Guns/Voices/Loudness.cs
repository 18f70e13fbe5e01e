using Cordon.Content.Sounds;

namespace Cordon.Content.Guns;

/// <summary>
/// Evens out loudness: a sound is scaled so its loudest 50 ms carry a set energy, then pulled back
/// if that would push a peak past the ceiling. Peaks alone mislead: a shotgun's long roar at the
/// same peak as a pistol's crack sounds far louder.
/// </summary>
public static class Loudness
{
    public const float Ceiling = 0.95f;
    private const int Window = Signal.SampleRate / 20;

    /// <summary>The RMS of the loudest 50 ms window.</summary>
    public static float Of(SoundData sound)
    {
        var samples = sound.Samples;
        if (samples.Length == 0)
            return 0f;
        var window = Math.Min(Window, samples.Length);
        double sum = 0;
        for (var i = 0; i < window; i++)
            sum += samples[i] * samples[i];
        var best = sum;
        for (var i = window; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i] - samples[i - window] * samples[i - window];
            best = Math.Max(best, sum);
        }
        return (float)Math.Sqrt(Math.Max(best, 0) / window);
    }

    public static SoundData To(SoundData sound, float target)
    {
        var loudness = Of(sound);
        if (loudness <= 1e-9f)
            return sound;
        var gain = target / loudness;
        var peak = sound.Peak * gain;
        if (peak > Ceiling)
            gain *= Ceiling / peak;
        return new SoundData([.. sound.Samples.Select(sample => sample * gain)]);
    }
}
