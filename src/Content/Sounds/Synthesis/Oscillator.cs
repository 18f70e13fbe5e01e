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
        // Phase is summed sample by sample, so a sweep glides instead of jumping.
        var phase = 0.0;
        for (var i = 0; i < output.Length; i++)
        {
            var p = (float)phase;
            var step = pitch.At(i / (float)SampleRate) / SampleRate;
            output[i] = waveform switch
            {
                Waveform.Sine => MathF.Sin(2f * MathF.PI * p),
                Waveform.Square => (p < 0.5f ? 1f : -1f)
                    + Smoothing(p, step)
                    - Smoothing((p + 0.5f) % 1f, step),
                Waveform.Saw => 2f * p - 1f - Smoothing(p, step),
                _ => 1f - 4f * MathF.Abs(p - 0.5f),
            };
            phase += step;
            phase -= Math.Floor(phase);
        }
    }

    /// <summary>
    /// What rounds off a wave's jump at phase zero across the sample either side of it. A bare jump
    /// holds harmonics far past what the sample rate can carry; they fold back down as an
    /// inharmonic fizz over every saw-voiced throat, and distortion only spreads it.
    /// </summary>
    private static float Smoothing(float phase, float step)
    {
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
