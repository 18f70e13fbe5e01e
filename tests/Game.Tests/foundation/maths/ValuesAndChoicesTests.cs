/*
 * Pins exact results of number formatting, random choice, remapping, sequences, vectors, layer
 * masks, collision tests and a PID controller, chiefly where rounding or a boundary decides. The
 * two random tests start a host before drawing and keep it until they end; the others call the
 * helpers directly. Random calls with a certain outcome are looped where a single draw could pass
 * by luck.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Tarvik.Extensions;

namespace Cordon.Game.Tests.foundation.maths;

public sealed class ValuesAndChoicesTests
{
    /// <summary>
    /// The ties go to the even neighbour: 0.25 gives 2.5 and shows 2, 0.75 gives 7.5 and shows 8,
    /// and 0.05 gives 0.5 and shows 0.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 2)]
    [InlineData(0.75f, 8)]
    [InlineData(1.25f, 12)]
    [InlineData(12.34f, 123)]
    [InlineData(0.05f, 0)]
    public void Damage_shows_ten_times_its_amount_rounded_half_to_even(float amount, int shown) =>
        Assert.Equal(shown, ValuesBeautifier.BeautifyDamage(amount));

    [Theory]
    [InlineData(1.25f, 1.2f)]
    [InlineData(1.35f, 1.4f)]
    public void The_reload_multiplier_shows_one_decimal(float value, float shown) =>
        Assert.Equal(shown, ValuesBeautifier.BeautifyReloadingSpeedMultiplier(value));

    [Fact]
    public void A_shuffle_moves_every_element_and_leaves_its_input_alone()
    {
        using var host = FoundationHost.Start();
        string[] pair = ["a", "b"];
        // Swapping is the only way to move both of two elements, so the result is fixed. A plain
        // shuffle would return the input about half the time.
        for (var i = 0; i < 20; i++)
            Assert.Equal(["b", "a"], RandomExtensions.Shuffle(pair));
        Assert.Equal(["a", "b"], pair);
        // A single element has nowhere to go and is returned in place.
        Assert.Equal(["x"], RandomExtensions.Shuffle(new[] { "x" }));
        int[] five = [0, 1, 2, 3, 4];
        var shuffled = RandomExtensions.Shuffle(five);
        // Each value equals its own index, so a match at the same index would mean an element that
        // stayed put.
        Assert.All(five, i => Assert.NotEqual(i, shuffled[i]));
    }

    [Fact]
    public void Weighted_and_uniform_choices_keep_to_their_rules()
    {
        using var host = FoundationHost.Start();
        // An empty list also gives 0, so the result alone does not show that something was chosen.
        Assert.Equal(0, RandomExtensions.IndexByWeight([]));
        // A weight of 0 must never win, so index 1 has to come back each time.
        for (var i = 0; i < 50; i++)
            Assert.Equal(1, RandomExtensions.IndexByWeight([0f, 5f]));
        Assert.Equal("none", Array.Empty<string>().RandomElement("none"));
        Assert.True(RandomExtensions.TryChance(1f));
        Assert.False(RandomExtensions.TryChance(-0.1f));
        var weights = new Dictionary<string, float> { ["never"] = 0, ["always"] = 1 };
        Assert.Equal("always", weights.RandomElementByWeight("none"));
    }

    /// <summary>
    /// An empty source range gives the target minimum, 3. Otherwise integer division decides: 1 *
    /// 10 / 3 is 3 and not 3.33, and -1 gives -3 because C# truncates towards zero. The value is
    /// not clamped to the source range.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0, 3, 9, 3f)]
    [InlineData(1, 0, 3, 0, 10, 3f)]
    [InlineData(-1, 0, 3, 0, 10, -3f)]
    public void Whole_number_remapping_truncates_before_it_turns_float(
        int value,
        int fromMin,
        int fromMax,
        int toMin,
        int toMax,
        float expected
    ) => Assert.Equal(expected, value.Remap(fromMin, fromMax, toMin, toMax));

    [Fact]
    public void Combinations_come_in_order_and_share_one_array()
    {
        // Each combination is turned into text while it is current, because the same array is
        // handed out again for the next one. Callers who keep a result must copy it.
        var seen = MathExtensions.Combinations(2, 3).Select(c => string.Join(",", c)).ToList();
        Assert.Equal(["0,1", "0,2", "1,2"], seen);
        Assert.Empty(MathExtensions.Combinations(4, 3));
        var arrays = MathExtensions.Combinations(1, 3).ToList();
        Assert.Same(arrays[0], arrays[2]);
    }

    [Fact]
    public void Distinct_keys_keep_the_first_of_each_and_a_second_pass_yields_nothing()
    {
        // Both ak and ab have the key a, so only ak stays. The keys seen are remembered beyond the
        // first pass, so the result must be stored if it is needed twice.
        var distinct = MathExtensions.DistinctBy(["ak", "ab", "mp"], s => s[0]);
        Assert.Equal(["ak", "mp"], distinct.ToList());
        Assert.Empty(distinct.ToList());
    }

    [Fact]
    public void Magnitudes_clamp_and_a_zero_vector_stays_zero()
    {
        // A zero vector has no direction in which to grow to the minimum of 1. Below, length 5 is
        // cut to 2 and length 0.5 is raised to 1.
        Assert.Equal(Vector3.Zero, Vector3.Zero.ClampMagnitude(1, 2));
        Assert.Equal(2f, new Vector3(3, 4, 0).ClampMagnitude(1, 2).Length(), 5);
        Assert.Equal(new Vector2(1, 0), new Vector2(0.5f, 0).ClampMagnitude(1, 2));
    }

    /// <summary>
    /// The mask 0b10 holds layer 1 only, and 33 wraps to 33 - 32 = 1.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(33, true)]
    [InlineData(2, false)]
    public void Layers_wrap_at_32(int layer, bool overlaps) =>
        Assert.Equal(overlaps, new LayerMask(0b10).IsOverlapLayer(layer));

    /// <summary>
    /// The sizes 2 and 1 are full extents, so both shapes reach x = 1 and y = 0.5. Points exactly
    /// there count as inside.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, true)]
    [InlineData(1.01f, 0f, false)]
    [InlineData(0f, 0.5f, true)]
    public void Points_on_a_rectangle_edge_or_an_ellipse_outline_are_inside(
        float x,
        float y,
        bool inside
    )
    {
        Assert.Equal(
            inside,
            CollisionDetection.TestPointRectangle(new(x, y), Vector2.Zero, 2, 1, 0)
        );
        Assert.Equal(inside, CollisionDetection.TestPointEllipse(new(x, y), Vector2.Zero, 2, 1, 0));
    }

    [Fact]
    public void A_circle_meets_a_turned_rectangle_by_an_edge()
    {
        // The right edge is at x = 1: this circle reaches back to 0.9 and meets it, the next only
        // to 1.5. Turned by 45 degrees the square has a corner at about 1.414, which the third
        // circle reaches at 1.4.
        Assert.True(
            CollisionDetection.TestCircleRectangle(new(1.4f, 0), 0.5f, Vector2.Zero, 2, 2, 0)
        );
        Assert.False(
            CollisionDetection.TestCircleRectangle(new(2, 0), 0.5f, Vector2.Zero, 2, 2, 0)
        );
        Assert.True(
            CollisionDetection.TestCircleRectangle(new(1.6f, 0), 0.2f, Vector2.Zero, 2, 2, 45)
        );
        Assert.False(CollisionDetection.TestLineCircle(new(-2, 2), new(2, 2), Vector2.Zero, 1));
        // Both end points lie outside the circle, so the hit has to be found along the segment,
        // 0.5 from the centre.
        Assert.True(
            CollisionDetection.TestLineCircle(new(-2, 0.5f), new(2, 0.5f), Vector2.Zero, 1)
        );
    }

    [Fact]
    public void The_controller_sums_its_three_terms()
    {
        // Gains 2, 1 and 0.5 with error 1 over 0.5 s give 2 + 0.5 + 1 = 3.5, taking the earlier
        // error as 0. The second call builds on the first: the sum grows to 0.5 + 1.5 = 2 and the
        // slope is (3 - 1) / 0.5 = 4, which gives 6 + 2 + 2 = 10.
        var pid = new PIDController(2, 1, 0.5f);
        Assert.Equal(2 * 1 + 1 * 0.5f + 0.5f * 2, pid.UpdatePID(1, 0.5f));
        Assert.Equal(2 * 3 + 1 * 2f + 0.5f * 4, pid.UpdatePID(3, 0.5f));
    }
}
