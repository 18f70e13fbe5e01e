using Cordon.Content.Sounds;

namespace Cordon.Content.Guns;

/// <summary>
/// Evens out loudness: a sound is scaled so its energy carries a set level, then pulled back if
/// that would push a peak past the ceiling. Peaks alone mislead: a shotgun's long roar at the same
/// peak as a pistol's crack sounds far louder. So does a short window alone: a scream held for
/// half a second at the level of a shot's first 50 ms sounds louder than the shot, because the
/// ear sums what lasts. Both are counted: the loudest 50 ms and the loudest 400 ms, alike.
/// </summary>
public static class Loudness
{
    public const float Ceiling = 0.95f;
    private const int Instant = Signal.SampleRate / 20;
    private const int Span = Signal.SampleRate * 2 / 5;

    /// <summary>
    /// The RMS of the loudest 50 ms and the loudest 400 ms, their energies averaged. A sound
    /// shorter than 400 ms counts as that long with silence after it, as the ear hears it.
    /// </summary>
    public static float Of(SoundData sound)
    {
        var samples = sound.Samples;
        if (samples.Length == 0)
            return 0f;
        var instant = LoudestEnergy(samples, Math.Min(Instant, samples.Length));
        var held =
            LoudestEnergy(samples, Math.Min(Span, samples.Length))
            * Math.Min(Span, samples.Length)
            / Span;
        return (float)Math.Sqrt(Math.Max(instant + held, 0) / 2);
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

    // The mean square of the loudest run of `window` samples.
    private static double LoudestEnergy(float[] samples, int window)
    {
        double sum = 0;
        for (var i = 0; i < window; i++)
            sum += samples[i] * samples[i];
        var best = sum;
        for (var i = window; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i] - samples[i - window] * samples[i - window];
            best = Math.Max(best, sum);
        }
        return Math.Max(best, 0) / window;
    }
}
