/*
 * Checks that the noise stays in range, varies, repeats and has no jumps, by sampling one fixed
 * grid of points.
 */
using Cordon.Engine.Maths;

namespace Cordon.Engine.Tests.Maths;

public sealed class PerlinNoiseTests
{
    // A grid across many cells, negative ones and cell borders included.
    private static IEnumerable<(float X, float Y)> Points()
    {
        // Gives 81 × 81 points, with x up to 14.8 either side of zero; i = 0 falls right on a cell
        // border.
        for (var i = -40; i <= 40; i++)
        for (var j = -40; j <= 40; j++)
            yield return (i * 0.37f, j * 0.53f + 0.01f);
    }

    [Fact]
    public void Values_stay_within_zero_and_one_and_spread_across_that_range()
    {
        var values = Points().Select(p => PerlinNoise.Sample(p.X, p.Y)).ToArray();

        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        Assert.True(values.Max() - values.Min() > 0.6f, "the noise barely varies");
        // A second pass must match exactly, so a sample can't depend on earlier calls.
        Assert.Equal(values, Points().Select(p => PerlinNoise.Sample(p.X, p.Y)));
    }

    [Fact]
    public void A_small_step_moves_the_value_a_little_even_across_cell_borders()
    {
        const float step = 1e-3f;
        // The added point crosses both borders, from 1.9995 to 2.0005 in x and likewise round 3 in
        // y.
        var worst = Points()
            .Append((X: 2f - step / 2f, Y: 3f - step / 2f))
            .Max(p =>
                MathF.Max(
                    MathF.Abs(PerlinNoise.Sample(p.X + step, p.Y) - PerlinNoise.Sample(p.X, p.Y)),
                    MathF.Abs(PerlinNoise.Sample(p.X, p.Y + step) - PerlinNoise.Sample(p.X, p.Y))
                )
            );

        Assert.True(worst < 4f * step, $"a step of {step} moved the value by {worst}");
    }
}
