using Cordon.Engine.Maths;

namespace Cordon.Content.Sounds;

/// <summary>A wave at a possibly sweeping pitch, or seeded white noise.</summary>
internal sealed class Oscillator(Waveform waveform, Pitch pitch, int seed) : Signal
{
    public override void Render(Span<float> output)
    {
        if (waveform == Waveform.Noise)
        {
            var random = new RandomSource((ulong)seed * 0x9E3779B97F4A7C15UL + 1);
            for (var i = 0; i < output.Length; i++)
                output[i] = random.Value * 2f - 1f;
            return;
        }
        // Phase is summed sample by sample, so a sweep glides instead of jumping. One loop a wave:
        // a long piece renders millions of samples, and a choice made per sample cost a tenth more.
        var phase = 0.0;
        switch (waveform)
        {
            case Waveform.Sine:
                for (var i = 0; i < output.Length; i++)
                {
                    output[i] = MathF.Sin(2f * MathF.PI * (float)phase);
                    Advance(ref phase, i);
                }
                break;
            case Waveform.Square:
                for (var i = 0; i < output.Length; i++)
                {
                    var p = (float)phase;
                    var step = Advance(ref phase, i);
                    output[i] =
                        (p < 0.5f ? 1f : -1f)
                        + Smoothing(p, step)
                        - Smoothing(p < 0.5f ? p + 0.5f : p - 0.5f, step);
                }
                break;
            case Waveform.Saw:
                for (var i = 0; i < output.Length; i++)
                {
                    var p = (float)phase;
                    var step = Advance(ref phase, i);
                    output[i] = 2f * p - 1f - Smoothing(p, step);
                }
                break;
            default:
                for (var i = 0; i < output.Length; i++)
                {
                    output[i] = 1f - 4f * MathF.Abs((float)phase - 0.5f);
                    Advance(ref phase, i);
                }
                break;
        }
    }

    // Moves the phase on by one sample at the pitch of that moment, and says by how much.
    private float Advance(ref double phase, int sample)
    {
        var step = pitch.At(sample / (float)SampleRate) / SampleRate;
        phase += step;
        phase -= Math.Floor(phase);
        return step;
    }

    /// <summary>
    /// What rounds off a wave's jump at phase zero across the sample either side of it. A bare jump
    /// holds harmonics far past what the sample rate can carry; they fold back down as an
    /// inharmonic fizz over every saw-voiced throat, and distortion only spreads it.
    /// </summary>
    private static float Smoothing(float phase, float step)
    {
        if (phase >= step && phase <= 1f - step)
            return 0f;
        if (step <= 0f)
            return 0f;
        if (phase < step)
        {
            var t = phase / step;
            return t + t - t * t - 1f;
        }
        if (phase > 1f - step)
        {
            var t = (phase - 1f) / step;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
