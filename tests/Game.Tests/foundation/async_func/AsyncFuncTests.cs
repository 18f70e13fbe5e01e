/*
 * Checks how AsyncFunc starts, replaces, stops and finishes a routine run on a component. Each
 * test uses a bare component as the owner, a routine that lasts a chosen number of frames, and a
 * counter on Finished. Host frames drive the routine, and the tests then compare the counter with
 * IsProcessing.
 */
using System.Collections;
using Cordon.Engine.Objects;
using Tarvik.Async;

namespace Cordon.Game.Tests.foundation.async_func;

public sealed class AsyncFuncTests
{
    private sealed class Owner : Component;

    /// <summary>
    /// Yields once per frame to wait; with a count of 0 it ends on its first step, before any frame
    /// passes.
    /// </summary>
    private static IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++)
            yield return null;
    }

    [Fact]
    public void A_routine_that_ends_inside_start_leaves_the_wrapper_idle_after_one_finish()
    {
        using var host = FoundationHost.Start();
        var owner = new SceneObject("owner").Add(new Owner());
        var func = new AsyncFunc(owner, () => Frames(0));
        var finished = 0;
        func.Finished += () => finished++;

        func.Start();

        // The routine ends while Start is still running, so Start must not mark the wrapper busy
        // afterwards.
        Assert.False(func.IsProcessing);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_second_start_replaces_the_run_and_only_the_last_run_finishes()
    {
        using var host = FoundationHost.Start();
        var owner = new SceneObject("owner").Add(new Owner());
        var runs = 0;
        var func = new AsyncFunc(
            owner,
            () =>
            {
                // Counts the routines created, which shows that the second Start builds a new one
                // instead of continuing the first.
                runs++;
                return Frames(3);
            }
        );
        var finished = 0;
        func.Finished += () => finished++;

        func.Start();
        func.Start();
        Assert.True(func.IsProcessing);
        // Ten frames are more than both three-frame runs need, so a replaced run that was still
        // alive would have raised a second finish.
        host.RunFrames(10);

        Assert.Equal((2, 1), (runs, finished));
        Assert.False(func.IsProcessing);
    }

    [Fact]
    public void A_stopped_run_never_finishes_and_stopping_after_the_owner_is_gone_only_forgets_it()
    {
        using var host = FoundationHost.Start();
        var owner = new SceneObject("owner").Add(new Owner());
        var func = new AsyncFunc<int>(owner, Frames);
        var finished = 0;
        func.Finished += () => finished++;

        func.Start(3);
        func.Stop();
        // Stopping twice is allowed; the second call finds nothing to stop.
        func.Stop();
        host.RunFrames(10);
        func.Start(3);
        // The owner disappears while a run is active, so Stop has to clear the state without
        // relying on the owner.
        SceneObject.Destroy(owner.Owner);
        func.Stop();

        Assert.Equal(0, finished);
        Assert.False(func.IsProcessing);
    }

    [Fact]
    public void Restarting_from_the_finish_handler_starts_a_clean_run()
    {
        using var host = FoundationHost.Start();
        var owner = new SceneObject("owner").Add(new Owner());
        var func = new AsyncFunc(owner, () => Frames(1));
        var finished = 0;
        func.Finished += () =>
        {
            // Only the first finish restarts; without the check each finish would start another
            // run and the wrapper would never settle.
            if (++finished == 1)
                func.Start();
        };

        func.Start();
        host.RunFrames(5);

        Assert.Equal(2, finished);
        Assert.False(func.IsProcessing);
    }
}
