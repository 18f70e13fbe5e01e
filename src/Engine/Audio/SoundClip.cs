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

    // Presence is weighed over windows of a twentieth of a second.
    private const int WindowsASecond = 20;

    // What a clip holds is weighed over 400 ms, as the ear sums a sound that lasts.
    private const int HeldWindows = WindowsASecond * 2 / 5;

    private readonly short[] steps;
    private readonly float[] presence;
    private readonly float[] held;

    public SoundClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        Check(sampleRate, channels);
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
        presence = PresenceOf(samples, Math.Max(1, sampleRate / WindowsASecond * channels));
        held = Held(presence);
    }

    /// <summary>
    /// A clip made before, from what its <see cref="Steps"/>, <see cref="StepSize"/> and
    /// <see cref="Presence"/> held: the same clip, without the float samples it was made from.
    /// </summary>
    public SoundClip(
        string name,
        short[] steps,
        float stepSize,
        float[] presence,
        int sampleRate,
        int channels = 1
    )
    {
        Check(sampleRate, channels);
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        StepSize = stepSize;
        this.steps = steps;
        this.presence = presence;
        held = Held(presence);
    }

    private static void Check(int sampleRate, int channels)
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
    }

    /// <summary>
    /// How much of the clip sounds around <paramref name="seconds"/> into it, as a share of the
    /// power of its loudest twentieth of a second: 1 there, near 0 in its tail.
    /// </summary>
    public float PresenceAt(float seconds)
    {
        if (presence.Length == 0)
            return 0f;
        var window = (int)(seconds * WindowsASecond);
        return presence[Math.Clamp(window, 0, presence.Length - 1)];
    }

    /// <summary>
    /// As <see cref="PresenceAt"/>, over the 400 ms around <paramref name="seconds"/>, as a share of
    /// its loudest 400 ms: a cry that holds its pitch stays near 1 long after its attack has passed.
    /// </summary>
    public float HeldAt(float seconds)
    {
        if (held.Length == 0)
            return 0f;
        var window = (int)(seconds * WindowsASecond);
        return held[Math.Clamp(window, 0, held.Length - 1)];
    }

    // The mean of the presence over the 400 ms centred on each window, silence counted past the ends.
    private static float[] Held(float[] presence)
    {
        var held = new float[presence.Length];
        var loudest = 0f;
        for (var w = 0; w < held.Length; w++)
        {
            var sum = 0f;
            for (var at = w - HeldWindows / 2; at < w + HeldWindows / 2; at++)
                if (at >= 0 && at < presence.Length)
                    sum += presence[at];
            held[w] = sum;
            loudest = MathF.Max(loudest, sum);
        }
        if (loudest > 0f)
            for (var w = 0; w < held.Length; w++)
                held[w] /= loudest;
        return held;
    }

    private static float[] PresenceOf(float[] samples, int window)
    {
        var power = new float[(samples.Length + window - 1) / window];
        var loudest = 0f;
        for (var w = 0; w < power.Length; w++)
        {
            var start = w * window;
            var end = Math.Min(samples.Length, start + window);
            var sum = 0.0;
            for (var i = start; i < end; i++)
                sum += samples[i] * samples[i];
            power[w] = (float)(sum / (end - start));
            loudest = MathF.Max(loudest, power[w]);
        }
        if (loudest > 0f)
            for (var w = 0; w < power.Length; w++)
                power[w] /= loudest;
        return power;
    }

    public string Name { get; }

    /// <summary>The samples as 16-bit steps; a sample is its step times <see cref="StepSize"/>.</summary>
    public ReadOnlySpan<short> Steps => steps;

    /// <summary>The clip's power in each twentieth of a second, as a share of its loudest.</summary>
    public ReadOnlySpan<float> Presence => presence;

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
