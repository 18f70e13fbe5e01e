using Cordon.Content.Sounds;

namespace Cordon.Content.Guns;

/// <summary>
/// Evens out loudness: a sound is scaled so its energy carries a set level, then held under the
/// ceiling where a peak would pass it. Peaks alone mislead: a shotgun's long roar at the same
/// peak as a pistol's crack sounds far louder. So does a short window alone: a scream held for
/// half a second at the level of a shot's first 50 ms sounds louder than the shot, because the
/// ear sums what lasts. Both are counted: the loudest 50 ms and the loudest 400 ms, alike.
/// Energy is counted as the ear weighs it, too: bass under 40 Hz hardly at all and the band
/// above 2 kHz a little over the rest, so a bright ping and a dull thump of one level sound it.
/// </summary>
public static class Loudness
{
    /// <summary>
    /// The loudest a sound may reach, between its samples as well as on them: 1 dB under full
    /// scale. A shot's crack swung 0.5 dB over its loudest sample between two of them, so shots
    /// held to a sample ceiling of 0.95 still reached full scale once turned back into a wave.
    /// </summary>
    public const float Ceiling = 0.89f;

    // A windowed sinc this many samples out on either side, at quarter steps between samples. A
    // shorter one dulls the very top, and a crack's peak is mostly there: at 8 it read 0.35 dB low.
    private const int Taps = 24;
    private static readonly float[][] Between = [.. new[] { 0.25f, 0.5f, 0.75f }.Select(Kernel)];
    private const int Instant = Signal.SampleRate / 20;
    private const int Span = Signal.SampleRate * 2 / 5;

    /// <summary>
    /// The RMS of the loudest 50 ms and the loudest 400 ms, their energies averaged. A sound
    /// shorter than 400 ms counts as that long with silence after it, as the ear hears it.
    /// </summary>
    public static float Of(SoundData sound) => Measure(sound).Of;

    /// <summary>
    /// The RMS of the loudest 400 ms alone, weighed as <see cref="Of"/> weighs it: what a sound
    /// holds, leaving out how hard it strikes.
    /// </summary>
    public static float Held(SoundData sound) => Measure(sound).Held;

    public static SoundData To(SoundData sound, float target) => To(sound, target, float.MaxValue);

    /// <summary>
    /// As <see cref="To(SoundData, float)"/>, then pulled back further if what it holds over its
    /// loudest 400 ms would pass <paramref name="heldTarget"/>: a scream levelled by the blend of
    /// its instant and its hold alone comes out 3 dB over a shot of the same loudness, because a
    /// shot's instant is its crack and a scream's is just more of the same.
    /// </summary>
    public static SoundData To(SoundData sound, float target, float heldTarget)
    {
        var (loudness, held) = Measure(sound);
        if (loudness <= 1e-9f)
            return sound;
        var gain = MathF.Min(target / loudness, heldTarget / MathF.Max(held, 1e-9f));
        var scaled = sound.Samples.Select(sample => sample * gain).ToArray();
        return new SoundData(UnderCeiling(scaled));
    }

    /// <summary>
    /// Brings a sound that passes the ceiling back under it: first its crests alone, each held
    /// down by a gain that glides in and out over a millisecond either side, far too short for the
    /// ear to hear as anything but the crack it was; the whole sound only for what that leaves. A
    /// whole take pulled back for its one loudest crest came out as much quieter than its kin: a
    /// rifle's second take a decibel under the first and third.
    /// </summary>
    private static float[] UnderCeiling(float[] samples)
    {
        var over = TruePeak(new SoundData(samples)) / Ceiling;
        if (over <= 1f)
            return samples;
        var threshold = Ceiling;
        var held = HoldCrests(samples, threshold);
        over = TruePeak(new SoundData(held)) / Ceiling;
        // A crack's crest may lie between its samples, over the ceiling where none of them is:
        // hold the samples lower by as much as the wave still passes it, and look again.
        for (var pass = 0; pass < 6 && over > 1f; pass++)
        {
            threshold /= over;
            held = HoldCrests(samples, threshold);
            over = TruePeak(new SoundData(held)) / Ceiling;
        }
        if (over > 1f)
            for (var i = 0; i < held.Length; i++)
                held[i] /= over;
        return held;
    }

    // A crest is held down at most this far (1.5 dB): more than a take overshoots its kin by,
    // and less than a crack flattened would be heard as.
    private const float DeepestHold = 0.84f;

    // How far either side of a crest its gain glides: a millisecond.
    private const int Glide = Signal.SampleRate / 1000;

