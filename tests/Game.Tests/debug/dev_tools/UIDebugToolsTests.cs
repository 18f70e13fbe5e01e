/*
 * Covers three small debug UI pieces: the switch that hides all screens with its listeners, the
 * run timer and the level label. Screens and the timer are built by hand from bare objects and
 * given their dependencies through Construct. Frames are run only for the timer; the switch acts
 * at once.
 */
using _project.DevTools;
using _project.Player.Actor;
using _project.UI.DebugTools;
using Cordon.Engine.Hosting;
using Cordon.Engine.UI;

namespace Cordon.Game.Tests.Debug.DevTools;

public sealed class UIDebugToolsTests : IDisposable
{
    private readonly HeadlessHost _host = new(
        new HeadlessHostOptions { Assemblies = [typeof(_project.GameAssembly).Assembly] }
    );

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Gives the timer a run that the test can start and stop at will.
    /// </summary>
    private sealed class Run : IGameController
    {
        public event Action<bool>? GameActiveChanged;

        public bool IsGameActive { get; private set; }

        public void Set(bool active)
        {
            // The flag is set before the event, so a handler that reads IsGameActive sees the new
            // value.
            IsGameActive = active;
            GameActiveChanged?.Invoke(active);
        }
    }

    private static (CanvasGroup Group, UICanvasVisibleListener Listener) Screen(
        UICanvasesVisibleDevTool tool
    )
    {
        var obj = RectTransform.Create("screen");
        // The group is added before the listener, which needs one on its object; the test with the
        // bare object shows what happens otherwise.
        var group = obj.Add(new CanvasGroup());
        var listener = obj.Add(new UICanvasVisibleListener());
        listener.Construct(tool);
        return (group, listener);
    }

    [Fact]
    public void Hide_fades_every_listening_screen_and_one_enabled_later_starts_hidden()
    {
        var tool = new UICanvasesVisibleDevTool();
        var first = Screen(tool);

        tool.HideUI();
        // Made after HideUI, so it missed that change and has to take the current state from the
        // tool.
        var later = Screen(tool);

        Assert.Equal(0f, first.Group.Alpha);
        Assert.Equal(0f, later.Group.Alpha);
        tool.ShowUI();
        Assert.Equal(1f, first.Group.Alpha);
        Assert.Equal(1f, later.Group.Alpha);
    }

    [Fact]
    public void A_listener_without_a_canvas_group_switches_itself_off()
    {
        var tool = new UICanvasesVisibleDevTool();
        var listener = RectTransform.Create("bare").Add(new UICanvasVisibleListener());
        listener.Construct(tool);

        tool.HideUI();

        // With no group there is nothing to fade, so the listener turns itself off and HideUI
        // passes without throwing.
        Assert.False(listener.Enabled);
    }

    [Fact]
    public void The_run_timer_keeps_the_last_run_shown_and_starts_again_from_zero()
    {
        var run = new Run();
        var text = new Text();
        var obj = RectTransform.Create("timer");
        obj.Add(text);
        var timer = obj.Add(new UITimer { Text = text });
        timer.Construct(run);

        run.Set(true);
        // Sixty frames give 1.00 s, so the host steps a sixtieth of a second. The thirty frames
        // after the stop would add half a second if the timer still counted.
        _host.RunFrames(60);
        run.Set(false);
        var shown = text.Value;
        _host.RunFrames(30);

        Assert.Equal("1.00 s", shown);
        Assert.Equal(shown, text.Value);
        run.Set(true);
        // No frame runs after the start, so the reset must come from the event itself.
        Assert.Equal("0.00 s", text.Value);
    }

    [Theory]
    [InlineData("Segment_Street(Clone)", 2, "Segment_Street(3)")]
    [InlineData("Segment_Dock", 0, "Segment_Dock(1)")]
    public void The_level_label_drops_the_clone_mark_and_counts_checkpoints_from_one(
        string name,
        int index,
        string shown
    ) => Assert.Equal(shown, UILevelName.Format(name, index));
}
