namespace Cordon.Content.Sounds;

/// <summary>
/// A sound as a description: oscillators shaped, filtered and mixed by operators, rendered at
/// 44,100 samples a second from time zero. Every signal is a pure function of its settings and seeds.
/// </summary>
public abstract class Signal
{
    public const int SampleRate = 44100;

    /// <summary>Writes the signal's first `output.Length` samples over whatever was there.</summary>
    public abstract void Render(Span<float> output);

    public static Signal Sine(Pitch pitch) => new Oscillator(Waveform.Sine, pitch, 0);

    public static Signal Square(Pitch pitch) => new Oscillator(Waveform.Square, pitch, 0);

    public static Signal Saw(Pitch pitch) => new Oscillator(Waveform.Saw, pitch, 0);

    public static Signal Triangle(Pitch pitch) => new Oscillator(Waveform.Triangle, pitch, 0);

    /// <summary>White noise from a seed.</summary>
    public static Signal Noise(int seed) => new Oscillator(Waveform.Noise, new Pitch(0f), seed);

    public static Signal Silence { get; } = new Mix([]);

    public static Signal Mix(params Signal[] layers) => new Mix(layers);

    public Signal Envelope(Envelope envelope) => new Enveloped(this, envelope);

    public Signal LowPass(Pitch cutoff, float resonance = 0.707f) =>
        new Filtered(this, FilterKind.LowPass, cutoff, resonance);

    public Signal HighPass(Pitch cutoff, float resonance = 0.707f) =>
        new Filtered(this, FilterKind.HighPass, cutoff, resonance);

    public Signal BandPass(Pitch centre, float resonance = 1f) =>
        new Filtered(this, FilterKind.BandPass, centre, resonance);

    /// <summary>Soft clipping: `drive` 1 barely bends the wave, 10 makes it crunch.</summary>
    public Signal Distort(float drive) => new Distorted(this, drive);

    public Signal Gain(float gain) => new Scaled(this, gain, 0f);

    /// <summary>Starts the signal later, silent until then.</summary>
    public Signal After(float seconds) => new Scaled(this, 1f, seconds);

    public Signal Echo(float delaySeconds, float feedback, float mix = 0.4f) =>
        new Echo(this, delaySeconds, feedback, mix);

    /// <summary>A room: `size` 0..1 from a cupboard to a street between tall walls.</summary>
    public Signal Reverb(float size, float mix = 0.3f) => new Reverb(this, size, mix);

    public static Signal operator +(Signal a, Signal b) => new Mix([a, b]);
}
