/*
 * Feeds mouse snapshots through a MouseFeed into a runtime's input and checks the pointer events,
 * wheel and position that one frame delivers. A snapshot holds the button state at the poll plus
 * counts of raw presses and releases, which stand in for clicks too short for the poll to see.
 * Frame feeds before it steps, and the same feed serves a whole test because presses, moves and
 * releases come from comparing one poll with the last.
 */
using System.Numerics;
using Cordon.Desktop.Input;
using Cordon.Desktop.Input.RawButtons;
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

    /// <summary>
    /// Clicked is the feed's own return value, while Events and Wheel are what the runtime's update
    /// saw. Raw clicks default to zero counts, so plain cases rest on the polled buttons alone.
    /// </summary>
    private (bool Clicked, List<PointerSample> Events, float Wheel) Frame(
        float x,
        float y,
        bool left = false,
        bool right = false,
        float wheel = 0,
        bool focused = true,
        RawClicks leftClicks = default,
        RawClicks rightClicks = default
    )
    {
        var clicked = feed.Feed(
            frames.Input,
            new MouseSnapshot(
                new Vector2(x, y),
                left,
                right,
                wheel,
                focused,
                leftClicks,
                rightClicks
            ),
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
        // Pixel (100, 100) maps to 100 * 1.5 = 150 and (720 - 100) * 1.5 = 930.
        Assert.Equal([new(0, PointerPhase.Down, new Vector2(150, 930))], down.Events);
        Assert.False(move.Clicked);
        // Positions outside the window are not clamped during a drag: -40 * 1.5 = -60.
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

        // The left button is held and still, so it adds no event of its own beside the right
        // one's.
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
        // Hovering raises no event but still moves the pointer position; the window's top left
        // corner is (0, 1080) in virtual units.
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

    /// <summary>
    /// Raw counts matter only when the polled state can't tell the story. Up at both polls, one
    /// press with one release gives Down and Up, but a lone press or a lone release gives nothing.
    /// Where the polls differ, the change itself gives the one event and the raw click adds no
    /// second pair.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1, 1, "Down Up")]
    [InlineData(false, false, 1, 0, "")]
    [InlineData(false, false, 0, 1, "")]
    [InlineData(false, true, 1, 1, "Down")]
    [InlineData(true, false, 1, 1, "Up")]
    public void A_click_the_window_missed_between_two_polls_is_a_press_then_a_release_in_one_frame(
        bool wasDown,
        bool isDown,
        int presses,
        int releases,
        string phases
    )
    {
        // Sets the button state that the next poll is compared with.
        Frame(640, 360, left: wasDown);

        var (clicked, events, _) = Frame(
            640,
            360,
            left: isDown,
            leftClicks: new(presses, releases)
        );

        Assert.Equal(phases, string.Join(' ', events.Select(e => e.Phase)));
        Assert.All(events, e => Assert.Equal(MouseFeed.LeftPointer, e.PointerId));
        Assert.Equal(phases.StartsWith("Down", StringComparison.Ordinal), clicked);
        Assert.Equal(isDown, frames.Input.IsPointerDown(MouseFeed.LeftPointer));
    }

    /// <summary>
    /// A point left of the window is outside it, and so is y 720, as the rows of a 720 pixel window
    /// end at 719. Focus is judged at the current poll: losing it drops the tap, while a click that
    /// comes with regained focus counts.
    /// </summary>
    [Theory]
    [InlineData(640, 360, true, true, true)]
    [InlineData(-5, 360, true, true, false)]
    [InlineData(640, 720, true, true, false)]
    [InlineData(640, 360, true, false, false)]
    [InlineData(640, 360, false, false, true)]
    public void A_missed_click_counts_only_on_the_window_while_it_is_in_use(
        float x,
        float y,
        bool hadFocus,
        bool hasFocus,
        bool taps
    )
    {
        Frame(640, 360, focused: hadFocus);

        var tap = Frame(x, y, focused: hasFocus, leftClicks: new(1, 1));

        // A tap is two events, Down and Up; a refused one leaves none.
        Assert.Equal(taps ? 2 : 0, tap.Events.Count);
        Assert.Equal(taps, tap.Clicked);
    }

    [Fact]
    public void A_missed_right_click_is_a_tap_of_pointer_one_beside_a_held_left_button()
    {
        Frame(100, 100, left: true);

        var tap = Frame(100, 100, left: true, rightClicks: new(1, 1));

        // Both events carry pointer 1, and the held left button is neither lifted nor pressed
        // anew.
        Assert.Equal(
            [
                new(1, PointerPhase.Down, new Vector2(150, 930)),
                new(1, PointerPhase.Up, new Vector2(150, 930)),
            ],
            tap.Events
        );
        Assert.True(frames.Input.IsPointerDown(0));
    }
}
