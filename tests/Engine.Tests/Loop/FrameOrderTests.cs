/*
 * Pins down the order of work inside one frame. Component callbacks, routines, a posted action and
 * a hook for each FramePhase write their names into one list as they run, and the test compares
 * the whole list after a step. Two smaller tests cover when OnStart runs and how hooks of the same
 * phase are sorted.
 */
using System.Collections;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;

namespace Cordon.Engine.Tests.Loop;

public sealed class FrameOrderTests : IDisposable
{
    private readonly Runtime runtime = new();
    private readonly List<string> order = [];

    public void Dispose() => runtime.Dispose();

    private sealed class Probe(List<string> order) : Component, IFixedUpdate, IUpdate, ILateUpdate
    {
        protected override void OnStart() => order.Add("start");

        public void OnFixedUpdate() => order.Add("fixed update");

        public void OnUpdate() => order.Add("update");

        public void OnLateUpdate() => order.Add("late update");
    }

    /// <summary>
    /// The name is added after the yield, so an entry marks the moment the routine resumes, not
    /// when it begins to wait.
    /// </summary>
    private static IEnumerator Forever(List<string> order, string name, object? wait)
    {
        while (true)
        {
            yield return wait;
            order.Add(name);
        }
    }

    [Fact]
    public void A_frame_runs_steps_then_posts_then_input_then_updates_routines_animation_late_and_drawing()
    {
        // Looping over the enum means a phase added later appears in the list and fails the test
        // until its place is written down.
        foreach (var phase in Enum.GetValues<FramePhase>())
            runtime.Hooks.Add(phase, () => order.Add(phase.ToString()));
        var probe = new SceneObject("probe").Add(new Probe(order));
        probe.StartRoutine(Forever(order, "routine after step", WaitPhysicsStep.Instance));
        probe.StartRoutine(Forever(order, "routine", null));
        probe.StartRoutine(Forever(order, "routine at end of frame", WaitEndOfFrame.Instance));
        // The first frame gets OnStart and the routines' first run out of the way, so the second
        // shows a steady frame.
        runtime.Step(0.02);
        // Posted before the list is cleared: if the action ran at once, its entry would be wiped
        // and missing below.
        runtime.MainThread.Post(() => order.Add("posted"));
        order.Clear();

        runtime.Step(0.02);

        // Within a phase the components come before the hook: "update" precedes the Update hook
        // and "late update" the LateUpdate one.
        Assert.Equal(
            [
                "fixed update",
                nameof(FramePhase.FixedUpdate),
                nameof(FramePhase.Simulate),
                "routine after step",
                nameof(FramePhase.AfterFixedStep),
                "posted",
                nameof(FramePhase.BeforeInput),
                nameof(FramePhase.Input),
                "update",
                nameof(FramePhase.Update),
                "routine",
                nameof(FramePhase.AfterRoutines),
                nameof(FramePhase.Animate),
                "late update",
                nameof(FramePhase.LateUpdate),
                nameof(FramePhase.Draw),
                "routine at end of frame",
                nameof(FramePhase.FrameEnd),
            ],
            order
        );
    }

    /// <summary>
    /// Fixed steps come ahead of updates in a frame, so OnStart must run before the steps, not
    /// merely before the first update.
    /// </summary>
    [Fact]
    public void Start_runs_before_the_first_step_of_a_component_made_between_frames()
    {
        new SceneObject("probe").Add(new Probe(order));
        runtime.Step(0.02);
        Assert.Equal(["start", "fixed update", "update", "late update"], order);
    }

    [Fact]
    public void Hooks_of_one_phase_run_by_ascending_order_then_in_the_order_added()
    {
        runtime.Hooks.Add(FramePhase.Update, () => order.Add("b"), order: 5);
        runtime.Hooks.Add(FramePhase.Update, () => order.Add("a"), order: -5);
        // Shares order 5 with "b" and was added after it, so it runs after it. "a" was added
        // second but runs first because of its lower order.
        runtime.Hooks.Add(FramePhase.Update, () => order.Add("c"), order: 5);
        runtime.Step(0.001);
        Assert.Equal(["a", "b", "c"], order);
    }
}
