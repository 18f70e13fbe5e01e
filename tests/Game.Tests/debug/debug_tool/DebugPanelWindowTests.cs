/*
 * Opens the debug panel's window in a headless host and checks how its mode (hidden, strip or
 * full) and its edge react to taps, long presses, drags and direct calls. Open instantiates the
 * panel and runs two frames so it can start; Strip, Handle and Drag then reach the parts of one
 * edge. Mode and edge are stored as preferences in a temporary folder that outlives a Restart. A
 * Restart replaces the host, so windows opened before it must be dropped and Open called again.
 */
using Cordon.Content.Views.Debug;
using Cordon.Engine.Hosting;
using Cordon.Engine.Storage.Preferences;
using Cordon.Engine.UI;
using Tarvik.DebugTool;
using Mode = Tarvik.DebugTool.Window.ScreenMode;
using Placing = Tarvik.DebugTool.Window.ScreenPlacing;

namespace Cordon.Game.Tests.Debug.DebugTool;

/// <summary>The debug panel's window as the game builds it: strips, full view, modes and edges.</summary>
public sealed class DebugPanelWindowTests : IDisposable
{
    /// <summary>
    /// Set by an initialiser, which runs before the constructor body, so Start already has a folder
    /// to use.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("debug-panel-").FullName;
    private HeadlessHost _host;

    public DebugPanelWindowTests() => _host = Start();

