/*
 * Renders its source into the output, then runs a biquad over it in place. Time and the four
 * history values start from zero on each call, so a sound split over two calls would click and
 * restart its sweep.
 */
namespace Cordon.Content.Sounds;

/// <summary>
/// A two-pole filter whose cutoff may sweep. Its coefficients are worked out again every few samples,
/// often enough that a sweep sounds smooth.
/// </summary>
internal sealed class Filtered(Signal source, FilterKind kind, Pitch cutoff, float resonance)
    : Signal
{
    private const int Refresh = 16;

    public override void Render(Span<float> output)
    {
        source.Render(output);
        float b0 = 0,
            b1 = 0,
            b2 = 0,
            a1 = 0,
            a2 = 0;
        float x1 = 0,
            x2 = 0,
            y1 = 0,
            y2 = 0;
        for (var i = 0; i < output.Length; i++)
        {
            // Index 0 passes this test, so the zero coefficients are replaced before the first
            // sample uses them.
            if (i % Refresh == 0)
                (b0, b1, b2, a1, a2) = Coefficients(cutoff.At(i / (float)SampleRate));
            var x = output[i];
            var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            (x2, x1, y2, y1) = (x1, x, y1, y);
            output[i] = y;
        }
    }

    private (float, float, float, float, float) Coefficients(float hertz)
    {
        // Held below half the sample rate, where the sine stays positive, so alpha does too and
        // the filter cannot run away.
        var w = 2f * MathF.PI * Math.Clamp(hertz, 10f, SampleRate * 0.45f) / SampleRate;
        var cos = MathF.Cos(w);
        var alpha = MathF.Sin(w) / (2f * MathF.Max(resonance, 0.05f));
        var a0 = 1f + alpha;
        // The band pass has a gain of one at its centre, whatever the resonance.
        var (b0, b1, b2) = kind switch
        {
            FilterKind.LowPass => ((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f),
            FilterKind.HighPass => ((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f),
            _ => (alpha, 0f, -alpha),
        };
        return (b0 / a0, b1 / a0, b2 / a0, -2f * cos / a0, (1f - alpha) / a0);
    }
}
