/*
 * Checks when routines resume, end and stop, by stepping a runtime by hand in frames of 0.1 s.
 * Small iterators yield one kind of wait or log their progress, a Host component starts them, and
 * FramesUntilDone or explicit Step calls move time on. StartRoutine runs a routine up to its first
 * wait before it returns, so the frames counted are those after the start.
 */
using System.Collections;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;

namespace Cordon.Engine.Tests.Routines;

public sealed class RoutineWaitTests : IDisposable
{
    private readonly Runtime runtime = new();
    private readonly Host host;
    private bool flag;

    /// <summary>
    /// Field initializers run before this body, so the runtime already exists when the host's scene
    /// object is made.
    /// </summary>
    public RoutineWaitTests() => host = new SceneObject("host").Add(new Host());

    public void Dispose() => runtime.Dispose();

    private sealed class Host : Component;

    private sealed class Countdown(int frames) : CustomWait
    {
        private int left = frames;

        /// <summary>
        /// Reading this changes the count, so it has to be read once a frame. Countdown(3) answers
        /// true, true, false and ends in the third frame.
        /// </summary>
        public override bool KeepWaiting => --left > 0;
    }

    private static IEnumerator Yields(object? wait)
    {
        yield return wait;
    }

    /// <summary>Frames of 0.1 s (5 fixed steps each) until a routine that yields the wait has ended.</summary>
    private int FramesUntilDone(Routine routine, Action<int>? beforeFrame = null)
    {
        // Frames count from 1, and the callback runs before the step so that what it sets is seen
        // in that same frame. The cap of 100 turns a routine that never ends into -1 instead of a
        // hang.
        for (var frame = 1; frame <= 100; frame++)
        {
            beforeFrame?.Invoke(frame);
            runtime.Step(0.1);
            if (routine.IsDone)
                return frame;
        }
        return -1;
    }

    /// <summary>
    /// Each row pairs a wait with the frame that ends it. For 0.25 s the clock reads 0.1, 0.2 and
    /// 0.3, so the third frame is the first at or past it. Zero seconds still costs one frame.
    /// </summary>
    public static TheoryData<string, int> Waits =>
        new()
        {
            { "frame", 1 },
            { "seconds 0.25", 3 },
            { "seconds 0", 1 },
            { "until flag", 4 },
            { "while not flag", 4 },
            { "custom 3", 3 },
            { "physics step", 1 },
            { "end of frame", 1 },
        };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Each_wait_resumes_at_its_frame(string wait, int frames)
    {
        object? yielded = wait switch
        {
            "frame" => null,
            "seconds 0.25" => new WaitSeconds(0.25f),
            "seconds 0" => new WaitSeconds(0),
            "until flag" => new WaitUntil(() => flag),
            "while not flag" => new WaitWhile(() => !flag),
            "custom 3" => new Countdown(3),
            "physics step" => WaitPhysicsStep.Instance,
            _ => WaitEndOfFrame.Instance,
        };
        var routine = host.StartRoutine(Yields(yielded));
        // Even the shortest wait must not finish inside the start call.
        Assert.False(routine.IsDone);
        // The flag is true in frame 4 alone, which is where both conditions must notice it.
        Assert.Equal(frames, FramesUntilDone(routine, frame => flag = frame == 4));
    }

    [Fact]
    public void Scaled_seconds_stretch_with_the_time_scale_and_real_seconds_do_not()
    {
        runtime.Time.TimeScale = 0.5f;
        var scaled = host.StartRoutine(Yields(new WaitSeconds(0.2f)));
        var real = host.StartRoutine(Yields(new WaitRealSeconds(0.2f)));
        Assert.Equal(2, FramesUntilDone(real));
        Assert.False(scaled.IsDone);
        // The count starts again at 1, so this is frame 4 overall: at half speed, 0.2 scaled
        // seconds take 0.4 s of frames.
        Assert.Equal(2, FramesUntilDone(scaled));
    }

    private static IEnumerator Nested(List<string> log, string name, object? wait)
    {
        log.Add($"{name} begins");
        yield return wait;
        log.Add($"{name} ends");
    }

    private static IEnumerator Outer(List<string> log, Host host)
    {
        log.Add("outer begins");
        // The two yields differ: the first hands over a bare iterator to be run as a nested step,
        // the second a routine already started on the host. The outer one waits for both.
        yield return Nested(log, "nested", null);
        yield return host.StartRoutine(Nested(log, "started", new WaitSeconds(0.15f)));
        log.Add("outer ends");
    }

