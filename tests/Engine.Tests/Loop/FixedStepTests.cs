/*
 * Checks how Runtime.Step turns frames of uneven length into fixed steps, by counting the
 * OnFixedUpdate calls of a Stepper component placed in the scene.
 */
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Tests.Loop;

public sealed class FixedStepTests : IDisposable
{
    private readonly Runtime runtime = new();
    private readonly Stepper stepper;

    /// <summary>
    /// The runtime field is initialized before this body runs, so a runtime already exists when the
    /// scene object is made.
    /// </summary>
    public FixedStepTests() => stepper = new SceneObject("body").Add(new Stepper());

    public void Dispose() => runtime.Dispose();

    private sealed class Stepper : Component, IFixedUpdate
    {
        public int Steps;
        public float LastDelta;

        public void OnFixedUpdate()
        {
            Steps++;
            LastDelta = Time.DeltaTime;
        }
    }

    [Fact]
    public void The_fixed_step_is_a_fiftieth_by_default_and_reads_as_the_delta_inside_a_step()
    {
        Assert.Equal(0.02f, Time.FixedDeltaTime);
        for (var i = 0; i < 50; i++)
            runtime.Step(0.02);
        Assert.Equal(50, stepper.Steps);
        Assert.Equal(0.02f, stepper.LastDelta);
    }

    /// <summary>
    /// NaN needs its own case because comparisons such as "less than the minimum" are false for it,
    /// so a plain lower bound would let it through.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0.01f)]
    [InlineData(0f, TimeState.MinimumFixedDeltaTime)]
    [InlineData(-1f, TimeState.MinimumFixedDeltaTime)]
    [InlineData(float.NaN, TimeState.MinimumFixedDeltaTime)]
    public void The_fixed_step_is_writable_but_never_zero_or_less(float written, float read)
    {
        Time.FixedDeltaTime = written;
        Assert.Equal(read, Time.FixedDeltaTime);
    }

    [Fact]
    public void A_long_frame_catches_up_a_bounded_number_of_steps()
    {
        // Five seconds would be 250 steps; the frame is cut to MaximumDeltaTime first. The short
        // frame afterwards takes a single step, so the time cut off is dropped, not owed.
        runtime.Step(5.0);
        Assert.Equal((int)(runtime.Time.MaximumDeltaTime / 0.02f), stepper.Steps);
        stepper.Steps = 0;
        runtime.Step(0.02);
        Assert.Equal(1, stepper.Steps);
    }

    [Fact]
    public void Short_frames_carry_their_remainder_to_the_next_step()
    {
        runtime.Step(0.015);
        Assert.Equal(0, stepper.Steps);
        // Together the two frames make 0.03 s: one step of 0.02, with 0.01 carried on.
        runtime.Step(0.015);
        Assert.Equal(1, stepper.Steps);
    }

    [Fact]
    public void Game_time_scale_scales_the_steps_taken()
    {
        // Ten frames of 0.02 at half speed are 0.1 s of game time, which is five steps.
        Time.TimeScale = 0.5f;
        for (var i = 0; i < 10; i++)
            runtime.Step(0.02);
        Assert.Equal(5, stepper.Steps);
    }
}
