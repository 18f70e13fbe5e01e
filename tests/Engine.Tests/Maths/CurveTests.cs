/*
 * Tests how Curve evaluates between, at and beyond its keys. Curves come from the ready-made
 * shapes or from keys with tangents, and the expected values follow from the cubic between two
 * keys, the order of the keys and the wrap modes. Empty, single-key and non-finite cases are
 * covered as well.
 */
using Cordon.Engine.Maths;

namespace Cordon.Engine.Tests.Maths;

public sealed class CurveTests
{
    [Fact]
    public void Linear_and_smooth_curves_meet_their_ends_and_differ_in_between()
    {
        var linear = Curve.Linear(0f, 2f, 2f, 4f);
        // Time 0.5 is a quarter of the span, and 3u² - 2u³ at u = 0.25 gives 0.15625.
        var smooth = Curve.Smooth(0f, 2f, 2f, 4f);

        Assert.Equal(2.5f, linear.Evaluate(0.5f), 5);
        // Flat ends: a quarter of the way in time is well under a quarter of the way in value.
        Assert.Equal(2f + 2f * 0.15625f, smooth.Evaluate(0.5f), 5);
        Assert.Equal(3f, smooth.Evaluate(1f), 5);
        Assert.Equal(4f, smooth.Evaluate(2f), 5);
        Assert.Equal(7f, Curve.Constant(0f, 1f, 7f).Evaluate(0.4f), 5);
    }

    [Fact]
    public void Keys_given_out_of_order_are_sorted_and_tangents_shape_the_span()
    {
        // A rise that leaves the first key steeply overshoots a straight line early on.
        var curve = new Curve(new CurveKey(1f, 1f), new CurveKey(0f, 0f, 0f, 4f));
        Assert.Equal([0f, 1f], curve.Keys.Select(k => k.Time));
        // The outgoing tangent of 4 alone adds 4 · u(1 - u)², or 0.5625, at u = 0.25.
        Assert.True(curve.Evaluate(0.25f) > 0.25f);
    }

    [Fact]
    public void Keys_at_one_time_keep_the_order_they_were_given_in_and_make_a_jump()
    {
        var curve = new Curve(
            new CurveKey(2f, 9f),
            new CurveKey(1f, 3f),
            new CurveKey(0.5f, 1f),
            new CurveKey(1f, 5f),
            new CurveKey(0f, 0f)
        );
        Assert.Equal([0f, 0.5f, 1f, 1f, 2f], curve.Keys.Select(k => k.Time));
        // The two keys at time 1 must stay as 3 then 5; a sort that didn't keep equal keys in
        // order could turn the jump round.
        Assert.Equal([0f, 1f, 3f, 5f, 9f], curve.Keys.Select(k => k.Value));
    }

    [Theory]
    [InlineData(CurveWrap.Clamp, 1.25f, 1f)]
    [InlineData(CurveWrap.Loop, 1.25f, 0.25f)]
    [InlineData(CurveWrap.PingPong, 1.25f, 0.75f)]
    [InlineData(CurveWrap.Loop, 3.5f, 0.5f)]
    [InlineData(CurveWrap.PingPong, 2.25f, 0.25f)]
    [InlineData(CurveWrap.Clamp, -0.25f, 0f)]
    [InlineData(CurveWrap.Loop, -0.25f, 0.75f)]
    [InlineData(CurveWrap.PingPong, -0.25f, 0.25f)]
    public void Wrap_modes_decide_values_outside_the_keys(
        CurveWrap wrap,
        float time,
        float expected
    )
    {
        // Tangents of 1 make the value equal the time, so the result shows the wrapped time
        // itself: 1.25 loops to 0.25 and ping-pongs back to 0.75.
        var curve = new Curve(new CurveKey(0f, 0f, 1f, 1f), new CurveKey(1f, 1f, 1f, 1f))
        {
            PreWrap = wrap,
            PostWrap = wrap,
        };
        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Fact]
    public void Infinite_time_reads_the_last_key_and_degenerate_curves_stay_defined()
    {
        var looping = new Curve(new CurveKey(0f, 0.2f), new CurveKey(1f, 0.8f))
        {
            PostWrap = CurveWrap.Loop,
        };
        // Infinity has no remainder to loop by, so it must read the last key, and NaN the first. A
        // curve without keys gives 0, and a single key gives its value at any time.
        Assert.Equal(0.8f, looping.Evaluate(float.PositiveInfinity));
        Assert.Equal(0.2f, looping.Evaluate(float.NaN));
        Assert.Equal(0f, new Curve().Evaluate(3f));
        Assert.Equal(5f, new Curve(new CurveKey(2f, 5f)).Evaluate(-10f));
    }

    [Fact]
    public void A_held_key_steps_to_the_next_value()
    {
        var steps = new Curve(CurveKey.Hold(0f, 1f), CurveKey.Hold(1f, 3f));
        // The value is held right up to the next key and changes exactly at its time.
        Assert.Equal(1f, steps.Evaluate(0.99f));
        Assert.Equal(3f, steps.Evaluate(1f));
    }
}
