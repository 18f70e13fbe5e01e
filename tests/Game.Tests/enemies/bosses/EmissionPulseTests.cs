/*
 * Checks one step of the emission pulse and then its rhythm over many frames. TickValue returns
 * the new value and flips the direction flag passed by reference, so both must be carried from
 * step to step.
 */
using _project.Enemies.Bosses;

namespace Cordon.Game.Tests.Enemies.Bosses;

public sealed class EmissionPulseTests
{
    /// <summary>
    /// Each step is 2 × 0.05 = 0.1. From 0.95 that gives 1.05, held at 1 and turned downwards; from
    /// 0.05 downwards it gives -0.05, held at 0 and turned up.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 0.6f, false)]
    [InlineData(0.5f, true, 0.4f, true)]
    [InlineData(0.95f, false, 1f, true)]
    [InlineData(0.05f, true, 0f, false)]
    public void A_pulse_step_runs_on_and_turns_clamped_at_either_end(
        float value,
        bool reverse,
        float next,
        bool reverseAfter
    )
    {
        var isReverse = reverse;
        Assert.Equal(next, BaseEmissionAnimator.TickValue(value, ref isReverse, 2f, 0.05f), 4);
        Assert.Equal(reverseAfter, isReverse);
    }

    [Fact]
    public void At_speed_one_a_pulse_rises_for_a_second_and_falls_for_the_next()
    {
        var value = 0f;
        var isReverse = false;
        var turns = new List<int>();
        // A leg takes about 60 frames, so turns fall near 60, 120, 180 and 240; 250 leaves room
        // for rounding but stops well before a fifth.
        for (var frame = 1; frame <= 250; frame++)
        {
            var was = isReverse;
            value = BaseEmissionAnimator.TickValue(value, ref isReverse, 1f, 1f / 60f);
            if (was != isReverse)
                turns.Add(frame);
        }
        Assert.Equal(4, turns.Count);
        Assert.All(turns.Zip(turns.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 59, 61));
    }
}
