/*
 * Records the order of lifecycle callbacks for template instances and destroyed objects, and
 * checks how routines tie in with frames and with their host. Probes and routine bodies write to
 * one event list, which the tests compare after each call or step. A routine's first part runs
 * inside StartRoutine and the rest needs runtime.Step, so the place of each check matters.
 */
using System.Collections;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;

namespace Cordon.Engine.Tests.Objects;

public sealed class LifecycleTests : IDisposable
{
    private readonly Runtime runtime = new();
    private readonly List<string> events = [];

    public void Dispose() => runtime.Dispose();

    private sealed class Probe(List<string> events, string tag) : Component, IUpdate, ILateUpdate
    {
        protected override void OnCreate() => events.Add($"{tag}:create");

        protected override void OnEnable() => events.Add($"{tag}:enable");

        protected override void OnStart() => events.Add($"{tag}:start");

        protected override void OnDisable() => events.Add($"{tag}:disable");

        protected override void OnDestroy() => events.Add($"{tag}:destroy");

        public void OnUpdate() => events.Add($"{tag}:update");

        public void OnLateUpdate() => events.Add($"{tag}:late");
    }

    [Fact]
    public void Template_tree_is_injected_before_any_creation_callback_and_starts_before_its_first_update()
    {
        var template = new Template(
            "pair",
            () =>
            {
                var root = new SceneObject("root");
                root.Add(new Probe(events, "a"));
                var child = new SceneObject("child", root.Transform);
                child.Add(new Probe(events, "b"));
                return root;
            }
        );

        // Building the tree calls Add, yet no creation callback may run until beforeCreate has
        // returned; this is the moment when services can be handed in.
        var instance = template.Instantiate(beforeCreate: _ => events.Add("inject"));
        runtime.Step(0.016);

        // Create and enable run as a pair on the parent before the child. Start, update and late
        // update go in rounds instead: both probes finish one before either begins the next.
        Assert.Equal(
            [
                "inject",
                "a:create",
                "a:enable",
                "b:create",
                "b:enable",
                "a:start",
                "b:start",
                "a:update",
                "b:update",
                "a:late",
                "b:late",
            ],
            events
        );
        Assert.Same(template, instance.Template);
    }

    [Fact]
    public void A_destroyed_object_disables_at_once_and_reads_as_absent()
    {
        var obj = new SceneObject("doomed");
        var probe = obj.Add(new Probe(events, "p"));
        SceneObject.Destroy(obj);

        // No start appears, since the object was destroyed before its first frame. The step below
        // must not add one, so the count stays at 4.
        Assert.Equal(["p:create", "p:enable", "p:disable", "p:destroy"], events);
        Assert.True(obj == null);
        Assert.False(probe.IsAlive());
        runtime.Step(0.016);
        Assert.Equal(4, events.Count);
    }

    private sealed class Host : Component;

    /// <summary>
    /// The yield break makes this an iterator, so its body does not run when the method is called
    /// but when the routine is first advanced.
    /// </summary>
    private static IEnumerator EndsAtOnce(List<string> log)
    {
        log.Add("ran");
        yield break;
    }

    private static IEnumerator WaitsZeroSeconds(List<string> log)
    {
        log.Add("before");
        yield return new WaitSeconds(0);
        log.Add("after");
    }

    [Fact]
    public void A_routine_runs_its_first_step_inside_the_start_call_and_zero_seconds_still_yields_a_frame()
    {
        var host = new SceneObject("host").Add(new Host());
        var done = host.StartRoutine(EndsAtOnce(events));
        // No frame has been stepped, so a routine that never waits is finished by the time
        // StartRoutine returns.
        Assert.True(done.IsDone);

        var waiting = host.StartRoutine(WaitsZeroSeconds(events));
        Assert.Equal(["ran", "before"], events);
        Assert.False(waiting.IsDone);
        // A wait of zero seconds still hands back control, so the second entry needs this frame.
        runtime.Step(0.016);
        Assert.Equal(["ran", "before", "after"], events);
        Assert.True(waiting.IsDone);
    }

    [Fact]
    public void Deactivating_the_host_ends_its_routines()
    {
        var obj = new SceneObject("host");
        var host = obj.Add(new Host());
        var routine = host.StartRoutine(WaitsZeroSeconds(events));
        obj.SetActive(false);
        runtime.Step(0.016);
        // Done here means ended, not completed: the routine was cut off at its wait, and the step
        // that would have resumed it logs nothing.
        Assert.True(routine.IsDone);
        Assert.DoesNotContain("after", events);
    }
}
