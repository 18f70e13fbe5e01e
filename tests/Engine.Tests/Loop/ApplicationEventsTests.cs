/*
 * Checks what a Runtime reports when focus, pause or quitting changes, and what happens to game
 * time meanwhile. Component callbacks and the runtime's own events write into one list, the latter
 * prefixed with "event", so their order against each other can be compared. In the tests a
 * listener component hears a change before the event's subscribers do.
 */
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;

namespace Cordon.Engine.Tests.Loop;

public sealed class ApplicationEventsTests : IDisposable
{
    private readonly Runtime runtime = new();
    private readonly List<string> events = [];

    /// <summary>
    /// These handlers are attached before any listener exists, yet listeners are expected first, so
    /// that order does not come from who signed up earlier.
    /// </summary>
    public ApplicationEventsTests()
    {
        runtime.FocusChanged += focus => events.Add($"event focus {focus}");
        runtime.PauseChanged += paused => events.Add($"event pause {paused}");
        runtime.Quitting += () => events.Add("event quitting");
        runtime.TearingDown += () => events.Add("event tearing down");
    }

    public void Dispose() => runtime.Dispose();

    private sealed class Listener(List<string> events) : Component, IApplicationListener
    {
        public void OnApplicationFocus(bool hasFocus) => events.Add($"focus {hasFocus}");

        public void OnApplicationPause(bool isPaused) => events.Add($"pause {isPaused}");

        public void OnApplicationQuit() => events.Add("quit");

        protected override void OnDisable() => events.Add("disable");

        protected override void OnDestroy() => events.Add("destroy");
    }

    [Fact]
    public void Losing_focus_pauses_and_stops_game_time_while_real_time_runs_on()
    {
        new SceneObject("menu").Add(new Listener(events));
        runtime.SetFocus(false);
        // This half second counts as real time only. It is not made up later: after focus returns,
        // a step of 0.25 brings game time to 0.25, not 0.75.
        runtime.Step(0.5);

        Assert.Equal(
            ["focus False", "event focus False", "pause True", "event pause True"],
            events
        );
        Assert.True(runtime.Application.IsPaused);
        Assert.Equal(0, runtime.Time.TimeSinceStart);
        Assert.Equal(0.5, runtime.Time.RealtimeSinceStartup);

        events.Clear();
        runtime.SetFocus(true);
        // A repeated call with the same value must report nothing, so the list below holds one set
        // of entries.
        runtime.SetFocus(true);
        runtime.Step(0.25);
        Assert.Equal(
            ["focus True", "event focus True", "pause False", "event pause False"],
            events
        );
        Assert.Equal(0.25, runtime.Time.TimeSinceStart, 6);
    }

    [Fact]
    public void Regaining_focus_under_a_full_screen_ad_leaves_game_time_stopped()
    {
        // IsHalted stops game time independently of the pause. Regaining focus lifts only the
        // pause, so time stays at 0 until the halt is cleared too.
        runtime.Time.IsHalted = true;
        runtime.SetFocus(false);
        runtime.SetFocus(true);
        runtime.Step(0.5);
        Assert.Equal(0, runtime.Time.TimeSinceStart);

        runtime.Time.IsHalted = false;
        runtime.Step(0.25);
        Assert.Equal(0.25, runtime.Time.TimeSinceStart, 6);
    }

    [Fact]
    public void Shutdown_loses_focus_then_quits_then_tears_down_once()
    {
        new SceneObject("menu").Add(new Listener(events));
        runtime.Shutdown();
        // A second shutdown must add nothing. The expected list also shows that objects are
        // disabled and destroyed only after TearingDown is raised, so its subscribers still find
        // them in place.
        runtime.Shutdown();

        Assert.Equal(
            [
                "focus False",
                "event focus False",
                "pause True",
                "event pause True",
                "quit",
                "event quitting",
                "event tearing down",
                "disable",
                "destroy",
            ],
            events
        );
        Assert.True(runtime.Application.IsQuitting);
    }

    [Fact]
    public void A_disabled_listener_hears_nothing()
    {
        var listener = new SceneObject("menu").Add(new Listener(events));
        listener.Enabled = false;
        // Disabling writes "disable" through OnDisable, which is dropped here. The runtime's own
        // event still comes, since it does not depend on the component.
        events.Clear();
        runtime.SetPaused(true);
        Assert.Equal(["event pause True"], events);
    }

    private static IEnumerator<object?> CountsRealSeconds(List<string> events)
    {
        yield return new WaitRealSeconds(0.4f);
        events.Add("real seconds passed");
    }

    [Fact]
    public void Real_second_waits_run_on_while_game_time_is_stopped()
    {
        var host = new SceneObject("host").Add(new Listener(events));
        runtime.SetFocus(false);
        events.Clear();
        host.StartRoutine(CountsRealSeconds(events));
        // Thirty frames of 1/60 s make 0.5 s of real time, enough to pass the 0.4 s wait while
        // game time stands still.
        for (var i = 0; i < 30; i++)
            runtime.Step(1.0 / 60);
        Assert.Equal(["real seconds passed"], events);
    }
}
