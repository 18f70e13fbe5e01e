/*
 * Drives a FocusTracker with made-up window states and reads the outcome from the runtime: delta
 * time, focus and pause events, and the paused flag. Frame updates the tracker before it steps the
 * runtime, so a change of focus already decides the delta time of that same frame.
 */
using Cordon.Desktop.Hosting;
using Cordon.Engine.Loop;

namespace Cordon.Desktop.Tests.Hosting;

public sealed class FocusTrackerTests : IDisposable
{
    private readonly Runtime runtime = new();
    private readonly FocusTracker focus;

    public FocusTrackerTests() => focus = new FocusTracker(runtime);

    public void Dispose() => runtime.Dispose();

    private float Frame(bool windowHasFocus, bool clicked = false)
    {
        focus.Update(windowHasFocus, clicked);
        runtime.Step(0.25);
        return runtime.Time.DeltaTime;
    }

    [Fact]
    public void Losing_focus_pauses_and_stops_game_time_and_regaining_it_resumes()
    {
        var events = new List<string>();
        runtime.FocusChanged += hasFocus => events.Add($"focus {hasFocus}");
        runtime.PauseChanged += isPaused => events.Add($"pause {isPaused}");

        var running = Frame(windowHasFocus: true);
        var lost = Frame(windowHasFocus: false);
        var stillLost = Frame(windowHasFocus: false);
        var back = Frame(windowHasFocus: true);

        Assert.Equal([0.25f, 0f, 0f, 0.25f], [running, lost, stillLost, back]);
        // Four frames give four events, as only changes are reported: the first focused frame and
        // the second unfocused one raise none.
        Assert.Equal(["focus False", "pause True", "focus True", "pause False"], events);
    }

    [Fact]
    public void A_click_resumes_a_window_that_has_not_got_its_focus_back()
    {
        Frame(windowHasFocus: false);

        var clicked = Frame(windowHasFocus: false, clicked: true);
        // Neither focus nor a click this time, yet time runs on: the resume outlasts the frame of
        // the click.
        var after = Frame(windowHasFocus: false);

        Assert.Equal(0.25f, clicked);
        Assert.Equal(0.25f, after);
        Assert.False(runtime.Application.IsPaused);
    }
}