    /// <summary>
    /// Each sample's need (what brings it to <paramref name="threshold"/>, no deeper than
    /// <see cref="DeepestHold"/>), the deepest within a glide either side of it, then averaged
    /// over the same span: averaged so, the gain at a crest is never above what it needs.
    /// </summary>
    private static float[] HoldCrests(float[] samples, float threshold)
    {
        var need = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var size = MathF.Abs(samples[i]);
            need[i] = size > threshold ? MathF.Max(DeepestHold, threshold / size) : 1f;
        }
        var deepest = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var least = 1f;
            for (var j = Math.Max(0, i - Glide); j <= Math.Min(samples.Length - 1, i + Glide); j++)
                least = MathF.Min(least, need[j]);
            deepest[i] = least;
        }
        var held = new float[samples.Length];
        var sum = 0.0;
        var count = 0;
        for (var i = -Glide; i < samples.Length; i++)
        {
            // The window's leading edge comes in, its trailing edge goes out.
            if (i + Glide < samples.Length)
            {
                sum += deepest[i + Glide];
                count++;
            }
            if (i - Glide - 1 >= 0)
            {
                sum -= deepest[i - Glide - 1];
                count--;
            }
            if (i >= 0)
                held[i] = samples[i] * (float)(sum / count);
        }
        return held;
    }

    /// <summary>
    /// The loudest the wave reaches once the samples are joined up again as a device does, found
    /// at quarter steps around every sample within 6 dB of the loudest: what lies between two
    /// samples may pass them both by a few decibels, and only near the loudest can it be the peak.
    /// </summary>
    public static float TruePeak(SoundData sound)
    {
        var samples = sound.Samples;
        var peak = sound.Peak;
        var near = peak * 0.5f;
        for (var i = 0; i < samples.Length; i++)
        {
            if (MathF.Abs(samples[i]) < near)
                continue;
            // The quarter steps on both sides of a loud sample.
            for (var from = i - 1; from <= i; from++)
                foreach (var kernel in Between)
                    peak = MathF.Max(peak, MathF.Abs(At(samples, from, kernel)));
        }
        return peak;
    }

    // The wave between sample `from` and the next, by the kernel of that step.
    private static float At(float[] samples, int from, float[] kernel)
    {
        var sum = 0f;
        for (var k = 0; k < kernel.Length; k++)
        {
            var at = from - Taps + 1 + k;
            if (at >= 0 && at < samples.Length)
                sum += samples[at] * kernel[k];
        }
        return sum;
    }

    // Weights of the samples from `Taps - 1` before to `Taps` after, for the point `step` past one.
    private static float[] Kernel(float step)
    {
        var kernel = new float[Taps * 2];
        for (var k = 0; k < kernel.Length; k++)
        {
            var x = step - (k - Taps + 1);
            var sinc = MathF.Sin(MathF.PI * x) / (MathF.PI * x);
            var window = 0.5f * (1f + MathF.Cos(MathF.PI * x / Taps));
            kernel[k] = sinc * window;
        }
        // Cut short, the weights no longer sum to one: a steady level would come out off itself.
        var sum = kernel.Sum();
        for (var k = 0; k < kernel.Length; k++)
            kernel[k] /= sum;
        return kernel;
    }

    // Both measures from one pass of the weighting.
    private static (float Of, float Held) Measure(SoundData sound)
    {
        if (sound.Samples.Length == 0)
            return (0f, 0f);
        var samples = Heard(sound.Samples);
        var instant = LoudestEnergy(samples, Math.Min(Instant, samples.Length));
        var window = Math.Min(Span, samples.Length);
        var held = LoudestEnergy(samples, window) * window / Span;
        return (
            (float)Math.Sqrt(Math.Max(instant + held, 0) / 2),
            (float)Math.Sqrt(Math.Max(held, 0))
        );
    }

    // A high shelf of +4 dB from about 1.7 kHz for the head's own boost of the upper band, then a
    // high-pass at 38 Hz for the ear's deafness to the very low: the broadcast loudness weighting.
    private static readonly Biquad Shelf = Biquad.HighShelf(1681.97, 3.99984, 0.70718);
    private static readonly Biquad Rumble = Biquad.HighPass(38.1355, 0.50033);

    /// <summary>A copy of <paramref name="samples"/> weighed as the ear hears them, for measures of its own.</summary>
    public static float[] Heard(float[] samples)
    {
        var heard = new float[samples.Length];
        Shelf.Run(samples, heard);
        Rumble.Run(heard, heard);
        return heard;
    }

    private readonly record struct Biquad(double B0, double B1, double B2, double A1, double A2)
    {
        public static Biquad HighShelf(double hertz, double decibels, double q)
        {
            var k = Math.Tan(Math.PI * hertz / Signal.SampleRate);
            var high = Math.Pow(10, decibels / 20);
            var band = Math.Pow(high, 0.4996667741545416);
            var a0 = 1 + k / q + k * k;
            return new(
                (high + band * k / q + k * k) / a0,
                2 * (k * k - high) / a0,
                (high - band * k / q + k * k) / a0,
                2 * (k * k - 1) / a0,
                (1 - k / q + k * k) / a0
            );
        }

        public static Biquad HighPass(double hertz, double q)
        {
            var k = Math.Tan(Math.PI * hertz / Signal.SampleRate);
            var a0 = 1 + k / q + k * k;
            return new(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        }

        // Input and output may be the same array: each sample is read before it is written.
        public void Run(float[] input, float[] output)
        {
            double x1 = 0,
                x2 = 0,
                y1 = 0,
                y2 = 0;
            for (var i = 0; i < input.Length; i++)
            {
                double x = input[i];
                var y = B0 * x + B1 * x1 + B2 * x2 - A1 * y1 - A2 * y2;
                (x2, x1, y2, y1) = (x1, x, y1, y);
                output[i] = (float)y;
            }
        }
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
