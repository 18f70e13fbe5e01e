/*
 * Checks what stopping a routine through its runner does on a live runner, on one that was
 * disabled and enabled again, and on one whose object is destroyed. The routines never end by
 * themselves, so a finished one must have been stopped or have gone down with its runner.
 */
using System.Collections;
using Cordon.Engine.Objects;
using Tarvik.Routines;

namespace Cordon.Game.Tests.Foundation.Routines;

public sealed class RoutinesRunnerTests
{
    private static IEnumerator Forever()
    {
        while (true)
            yield return null;
    }

    [Fact]
    public void A_runner_disabled_once_ignores_single_stops_for_good_but_still_stops_all()
    {
        using var host = GameHost.Start();
        var runner = new SceneObject("Runner").Add(new SceneRoutinesRunner());
        runner.StopRoutine(null);

        // One disable is enough: enabling the runner again does not bring single stops back, so
        // the routine below survives StopRoutine and ends only with StopAllRoutines.
        runner.Enabled = false;
        runner.Enabled = true;
        var routine = runner.RunRoutine(Forever());
        runner.StopRoutine(routine);
        host.RunFrames(2);
        Assert.False(routine.IsDone);

        runner.StopAllRoutines();
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Stopping_through_a_runner_whose_object_is_gone_does_nothing()
    {
        using var host = GameHost.Start();
        var runner = new SceneObject("Runner").Add(new LevelRoutinesRunner());
        var routine = runner.RunRoutine(Forever());

        SceneObject.Destroy(runner.Owner);
        host.RunFrames(1);
        // The exception is caught as a value, so the test can state that none was thrown.
        var stop = Record.Exception(() => runner.StopRoutine(routine));

        Assert.Null(stop);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void A_stop_before_any_disable_ends_the_routine()
    {
        using var host = GameHost.Start();
        var runner = GameHost.ProjectRunner();
        var routine = runner.RunRoutine(Forever());

        runner.StopRoutine(routine);

        Assert.True(routine.WasStopped);
    }
}