    public void Dispose()
    {
        // The host goes first, as its data lies in the folder deleted next.
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private HeadlessHost Start() =>
        new(
            new HeadlessHostOptions
            {
                DataFolder = _folder,
                Assemblies = [typeof(_project.GameAssembly).Assembly],
            }
        );

    private Window Open()
    {
        var window = DebugPanelView.Template.Instantiate().GetComponent<Window>()!;
        _host.RunFrames(2);
        return window;
    }

    private static MainView Strip(Window window, Placing placing) =>
        (MainView)(
            placing switch
            {
                Placing.Up => window.UpMainView,
                Placing.Down => window.DownMainView,
                Placing.Left => window.LeftMainView,
                _ => window.RightMainView,
            }
        );

    /// <summary>
    /// Inactive objects are searched too, so the handle of a strip that is not showing can be had.
    /// </summary>
    private static SwitchScreenModeButton Handle(MainView strip) =>
        strip.Owner.GetComponentsInChildren<SwitchScreenModeButton>(includeInactive: true)[0];

    private static DragHandler Drag(MainView strip) =>
        strip.Owner.GetComponentsInChildren<DragHandler>(includeInactive: true)[0];

    private void Restart()
    {
        // The old host is closed before the new one opens the same folder, so what the new one
        // knows of the old comes from disk.
        _host.Dispose();
        _host = Start();
    }

    [Fact]
    public void A_first_launch_shows_the_authored_edge_slid_out_and_a_tap_slides_it_in()
    {
        var window = Open();
        var left = Strip(window, Placing.Left);

        Assert.Equal(
            (Mode.Hided, Placing.Left),
            (window.CurrentScreenMode, window.CurrentScreenPlacing)
        );
        // A hidden strip still counts as shown; it only sits at its hidden position. Position, not
        // IsShown, tells the hidden mode from the minimal one.
        Assert.True(left.IsShown);
        Assert.Equal(left.HiddenPosition, left.Position);
        Assert.All(
            new[] { Placing.Up, Placing.Down, Placing.Right },
            p => Assert.False(Strip(window, p).IsShown)
        );

        Handle(left).OnPointerDown(new PointerEvent(0));
        Handle(left).OnPointerUp(new PointerEvent(0));
        // Frames for the slide to finish; the position is compared with its end value.
        _host.RunFrames(10);

        Assert.Equal(Mode.Minimal, window.CurrentScreenMode);
        Assert.Equal(System.Numerics.Vector2.Zero, left.Position);
    }

    [Fact]
    public void A_long_press_opens_the_full_view_its_release_toggles_nothing_and_close_returns()
    {
        var window = Open();
        var handle = Handle(Strip(window, Placing.Left));

        handle.OnPointerDown(new PointerEvent(0));
        // The press is held over these frames until it counts as long and opens the full view. The
        // release after it must not act as a tap.
        _host.RunFrames(36);
        handle.OnPointerUp(new PointerEvent(0));
        _host.RunFrames(10);

        Assert.Equal(Mode.Full, window.CurrentScreenMode);
        Assert.True(((FullView)window.FullView).IsShown);
        window.FullView.Owner.GetComponentsInChildren<CloseFullScreenButton>(true)[0].OnClick();
        _host.RunFrames(10);
        // Closing returns to the mode the full view was opened from, here the hidden one.
        Assert.Equal(Mode.Hided, window.CurrentScreenMode);
        Assert.False(((FullView)window.FullView).IsShown);
    }

    [Fact]
    public void Mode_and_edge_are_remembered_and_a_stored_full_view_closes_to_the_strip()
    {
        var window = Open();
        window.SwitchPlacing(Placing.Up);
        window.SwitchMode(Mode.Full);
        Restart();

        window = Open();
        Assert.Equal(
            (Mode.Full, Placing.Up),
            (window.CurrentScreenMode, window.CurrentScreenPlacing)
        );
        Assert.True(((FullView)window.FullView).IsShown);
        window.FullView.Owner.GetComponentsInChildren<CloseFullScreenButton>(true)[0].OnClick();
        _host.RunFrames(10);
        // After a restart there is no earlier mode to return to, so closing leads to the strip in
        // minimal mode, on the stored edge.
        Assert.Equal(Mode.Minimal, window.CurrentScreenMode);
        Assert.True(Strip(window, Placing.Up).IsShown);
    }

    /// <summary>
    /// Each value falls back by itself: mode 7 becomes hidden while the valid edge 1 is kept, and
    /// edges -1 and 99 become left while the valid modes 1 and 2 are kept.
    /// </summary>
    [Theory]
    [InlineData(7, 1, Mode.Hided, Placing.Down)]
    [InlineData(1, -1, Mode.Minimal, Placing.Left)]
    [InlineData(2, 99, Mode.Full, Placing.Left)]
    public void A_stored_mode_or_edge_this_build_does_not_know_falls_back_to_the_default(
        int storedMode,
        int storedPlace,
        Mode mode,
        Placing placing
    )
    {
        // Stored before the window is opened, since it takes its first mode and edge from these
        // keys.
        var prefs = PreferenceStore.Of(_host.Runtime);
        prefs.SetInt(Window.LAST_SCREEN_MODE_STR, storedMode);
        prefs.SetInt(Window.LAST_SCREEN_PLACE_STR, storedPlace);

        var window = Open();

        Assert.Equal((mode, placing), (window.CurrentScreenMode, window.CurrentScreenPlacing));
        // In full mode the strip need not be showing, so it is not asked for.
        Assert.True(Strip(window, placing).IsShown || mode == Mode.Full);
    }

    [Fact]
    public void An_edge_that_is_no_edge_is_refused_and_never_stored()
    {
        var window = Open();
        _host.Logged.Expect("not defined");

        window.SwitchPlacing((Placing)9);

        Assert.Equal(Placing.Left, window.CurrentScreenPlacing);
        Assert.Equal(
            (int)Placing.Left,
            PreferenceStore.Of(_host.Runtime).GetInt(Window.LAST_SCREEN_PLACE_STR)
        );
    }

    /// <summary>
    /// A drag of 0.2 is too short to count, one along the top strip instead of across it is
    /// ignored, and in full mode a drag changes nothing.
    /// </summary>
    [Theory]
    // A horizontal strip at the top opens on a downward drag and hides on an upward one.
    [InlineData(Placing.Up, 0f, -5f, Mode.Hided, Mode.Minimal)]
    [InlineData(Placing.Up, 0f, 5f, Mode.Minimal, Mode.Hided)]
    [InlineData(Placing.Up, 0f, -0.2f, Mode.Hided, Mode.Hided)]
    [InlineData(Placing.Up, -5f, 0f, Mode.Hided, Mode.Hided)]
    [InlineData(Placing.Down, 0f, 5f, Mode.Hided, Mode.Minimal)]
    [InlineData(Placing.Left, -5f, 0f, Mode.Hided, Mode.Minimal)]
    [InlineData(Placing.Right, 5f, 0f, Mode.Hided, Mode.Minimal)]
    [InlineData(Placing.Right, -5f, 0f, Mode.Minimal, Mode.Hided)]
    [InlineData(Placing.Right, 5f, 0f, Mode.Full, Mode.Full)]
    public void A_drag_across_the_handle_opens_or_hides_the_strip_by_its_edge(
        Placing placing,
        float dx,
        float dy,
        Mode from,
        Mode to
    )
    {
        var window = Open();
        window.SwitchPlacing(placing);
        // The edge and starting mode are set before the drag, which is handed straight to the
        // handler with no frames run.
        window.SwitchMode(from);

        Drag(Strip(window, placing)).OnDrag(dx, dy);

        Assert.Equal(to, window.CurrentScreenMode);
    }

    [Fact]
    public void A_finger_dragged_down_the_top_handle_pulls_the_strip_in_and_its_release_toggles_nothing()
    {
        var window = Open();
        window.SwitchPlacing(Placing.Up);
        window.SwitchMode(Mode.Hided);
        // Lets the strip come to rest off screen before its corners are read, or the finger would
        // aim at a place the handle has left.
        _host.RunFrames(10);
        var handle = (RectTransform)Handle(Strip(window, Placing.Up)).Transform;
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        handle.GetWorldCorners(corners);
        // Corners 0 and 2 lie opposite each other, so their average is the middle of the handle.
        var at = new System.Numerics.Vector2(
            (corners[0].X + corners[2].X) / 2,
            (corners[0].Y + corners[2].Y) / 2
        );
        var input = Cordon.Engine.Input.InputState.Of(_host.Runtime);

        input.PointerDown(0, at);
        _host.RunFrames(1);
        for (var i = 1; i <= 4; i++)
        {
            // Goes down 20 units a frame, to 80 in all, through the real input path rather than a
            // direct call to the drag handler.
            input.PointerMove(0, at - new System.Numerics.Vector2(0, 20 * i));
            _host.RunFrames(1);
        }
        input.PointerUp(0, at - new System.Numerics.Vector2(0, 80));
        _host.RunFrames(10);

        // Had the release counted as a tap as well, it would have toggled the strip back to
        // hidden.
        Assert.Equal(Mode.Minimal, window.CurrentScreenMode);
    }

    /// <summary>
    /// Stops divide 0 to 1 evenly, and the nearest one wins. With stops at 0, 0.5 and 1, a position
    /// of 0.3 rests at 0.5 and 0.8 at 1, while 0.25, exactly half way, goes down to 0. With stops a
    /// third apart, 0.6 rests at 2/3. When everything fits on one page the target is 0 wherever the
    /// strip stood.
    /// </summary>
    [Theory]
    [InlineData(OrientationMode.Hor, 4, 0.9f, 0f)]
    [InlineData(OrientationMode.Hor, 8, 0.3f, 0.5f)]
    [InlineData(OrientationMode.Hor, 8, 0.8f, 1f)]
    [InlineData(OrientationMode.Hor, 8, 0.25f, 0f)]
    [InlineData(OrientationMode.Vert, 2, 0.7f, 0f)]
    [InlineData(OrientationMode.Vert, 5, 0.6f, 2 / 3f)]
    public void A_strip_comes_to_rest_on_a_whole_page(
        OrientationMode orientation,
        int widgets,
        float position,
        float target
    ) =>
        Assert.Equal(
            target,
            ScrollRectSnapping.SnapTarget(
                ScrollRectSnapping.PageCount(orientation, widgets),
                position
            ),
            3
        );

    [Fact]
    public void The_wipe_button_leaves_no_stored_value_and_ends_the_game()
    {
        var window = Open();
        PreferenceStore.Of(_host.Runtime).SetInt("privacy/has_consent", 1);
        // Forces the value to disk, so the wipe has something stored to remove and not just a
        // value in memory.
        Assert.True(PreferenceStore.Of(_host.Runtime).FlushAndWait());

        window.FullView.Owner.GetComponentsInChildren<WipeAllDataAndQuit>(true)[0].OnButtonClick();

        Assert.True(_host.Runtime.Application.QuitRequested);
        // Reads the store afresh from disk. The window's own mode key must be gone too, so closing
        // the old host may not write it back.
        Restart();
        Assert.False(PreferenceStore.Of(_host.Runtime).HasKey("privacy/has_consent"));
        Assert.False(PreferenceStore.Of(_host.Runtime).HasKey(Window.LAST_SCREEN_MODE_STR));
    }
}
