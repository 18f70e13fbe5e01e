/*
 * Checks when a tween starts, where it stands at a given time and which clock it follows. Each
 * test builds tweens, steps frames of 0.1 s and compares the value with the one worked out from
 * elapsed time over duration. Comparisons to four decimals absorb the rounding of summed frame
 * times.
 */
using Cordon.Engine.Maths;
using Cordon.Engine.Tweens;

namespace Cordon.Engine.Tests.Tweens;

public sealed class TweenTimingTests : TweenTest
{
    [Fact]
    public void A_tween_moves_nothing_until_the_next_update_and_then_plays_its_duration()
    {
        var tween = Tweening.To(GetValue, SetValue, 10f, 1f).SetEase(Ease.Linear);
        Assert.Equal(0f, Value);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsStarted);

        Frames(4);
        Assert.Equal(4f, Value, 4);
        Frames(6);
        // Compared without a tolerance: the last step has to set the end value itself, not a
        // rounded neighbour.
        Assert.Equal(10f, Value);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends()
    {
        var tween = Tweening.To(GetValue, SetValue, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.3f);
        Frames(2);
        // Changed during the delay, at 0.2 of 0.3 s. The tween must start from 5, so 0.1 s later
        // it stands at 5 + 0.1 * 5 = 5.5.
        Value = 5f;
        Assert.False(tween.IsStarted);

        Frames(2); // 0.1 s past the delay
        Assert.Equal(5f, tween.StartValue);
        Assert.Equal(5.5f, Value, 4);
    }

    /// <summary>
    /// A cycle lasts 0.8 s. Ten frames are 0.2 s into the second one, a quarter of the way: 2.5
    /// forwards or 7.5 backwards. Twenty frames pass the end at 1.6 s, where Restart rests on 10
    /// and Yoyo is back at 0.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 10, 2.5f, true)]
    [InlineData(LoopMode.Yoyo, 10, 7.5f, true)]
    [InlineData(LoopMode.Restart, 20, 10f, false)]
    [InlineData(LoopMode.Yoyo, 20, 0f, false)]
    public void Loops_restart_or_play_back(LoopMode mode, int frames, float expected, bool active)
    {
        var tween = Tweening
            .To(GetValue, SetValue, 10f, 0.8f)
            .SetEase(Ease.Linear)
            .SetLoops(2, mode);
        Frames(frames);
        Assert.Equal(expected, Value, 4);
        Assert.Equal(active, tween.IsActive);
    }

    [Fact]
    public void An_endless_loop_plays_on_and_completing_it_finishes_the_cycle_it_is_in()
    {
        var completed = 0;
        var tween = Tweening
            .To(GetValue, SetValue, 10f, 0.4f)
            .SetEase(Ease.Linear)
            .SetLoops(-1)
            .OnComplete(() => completed++);
        // 10.1 s is 25 cycles of 0.4 s and a quarter of the next, hence 2.5. The check is looser
        // because rounding adds up over 101 frames.
        Frames(101);
        Assert.True(tween.IsActive);
        Assert.Equal(2.5f, Value, 2);

        // An endless tween has no last cycle, so Complete goes to the end of the current one and
        // raises its callback once.
        tween.Complete();
        Assert.Equal(10f, Value);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Scaled_real_and_physics_clocks_follow_their_own_time()
    {
        float scaled = 0,
            real = 0,
            physics = 0;
        Tweening.Value(0f, 1f, 1f, v => scaled = v).SetEase(Ease.Linear);
        Tweening.Value(0f, 1f, 1f, v => real = v).SetEase(Ease.Linear).SetClock(TweenClock.Real);
        Tweening
            .Value(0f, 1f, 1f, v => physics = v)
            .SetEase(Ease.Linear)
            .SetClock(TweenClock.Physics);
        // At half speed two frames give 0.1 s of game time but 0.2 s of real time.
        Runtime.Time.TimeScale = 0.5f;

        Frames(2);
        Assert.Equal(0.1f, scaled, 4);
        Assert.Equal(0.2f, real, 4);
        // Five physics steps of 0.02 s fit in the 0.1 s of game time.
        Assert.Equal(0.1f, physics, 4);

        // Losing focus halts game time, so the scaled tween stays put while the real one goes on
        // to 0.4.
        Runtime.SetFocus(false);
        Frames(2);
        Assert.Equal(0.1f, scaled, 4);
        Assert.Equal(0.4f, real, 4);
    }

    [Fact]
    public void A_zero_length_tween_lands_on_its_end_at_the_next_update()
    {
        // With no duration there is no fraction to work out, but the tween still waits for the
        // next update like any other.
        Tweening.To(GetValue, SetValue, 3f, 0f);
        Assert.Equal(0f, Value);
        Frames(1);
        Assert.Equal(3f, Value);
    }

    [Fact]
    public void A_curve_ease_ends_where_the_curve_ends_rather_than_on_the_end_value()
    {
        var outAndBack = new Curve(
            new CurveKey(0f, 0f),
            new CurveKey(0.5f, 1f),
            new CurveKey(1f, 0f)
        );
        // The curve gives the share of the way: 1 at half time, so 8, and 0 at the end, so the
        // tween finishes on its start value.
        Tweening.To(GetValue, SetValue, 8f, 1f).SetEase(outAndBack);
        Frames(5);
        Assert.Equal(8f, Value, 4);
        Frames(5);
        Assert.Equal(0f, Value, 4);
    }

    [Fact]
    public void A_delayed_call_on_real_time_fires_while_game_time_is_halted()
    {
        var fired = 0;
        Tweening.Delay(0.25f, () => fired++).SetClock(TweenClock.Real);
        Runtime.SetFocus(false);
        // Two frames make 0.2 s, short of the 0.25 s delay, and the third passes it. The five
        // after that show that the call does not repeat.
        Frames(2);
        Assert.Equal(0, fired);
        Frames(1);
        Assert.Equal(1, fired);
        Frames(5);
        Assert.Equal(1, fired);
    }
}
