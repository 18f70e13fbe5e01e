/*
 * Drives a live game window on the X display with real mouse, keyboard and focus changes, then
 * checks what its frames saw. The tool calls run on the test's thread, while WindowProbe records
 * frames on the window's thread. The usual order is to clear the probe, act, then wait, because
 * WaitFor returns the oldest match and a stale frame could satisfy it. The tests share one window,
 * so those that change its size or focus put it back in a finally block.
 */
using System.Numerics;
using Cordon.Desktop.Hosting;
using Cordon.Engine.Input;

namespace Cordon.Desktop.Tests.Window;

[Trait("Category", "Window")]
[Collection(WindowCollection.Name)]
public sealed class WindowHostTests(HostedWindow host) : IClassFixture<HostedWindow>
{
    private readonly WindowProbe probe = host.Probe;

    /// <summary>
    /// Accepts a sample of the pointer in whatever phase, so callers that care assert Down
    /// themselves. The mouse is placed before the clear and pressed after it, so an earlier press
    /// of the same pointer cannot match and the new one is not thrown away.
    /// </summary>
    private PointerSample Press(int button, int x, int y, int pointer)
    {
        Xdotool.MoveTo(host.Window, x, y);
        probe.Clear();
        Xdotool.Run("mousedown", $"{button}");
        // The window sees button states once a frame, so release only once the press has landed.
        return probe
            .WaitFor(
                f => f.Input.Events.Any(e => e.PointerId == pointer),
                $"pointer {pointer} down"
            )
            .Input.Events.First(e => e.PointerId == pointer);
    }

    /// <summary>
    /// Releases wherever the mouse now is. The filter on Up matters because a held pointer also
    /// reports Move samples, which could come first.
    /// </summary>
    private PointerSample Release(int button, int pointer)
    {
        probe.Clear();
        Xdotool.Run("mouseup", $"{button}");
        return probe
            .WaitFor(
                f => f.Input.Events.Any(e => e.PointerId == pointer && e.Phase == PointerPhase.Up),
                $"pointer {pointer} up"
            )
            .Input.Events.First(e => e.PointerId == pointer && e.Phase == PointerPhase.Up);
    }

    [Fact]
    public void Window_opens_at_1280_by_720_and_shows_the_title_card()
    {
        var shot = probe.Screenshot(Screenshot.PathFor("hosted-title-card.png"));

        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        // The probe samples every eighth pixel each way, 160 by 90 points here; a blank frame
        // would give a single colour.
        Assert.True(shot.Colours > 1, $"the frame holds {shot.Colours} colour(s)");
    }

    [Fact]
    public void The_graphics_check_reads_the_driver_of_the_open_window()
    {
        // An OpenGL context is current on one thread, so the read is posted to the window's
        // thread.
        var version = probe.OnWindowThread(GraphicsCheck.ReadContextVersion);

        Assert.NotNull(version);
        Assert.True(version >= new Version(3, 3), $"the driver offers OpenGL {version}");
    }

    [Fact]
    public void A_left_drag_is_pointer_zero_and_goes_on_beyond_the_window_edge()
    {
        var mapping = probe.Latest().Mapping;

        var down = Press(button: 1, x: 200, y: 100, pointer: 0);
        probe.Clear();
        Xdotool.MoveTo(host.Window, -60, 300);
        var outside = probe
            .WaitFor(f => f.Input.Events.Any(e => e.Position.X < 0), "a move past the left edge")
            .Input.Events.Last();
        var up = Release(button: 1, pointer: 0);

        Assert.Equal(PointerPhase.Down, down.Phase);
        Assert.Equal(mapping.ToVirtual(new Vector2(200, 100)), down.Position);
        Assert.Equal(
            new PointerSample(0, PointerPhase.Move, mapping.ToVirtual(new(-60, 300))),
            outside
        );
        Assert.Equal(mapping.ToVirtual(new Vector2(-60, 300)), up.Position);
    }

