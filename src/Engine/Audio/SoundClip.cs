namespace Cordon.Engine.Audio;

/// <summary>Samples of a sound in -1..1 at a rate, interleaved when there are two channels; made by content, shared by every play.</summary>
public sealed class SoundClip
{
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
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public int Frames => Samples.Length / Channels;

    public float Duration => (float)Frames / SampleRate;

    public override string ToString() => Name;
}
