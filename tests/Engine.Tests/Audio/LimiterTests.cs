using Cordon.Engine.Audio;

namespace Cordon.Engine.Tests.Audio;

public sealed class LimiterTests
{
    private const int Rate = 48000;

    [Theory]
    [InlineData(3f)]
    [InlineData(1.2f)]
    public void A_step_past_full_scale_is_met_by_a_glide_that_fits_it_exactly_and_a_smooth_return(
        float loud
    )
    {
        // A quiet street, then a blast held for half a second, then the street again: the same
        // level in both channels, so what comes out over what went in is the limiter's gain.
        const float quiet = 0.3f;
        int step = Rate / 4,
            end = step + Rate / 2;
        var input = Enumerable
            .Range(0, 2 * Rate)
            .Select(i => i >= step && i < end ? loud : quiet)
            .ToArray();
        var stereo = input.SelectMany(sample => new[] { sample, -sample }).ToArray();
        var limiter = new Limiter();
        // In device-sized buffers, as the game mixes.
        for (var at = 0; at < stereo.Length; at += 2048)
            limiter.Process(stereo.AsSpan(at, Math.Min(2048, stereo.Length - at)), Rate);

        var late = Limiter.LatencyFrames(Rate);
        var gain = Enumerable
            .Range(late, input.Length - late)
            .Select(i => stereo[i * 2] / input[i - late])
            .ToArray();
        var outOf = stereo.Where((_, i) => i % 2 == 0).ToArray();

        Assert.All(stereo, sample => Assert.InRange(sample, -Limiter.Ceiling, Limiter.Ceiling));
        Assert.All(stereo.Chunk(2), pair => Assert.Equal(pair[0], -pair[1]));
        // Untouched until the loud part is a look-ahead away.
        Assert.All(gain[..(step - late)], g => Assert.Equal(1f, g, 6));
        // Down in time, but no further than the blast needs: it leaves at the ceiling, not under it.
        Assert.InRange(outOf[step + late], Limiter.Ceiling * 0.999f, Limiter.Ceiling);
        // Held still while the blast lasts: no pumping under a steady roar.
        var held = gain[step..(end - late)];
        Assert.InRange(held.Max() - held.Min(), 0f, 1e-4f);
        // No jump anywhere: down over the look-ahead, back up on a curve.
        var steepest = gain.Zip(gain.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        Assert.True(steepest < 1.5f / late, $"the gain jumps by {steepest:F4} in a sample");
        // Back up as the blast passes, and home within a second.
        var after = gain[(end - late)..];
        Assert.All(
            after.Zip(after.Skip(1)),
            pair => Assert.True(pair.Second >= pair.First - 1e-6f)
        );
        Assert.InRange(gain[^1], 0.99f, 1f);
    }

    [Fact]
    public void A_burst_of_shots_holds_one_gain_instead_of_ducking_and_climbing_at_each()
    {
        // Twelve cracks 85 ms apart, each a few milliseconds well over full scale and straying
        // under a decibel, over a quiet street.
        var shot = Rate * 85 / 1000;
        float[] strays = [1f, 1.08f, 0.95f, 1.03f, 0.92f, 1.06f, 1f, 0.97f, 1.1f, 0.94f, 1.02f, 1f];
        var input = Enumerable
            .Range(0, 2 * Rate)
            .Select(i =>
                i / shot < strays.Length && i % shot < Rate / 200 ? 1.6f * strays[i / shot] : 0.2f
            )
            .ToArray();
        var stereo = input.SelectMany(sample => new[] { sample, sample }).ToArray();
        var limiter = new Limiter();
        var gains = new List<float>();
        for (var at = 0; at < stereo.Length; at += 64)
        {
            limiter.Process(stereo.AsSpan(at, 64), Rate);
            gains.Add(limiter.Gain);
        }

        Assert.All(stereo, sample => Assert.InRange(sample, -Limiter.Ceiling, Limiter.Ceiling));
        // From the first crack to the last, the gain may only settle deeper, never climb back to duck again.
        var burst = gains
            .Skip(Rate / 200 / 32)
            .Take(shot * (strays.Length - 1) / 32)
            .Select(gain => 20f * MathF.Log10(gain))
            .ToArray();
        var climbed = burst.Zip(burst.Skip(1), (a, b) => MathF.Max(0f, b - a)).Sum();
        Assert.True(climbed < 0.5f, $"the gain climbed {climbed:F1} dB within the burst");
        // And lets go once it is over.
        Assert.InRange(gains[^1], 0.99f, 1f);
    }
}