    [Fact]
    public void The_right_button_is_pointer_one()
    {
        var down = Press(button: 3, x: 640, y: 360, pointer: 1);
        var up = Release(button: 3, pointer: 1);

        Assert.Equal(PointerPhase.Down, down.Phase);
        Assert.Equal(new Vector2(960, 540), up.Position);
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(5, -1)]
    public void The_wheel_scrolls_up_positive_and_down_negative(int button, int sign)
    {
        Xdotool.MoveTo(host.Window, 640, 360);
        probe.Clear();
        // X reports wheel steps as clicks of button 4 for up and button 5 for down.
        Xdotool.Run("click", $"{button}");

        var frame = probe.WaitFor(f => f.Input.Wheel != 0, "a wheel step");

        Assert.Equal(sign, Math.Sign(frame.Input.Wheel));
    }

    [Fact]
    public void Escape_reaches_the_game_as_a_key_and_leaves_the_window_open()
    {
        probe.Clear();
        Xdotool.Run("key", "Escape");

        probe.WaitFor(f => f.Input.Pressed.Contains(Key.Escape), "Escape pressed");
        // Forgets the frames up to the key press, so the next wait needs one that ran afterwards;
        // a closed window would time out.
        probe.Clear();
        probe.WaitFor(f => f.DeltaTime > 0, "a later frame");
    }

    [Fact]
    public void After_a_resize_clicks_land_on_the_letterboxed_screen()
    {
        try
        {
            Xdotool.Run("windowsize", "--sync", $"{host.Window}", "800", "800");
            var mapping = probe.WaitFor(f => f.Mapping.WindowWidth == 800, "the new size").Mapping;

            var centre = Press(button: 1, x: 400, y: 400, pointer: 0);
            Release(button: 1, pointer: 0);
            var topLeft = Press(button: 1, x: 0, y: (int)mapping.Letterbox.Y, pointer: 0);
            Release(button: 1, pointer: 0);
            probe.Screenshot(Screenshot.PathFor("hosted-resized-800x800.png"));

            // A 16:9 picture 800 wide is 450 high, which leaves bars of (800 - 450) / 2 = 175
            // above and below.
            Assert.Equal(800 - 2 * 175, (int)mapping.Letterbox.Height);
            Assert.Equal(new Vector2(960, 540), centre.Position);
            Assert.Equal(0, topLeft.Position.X, 0.01f);
            // Virtual y grows upwards, so the top edge is 1080. One window pixel covers 1080 / 450
            // = 2.4 units, hence the tolerance of 3.
            Assert.Equal(1080, topLeft.Position.Y, 3f);
        }
        finally
        {
            Xdotool.Run("windowsize", "--sync", $"{host.Window}", "1280", "720");
            probe.WaitFor(f => f.Mapping.WindowWidth == 1280, "the first size again");
        }
    }

    [Fact]
    public void Losing_focus_stops_game_time_and_a_click_or_the_focus_brings_it_back()
    {
        try
        {
            probe.Clear();
            host.X11.FocusNothing();
            probe.WaitFor(f => !f.IsFocused && f.DeltaTime == 0, "the game paused");

            Press(button: 1, x: 640, y: 360, pointer: 0);
            Release(button: 1, pointer: 0);
            probe.Clear();
            probe.WaitFor(f => f.IsFocused && f.DeltaTime > 0, "the game resumed by a click");

            // A click does not give focus where no window manager runs; hand it over first.
            host.X11.Focus(host.Window);
            // IsFocused is already true from the click, so only the window's own focus flag shows
            // that the hand-over arrived.
            probe.WaitFor(f => f.WindowHasFocus, "the window focused");
            host.X11.FocusNothing();
            probe.WaitFor(f => !f.IsFocused, "the game paused again");
            // Frames from before this second pause were focused and running, and would satisfy the
            // next wait.
            probe.Clear();
            host.X11.Focus(host.Window);
            probe.WaitFor(f => f.IsFocused && f.DeltaTime > 0, "the game resumed by focus");
        }
        finally
        {
            host.X11.Focus(host.Window);
        }
    }
}
