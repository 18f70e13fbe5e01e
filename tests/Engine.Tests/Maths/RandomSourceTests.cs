/*
 * Tests RandomSource for replay from a seed, for the limits of its integer and float ranges and
 * for an even spread. The seeds are fixed, so the statistical checks give the same result on each
 * run.
 */
using Cordon.Engine.Maths;

namespace Cordon.Engine.Tests.Maths;

public sealed class RandomSourceTests
{
    private static uint[] Draw(RandomSource source, int count) =>
        Enumerable.Range(0, count).Select(_ => source.NextUInt()).ToArray();

    [Fact]
    public void The_same_seed_replays_the_same_sequence_and_another_seed_does_not()
    {
        var first = new RandomSource(42);
        var sequence = Draw(first, 64);

        Assert.Equal(sequence, Draw(new RandomSource(42), 64));
        Assert.NotEqual(sequence, Draw(new RandomSource(43), 64));
        // The source has already made 64 draws, so this shows that reseeding goes back to the
        // start.
        first.Reseed(42);
        Assert.Equal(sequence, Draw(first, 64));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 1)]
    [InlineData(7, 8)]
    public void Integer_ranges_reach_every_value_but_the_upper_one(int min, int max)
    {
        var source = new RandomSource(7);

        var seen = Enumerable.Range(0, 2000).Select(_ => source.Range(min, max)).ToHashSet();

        // Comparing sets fails both on a missed value and on one outside the range; 7 to 8 can
        // give only 7.
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void An_empty_integer_range_gives_its_lower_end(int min, int max)
    {
        Assert.Equal(min, new RandomSource(3).Range(min, max));
    }

    [Fact]
    public void Integer_draws_are_even_across_the_range()
    {
        var source = new RandomSource(11);
        var counts = new int[6];
        for (var i = 0; i < 60_000; i++)
            counts[source.Range(0, 6)]++;

        // 60,000 draws over six values should give about 10,000 each; 5 per cent either way is
        // allowed.
        Assert.All(counts, c => Assert.InRange(c, 9_500, 10_500));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3f, 2f)]
    public void Float_ranges_stay_within_both_ends_and_come_close_to_each(float min, float max)
    {
        var source = new RandomSource(5);

        var values = Enumerable.Range(0, 20_000).Select(_ => source.Range(min, max)).ToArray();

        // Unlike the integer range, the upper end itself is allowed here.
        Assert.All(values, v => Assert.InRange(v, min, max));
        Assert.True(values.Min() - min < 1e-3f * (max - min));
        Assert.True(max - values.Max() < 1e-3f * (max - min));
    }

    [Theory]
    [InlineData(-5.3f, 0.9f)]
    [InlineData(3.3f, 0.33f)]
    public void A_float_range_never_passes_its_ends_even_on_the_highest_draw(float min, float max)
    {
        // Find where this seed's sequence gives its highest draw, then ask for a range there.
        var scan = new RandomSource(3);
        var draws = 1;
        // Value draws on each read, so draws ends as the position of the first draw that gives
        // exactly 1. The second source skips one fewer, which relies on Value, NextUInt and the
        // float Range each using up one draw.
        while (scan.Value < 1f)
            draws++;
        var source = new RandomSource(3);
        for (var i = 1; i < draws; i++)
            source.NextUInt();

        var value = source.Range(min, max);

        // The second case gives its ends in falling order, hence the Min and Max.
        Assert.InRange(value, MathF.Min(min, max), MathF.Max(min, max));
    }
}
