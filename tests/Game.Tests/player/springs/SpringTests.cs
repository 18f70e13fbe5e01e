/*
 * Pins down the arithmetic of Spring: pull and damping, forces spread over several steps, reset,
 * NaN input, writing to a transform and easing of the shown value. StepPhysics advances the
 * simulated velocity and RawPosition, while StepFrame brings the shown Position after them and
 * writes it to the transform, if there is one. The tests of impulses use Free, whose springs keep
 * their velocity, so a change in it means a force arriving.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Game.Tests.Foundation;
using Vantor;

namespace Cordon.Game.Tests.Player.Springs;

public sealed class SpringTests
{
    /// <summary>A spring that neither pulls nor damps, so the velocity shows every impulse.</summary>
    private static Spring Free()
    {
        var spring = new Spring(Spring.Type.DontUpdate, null, Vector3.Zero, 0f);
        spring.Adjust(Vector3.Zero, Vector3.Zero);
        return spring;
    }

    [Fact]
    public void A_spring_pulls_towards_rest_with_its_stiffness_then_damps_and_settles()
    {
        var spring = new Spring(Spring.Type.DontUpdate, null, new Vector3(1, 0, -2), 0f);
        spring.Adjust(Spring.Data.Default);

        spring.StepPhysics();
        // v = (rest - 0) * 0.1, then * (1 - 0.25); p = v.
        Assert.Equal(new Vector3(0.075f, 0, -0.15f), spring.RawPosition);

        var overshoot = 0f;
        for (var i = 0; i < 400; i++)
        {
            // On the second step the gap is 0.925, so v = (0.075 + 0.0925) x 0.75 = 0.1256 and X
            // reaches 0.2006; the speed built up on the way carries it past 1.
            spring.StepPhysics();
            overshoot = MathF.Max(overshoot, spring.RawPosition.X);
        }
        Assert.True(overshoot > 1f, "a lightly damped spring overshoots its rest");
        Assert.Equal(1f, spring.RawPosition.X, 4);
        Assert.Equal(-2f, spring.RawPosition.Z, 4);
        Assert.Equal(0f, spring.Velocity.Length(), 4);
    }

    /// <summary>
    /// The step count is held between 1 and 100, so -4 acts as 1 and 250 as 100.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(3, 3)]
    [InlineData(250, 100)]
    public void A_spread_force_acts_a_share_at_once_and_one_on_each_later_step(
        int distribution,
        int steps
    )
    {
        var spring = Free();
        var force = new Vector3(0, 6, 0);

        spring.AddDistributedForce(force, distribution);
        var share = force / steps;
        Assert.Equal(share.Y, spring.Velocity.Y, 5);

        // For a force of 6 over 3 steps the velocity reads 2 at once, then 4, then 6. Two steps
        // beyond the last share show that nothing more arrives.
        for (var step = 1; step <= steps + 2; step++)
        {
            spring.StepPhysics();
            var arrived = Math.Min(step + 1, steps);
            Assert.Equal(share.Y * arrived, spring.Velocity.Y, 4);
        }
    }

    [Fact]
    public void Shares_landing_in_one_slot_add_up()
    {
        var spring = Free();
        spring.AddForce(new Vector3(3, 0, 0), 3);
        spring.AddForce(new SpringForce(new Vector3(6, 0, 0), 2));

        spring.StepPhysics();
        // Next slot: 1 (of the first) + 3 (of the second), on top of the 1 + 3 that acted at once.
        Assert.Equal(8f, spring.Velocity.X, 5);
        // The second force is spent, so just the last 1 of the first arrives; after it the queue
        // is empty.
        spring.StepPhysics();
        Assert.Equal(9f, spring.Velocity.X, 5);
        spring.StepPhysics();
        Assert.Equal(9f, spring.Velocity.X, 5);
    }

    [Fact]
    public void A_tiny_share_counts_as_empty_and_holds_back_the_shares_behind_it()
    {
        var spring = Free();
        // 1e-6 per share: below the emptiness threshold, so nothing ever leaves slot 0.
        spring.AddDistributedForce(new Vector3(3e-6f, 0, 0), 3);
        var before = spring.Velocity;

        for (var i = 0; i < 5; i++)
            spring.StepPhysics();
        Assert.Equal(before, spring.Velocity);

        // A real share in slot 0 lets the queue move again, the dust with it.
        spring.AddDistributedForce(new Vector3(2, 0, 0), 2);
        spring.StepPhysics();
        // Shares of 1e-6 and 1 acted at once, and slot 0 held the same sum again: 2 + 2e-6.
        Assert.Equal(2f + 2e-6f, spring.Velocity.X, 5);
    }

    [Fact]
    public void Reset_drops_queued_shares()
    {
        var spring = Free();
        spring.AddDistributedForce(new Vector3(0, 0, 10), 5);
        spring.Reset();

        // One share of 2 acted at once and four were queued, so six steps would bring out any that
        // survived.
        for (var i = 0; i < 6; i++)
            spring.StepPhysics();
        Assert.Equal(Vector3.Zero, spring.RawPosition);
        Assert.Equal(Vector3.Zero, spring.Velocity);
    }

    [Fact]
    public void A_NaN_axis_reads_zero_while_infinity_is_kept()
    {
        var spring = Free();
        spring.AddForce(new Vector3(float.NaN, float.PositiveInfinity, 1));
        // A force shows in RawPosition at once, before any physics step.
        Assert.Equal(new Vector3(0, float.PositiveInfinity, 1), spring.RawPosition);

        spring.StepPhysics();
        Assert.Equal(0f, spring.RawPosition.X);

        spring.Reset();
        // Reset must clear the stored state too, as a NaN left in it would swallow this added 1.
        spring.AddForce(Vector3.UnitX);
        Assert.Equal(1f, spring.RawPosition.X);
    }

    [Fact]
    public void Overriding_springs_write_first_and_adding_ones_stack_on_top()
    {
        using var host = GameHost.Start();
        var obj = new SceneObject("Point");
        var overriding = new Spring(Spring.Type.OverrideLocalPosition, obj.Transform, default, 0f);
        var adding = new Spring(Spring.Type.AddToLocalPosition, obj.Transform, default, 0f);
        overriding.Adjust(Vector3.Zero, Vector3.Zero);
        adding.Adjust(Vector3.Zero, Vector3.Zero);
        overriding.AddForce(new Vector3(1, 2, 3));
        adding.AddForce(new Vector3(0.5f, 0, 0));

        // Repeated to show that the additions do not pile up: without the override rewriting the
        // position first, X would end at 1 + 3 x 0.5 = 2.5 instead of 1.5. With the two calls
        // swapped, the override would wipe out the 0.5.
        for (var frame = 0; frame < 3; frame++)
        {
            overriding.StepFrame();
            adding.StepFrame();
        }
        Assert.Equal(new Vector3(1.5f, 2, 3), obj.Transform.LocalPosition);
    }

    [Fact]
    public void The_shown_value_eases_towards_the_simulated_one_by_frame_time()
    {
        using var host = GameHost.Start();
        var spring = new Spring(Spring.Type.DontUpdate, null, default, 15f);
        spring.Adjust(Vector3.Zero, Vector3.Zero);
        spring.AddForce(new Vector3(0, 0, 1));
        host.RunFrames(1);

        spring.StepFrame();
        // One 1/60 s frame at speed 15 closes a quarter of the gap.
        Assert.Equal(0.25f, spring.Position.Z, 4);

        // 1000 / 60 is far above 1, so the step is capped at the whole gap and lands on the target
        // without overshooting.
        spring.LerpSpeed = 1000f;
        spring.StepFrame();
        Assert.Equal(1f, spring.Position.Z);
    }
}