    [Fact]
    public void Nested_routines_run_their_first_step_inside_the_start_call_and_the_outer_waits_for_them()
    {
        var log = new List<string>();
        var outer = host.StartRoutine(Outer(log, host));
        Assert.Equal(["outer begins", "nested begins"], log);

        runtime.Step(0.1);
        // One step carries the end of the first nested routine, the outer's return and the start
        // of the second, with no frame lost between them.
        Assert.Equal(["outer begins", "nested begins", "nested ends", "started begins"], log);
        runtime.Step(0.1);
        Assert.Equal("started begins", log[^1]);
        Assert.False(outer.IsDone);
        // The second wait began at 0.1 s and is due at 0.25 s, so the step to 0.2 s leaves it
        // waiting and the step to 0.3 s ends it and the outer routine together.
        runtime.Step(0.1);
        Assert.Equal(["started ends", "outer ends"], log[^2..]);
        Assert.True(outer.IsDone);
    }

    private static IEnumerator StopsItself(List<string> log, Func<Routine> self)
    {
        log.Add("before stop");
        // The first yield is needed before self is called: the variable is assigned only when
        // StartRoutine returns, and the first step runs inside that call.
        yield return null;
        self().Stop();
        // Stop cannot break off an iterator that is running, so this line is still reached. The
        // routine is just not resumed after the next yield.
        log.Add("after stop");
        yield return null;
        log.Add("never");
    }

    [Fact]
    public void A_routine_that_stops_itself_ends_at_that_step()
    {
        var log = new List<string>();
        Routine? self = null;
        self = host.StartRoutine(StopsItself(log, () => self!));
        runtime.Step(0.1);
        runtime.Step(0.1);
        Assert.True(self.IsDone);
        Assert.True(self.WasStopped);
        Assert.Equal(["before stop", "after stop"], log);
    }

    [Fact]
    public void A_routine_dies_with_its_destroyed_host_and_a_disabled_component_keeps_its_routines()
    {
        var kept = host.StartRoutine(Yields(new WaitSeconds(0.15f)));
        host.Enabled = false;
        runtime.Step(0.1);
        runtime.Step(0.1);
        Assert.True(kept.IsDone);
        // It ended by running out, not by being stopped, although its component was disabled all
        // the while.
        Assert.False(kept.WasStopped);

        var doomed = host.StartRoutine(Yields(new WaitSeconds(5)));
        SceneObject.Destroy(host.Owner);
        // No step comes between, so destroying the owner must end the routine at once.
        Assert.True(doomed.IsDone);
    }

    private static IEnumerator Repeats(WaitSeconds wait, List<double> times, int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return wait;
            times.Add(Time.TimeSinceStart);
        }
    }

    [Fact]
    public void One_wait_object_serves_many_routines_and_many_yields()
    {
        // The waits of the two routines overlap, so the deadline cannot live in the shared object.
        // Starting at 0 gives 0.2 and 0.4, starting at 0.1 gives 0.3 and 0.5.
        var wait = new WaitSeconds(0.2f);
        var first = new List<double>();
        var second = new List<double>();
        host.StartRoutine(Repeats(wait, first, 2));
        runtime.Step(0.1);
        host.StartRoutine(Repeats(wait, second, 2));
        for (var i = 0; i < 6; i++)
            runtime.Step(0.1);

        Assert.Equal([0.2, 0.4], first, (a, b) => Math.Abs(a - b) < 1e-5);
        Assert.Equal([0.3, 0.5], second, (a, b) => Math.Abs(a - b) < 1e-5);
    }

    [Fact]
    public void A_routine_waits_for_a_task_to_finish()
    {
        var work = new TaskCompletionSource();
        // The task is unfinished at the first step and finished before the second, so only the
        // second may end the routine.
        var routine = host.StartRoutine(Yields(work.Task));
        runtime.Step(0.1);
        Assert.False(routine.IsDone);
        work.SetResult();
        runtime.Step(0.1);
        Assert.True(routine.IsDone);
    }

    private static IEnumerator Nothing()
    {
        yield break;
    }

    // Every yield a nested step that is over at once: nothing here ever waits.
    private static IEnumerator Spins(Action pass)
    {
        while (true)
        {
            pass();
            yield return Nothing();
        }
    }

    [Fact]
    public void A_routine_that_never_waits_is_reported_once_and_the_frames_go_on()
    {
        var errors = new List<string>();
        runtime.Logger.AddSink(entry =>
        {
            if (entry.Level == Engine.Diagnostics.LogLevel.Error)
                errors.Add(entry.Message);
        });
        var passes = 0;
        // The iterator loops forever, so this call returns only because the engine breaks off a
        // routine that never waits.
        var spinning = host.StartRoutine(Spins(() => passes++));
        var beside = host.StartRoutine(Yields(new WaitSeconds(0.15f)));
        var afterStart = passes;

        runtime.Step(0.1);
        runtime.Step(0.1);

        Assert.True(beside.IsDone);
        Assert.False(spinning.IsDone);
        Assert.True(passes > afterStart, "the spinning routine stopped altogether");
        // Compares the whole list, so it demands exactly one error, and one that names the host
        // component.
        Assert.Equal(["Host"], errors.Select(e => e.Contains("Host") ? "Host" : e));
        Assert.Contains("without waiting", errors[0]);
    }
}
