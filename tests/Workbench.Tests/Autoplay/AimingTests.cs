/*
 * Drives Aiming against a view simulated in plain numbers, with no game running. Each test plays
 * the view's side: it turns the view by the drags from Next times a feel of its own, then hands
 * the resulting look back through Watch. The look is (-view.Y, view.X), so the axes swap and one
 * changes sign. One test judges the path when answers come late, the other the Gain learnt over
 * many flicks.
 */
using System.Numerics;
using Cordon.Workbench.Autoplay;

namespace Cordon.Workbench.Tests.Autoplay;

public sealed class AimingTests
{
    private const float Tolerance = 0.8f;

    // A view that turns by its own feel and shows each drag only some frames after it was sent,
    // as a busy machine's window does through a real mouse.
    [Theory]
    [InlineData(0.06f, 0, 1f / 60f)]
    [InlineData(0.06f, 2, 0.4f)]
    [InlineData(0.12f, 1, 0.1f)]
    [InlineData(0.03f, 3, 0.25f)]
    [InlineData(0.12f, 3, 0.5f)]
    public void Aim_comes_onto_a_target_without_swinging_past_it_however_late_the_view_answers(
        float feel,
        int lateFrames,
        float frameSeconds
    )
    {
        var aim = new Aiming();
        var target = new Vector2(-6f, -14f);
        var view = Vector2.Zero;
        // Drags sent but not yet shown by the view. With two late frames, a drag sent on frame 5
        // lands on frame 8.
        var inFlight = new List<(int Lands, Vector2 Drag)>();
        // The starting error is about 15.2 degrees, so the last assert fails only if the aim
        // strays further off than it began.
        var worst = target.Length();
        var now = 0f;
        var heldFrames = 0;

        for (var frame = 0; frame < 120 && heldFrames < 10; frame++)
        {
            now += frameSeconds;
            foreach (var (lands, sent) in inFlight)
            {
                if (lands == frame)
                    view += sent * feel;
            }
            var look = new Vector2(-view.Y, view.X);
            aim.Watch(look, now, atEdge: false, float.NegativeInfinity, now);
            var error = target - view;
            worst = MathF.Max(worst, error.Length());
            var drag = Vector2.Zero;
            if (aim.IsFlicking)
                drag = aim.Next(frameSeconds);
            else if (aim.IsSettled && error.Length() > Tolerance)
            {
                aim.Flick(error, look, now);
                drag = aim.Next(frameSeconds);
            }
            // Ten good frames in a row are needed; one unsettled or off target starts the count
            // again.
            heldFrames = aim.IsSettled && error.Length() <= Tolerance ? heldFrames + 1 : 0;
            // The window reads the mouse at the next frame's start at the soonest.
            inFlight.Add((frame + 1 + lateFrames, drag));
        }

        Assert.True(heldFrames >= 10, $"the aim is {(target - view).Length():0.0} degrees off");
        Assert.True(worst <= target.Length() + 0.01f, $"it swung {worst:0.0} degrees away");
    }

    [Fact]
    public void A_view_that_turns_twice_as_far_as_expected_teaches_a_feel_twice_as_fine()
    {
        var aim = new Aiming();
        var view = Vector2.Zero;
        var now = 0f;
        for (var flick = 0; flick < 12; flick++)
        {
            var target = view + new Vector2(flick % 2 == 0 ? 10f : -10f, 4f);
            aim.Flick(target - view, new Vector2(-view.Y, view.X), now);
            while (aim.IsFlicking)
                view += aim.Next(1f / 60f) * 0.12f;
            // The clock stands still during the flick and moves only here, for at most ten frames.
            for (var frame = 0; frame < 10 && !aim.IsSettled; frame++)
            {
                now += 1f / 60f;
                aim.Watch(new Vector2(-view.Y, view.X), now, false, float.NegativeInfinity, now);
            }
        }

        // Within a tenth of the view's true 0.12.
        Assert.InRange(aim.Gain, 0.108f, 0.132f);
    }
}
