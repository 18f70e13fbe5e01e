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
            output[i] = waveform switch
            {
                Waveform.Sine => MathF.Sin(2f * MathF.PI * p),
                Waveform.Square => p < 0.5f ? 1f : -1f,
                Waveform.Saw => 2f * p - 1f,
                _ => 1f - 4f * MathF.Abs(p - 0.5f),
            };
            phase += pitch.At(i / (float)SampleRate) / SampleRate;
            phase -= Math.Floor(phase);
        }
    }
}
