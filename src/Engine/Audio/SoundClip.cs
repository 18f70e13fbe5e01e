namespace Cordon.Engine.Audio;

/// <summary>
/// Samples of a sound at a rate, interleaved when there are two channels; made by content, shared
/// by every play. They are kept as 16-bit steps of the clip's own loudest sample (a clip that runs
/// past full scale keeps its peaks): the game holds every sound it may play for the whole process,
/// and half the memory of floats buys nothing an ear can hear.
/// </summary>
public sealed class SoundClip
{
    private const float FullScale = short.MaxValue;

    private readonly short[] steps;

    public SoundClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(
                nameof(sampleRate),
                "SoundClip: the sample rate must be positive"
            );
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(
                nameof(channels),
                "SoundClip: a clip has one channel or two"
            );
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        var peak = 1f;
        foreach (var sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        StepSize = peak / FullScale;
        steps = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            steps[i] = (short)MathF.Round(samples[i] / StepSize);
    }

    public string Name { get; }

    /// <summary>The samples as 16-bit steps; a sample is its step times <see cref="StepSize"/>.</summary>
    public ReadOnlySpan<short> Steps => steps;

    /// <summary>What one step is worth: 1/32767 for a clip within -1..1.</summary>
    public float StepSize { get; }

    /// <summary>A copy of the samples as floats, for checks and tools; the mixer reads the steps.</summary>
    public float[] Samples
    {
        get
        {
            var samples = new float[steps.Length];
            for (var i = 0; i < steps.Length; i++)
                samples[i] = steps[i] * StepSize;
            return samples;
        }
    }

    public int SampleRate { get; }

    public int Channels { get; }

    public int Frames => steps.Length / Channels;

    public float Duration => (float)Frames / SampleRate;

    public override string ToString() => Name;
}
