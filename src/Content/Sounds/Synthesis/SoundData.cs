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

    // Under this (-60 dB of full scale) a sound has ended: the fight it plays in sits 25 to 35 dB
    // higher, and the quietest menu 30 dB.
    private const float Silence = 0.001f;

    /// <summary>
    /// Ends the sound a few milliseconds after it last rises over silence, fading those to zero. A
    /// voice is rendered as long as its longest layer might ring, and what lay past its decay
    /// (up to a quarter of a second of a glass's or a breath's) kept a mixer channel busy for
    /// nothing. Only for a sound played once: a loop's length is its seam.
    /// </summary>
    public SoundData Trimmed()
    {
        var last = Array.FindLastIndex(Samples, sample => MathF.Abs(sample) > Silence);
        var fade = Signal.SampleRate / 200;
        var end = last + 1 + fade;
        if (last < 0 || end >= Samples.Length)
            return this;
        var samples = Samples[..end];
        // Only what lies under silence is faded: the decay itself is kept whole.
        for (var i = 0; i < fade; i++)
            samples[end - 1 - i] *= i / (float)fade;
        return new SoundData(samples);
    }

    // Below anything a speaker plays: what a blocker at this corner takes away is offset, not sound.
    private const float DcCornerHertz = 12f;

    /// <summary>
    /// Renders `seconds` of the signal, takes out any offset from zero, and scales its loudest
    /// moment to `peak`, so no sound reaches the device clipped (or too faint) however its layers
    /// added up.
    /// </summary>
    public static SoundData Render(Signal signal, float seconds, float peak = 0.9f)
    {
        var samples = new float[(int)MathF.Ceiling(seconds * Signal.SampleRate)];
        // The layers of a sound share their buffers, and they go with it.
        using (Scratch.Open())
            signal.Render(samples);
        BlockOffset(samples);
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

    /// <summary>
    /// A one-pole high-pass far below hearing. A lopsided wave driven through soft clipping comes
    /// out riding above zero, and a room's feedback piles that offset up further: a roar ended a
    /// tenth of full scale off centre, headroom spent on nothing that is heard.
    /// </summary>
    private static void BlockOffset(Span<float> samples)
    {
        var pole = MathF.Exp(-2f * MathF.PI * DcCornerHertz / Signal.SampleRate);
        float previous = 0f,
            output = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            output = samples[i] - previous + pole * output;
            previous = samples[i];
            samples[i] = output;
        }
    }
}
