using System.Numerics;
using Cordon.Desktop.Input;
using Cordon.Desktop.Screen;
using Cordon.Engine.Input;

namespace Cordon.Desktop.Tests.Input;

public sealed class MouseFeedTests : IDisposable
{
    // 1280 x 720 pixels: 1.5 virtual units a pixel, y flipped.
    private static readonly ScreenMapping Mapping = new(1280, 720);

    private readonly FrameRecorder frames = new();
    private readonly MouseFeed feed = new();

    public void Dispose() => frames.Dispose();

    private (bool Clicked, List<PointerSample> Events, float Wheel) Frame(
        float x,
        float y,
        bool left = false,
        bool right = false,
        float wheel = 0
    )
    {
        var clicked = feed.Feed(
            frames.Input,
            new MouseSnapshot(new Vector2(x, y), left, right, wheel),
            Mapping
        );
        var seen = frames.Step();
        return (clicked, seen.Events, seen.Wheel);
    }

    [Fact]
    public void Left_button_drag_is_pointer_zero_and_goes_on_beyond_the_window()
    {
        var down = Frame(100, 100, left: true);
        var move = Frame(-40, 360, left: true);
        var up = Frame(-80, 360);

        Assert.True(down.Clicked);
        Assert.Equal([new(0, PointerPhase.Down, new Vector2(150, 930))], down.Events);
        Assert.False(move.Clicked);
        Assert.Equal([new(0, PointerPhase.Move, new Vector2(-60, 540))], move.Events);
        Assert.Equal([new(0, PointerPhase.Up, new Vector2(-120, 540))], up.Events);
        Assert.False(frames.Input.IsPointerDown(0));
    }

    [Fact]
    public void Right_button_is_a_second_finger_beside_a_held_left_one()
    {
        Frame(100, 100, left: true);
        var second = Frame(100, 100, left: true, right: true);
        var lifted = Frame(100, 100, left: true);

        Assert.Equal([new(1, PointerPhase.Down, new Vector2(150, 930))], second.Events);
        Assert.Equal([new(1, PointerPhase.Up, new Vector2(150, 930))], lifted.Events);
        Assert.True(frames.Input.IsPointerDown(0));
        Assert.False(frames.Input.IsPointerDown(1));
    }

    [Fact]
    public void A_held_still_button_moves_nothing_and_a_free_mouse_only_hovers()
    {
        Frame(640, 360, left: true);
        var still = Frame(640, 360, left: true);
        Frame(640, 360);
        var hover = Frame(0, 0);

        Assert.Empty(still.Events);
        Assert.Empty(hover.Events);
        Assert.Equal(new Vector2(0, 1080), frames.Input.PointerPosition);
    }

    [Fact]
    public void Wheel_steps_reach_the_frame_they_were_polled_for_only()
    {
        var scrolled = Frame(0, 0, wheel: -2);
        var next = Frame(0, 0);

        Assert.Equal(-2, scrolled.Wheel);
        Assert.Equal(0, next.Wheel);
    }
}
