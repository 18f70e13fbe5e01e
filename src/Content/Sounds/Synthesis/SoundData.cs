namespace Cordon.Content.Sounds;

/// <summary>Mono float samples in -1..1 at 44,100 a second.</summary>
public sealed record SoundData(float[] Samples)
{
    public int SampleRate => Signal.SampleRate;

    public float Seconds => Samples.Length / (float)SampleRate;

    public float Peak => Samples.Length == 0 ? 0f : Samples.Max(MathF.Abs);

    public float Rms =>
        Samples.Length == 0 ? 0f : MathF.Sqrt(Samples.Sum(s => s * s) / Samples.Length);

    public Engine.Audio.SoundClip ToClip(string name) => new(name, Samples, SampleRate);

    /// <summary>
    /// Renders `seconds` of the signal and scales its loudest moment to `peak`, so no sound reaches
    /// the device clipped (or too faint) however its layers added up.
    /// </summary>
    public static SoundData Render(Signal signal, float seconds, float peak = 0.9f)
    {
        var samples = new float[(int)MathF.Ceiling(seconds * Signal.SampleRate)];
        signal.Render(samples);
        var loudest = samples.Length == 0 ? 0f : samples.Max(MathF.Abs);
        if (loudest > 1e-9f)
        {
            var gain = peak / loudest;
            for (var i = 0; i < samples.Length; i++)
                samples[i] *= gain;
        }
        // A few milliseconds of fade at the end, so a cut tail does not click.
        var fade = Math.Min(samples.Length, Signal.SampleRate / 200);
        for (var i = 0; i < fade; i++)
            samples[samples.Length - 1 - i] *= i / (float)fade;
        return new SoundData(samples);
    }
}
