/*
 * Checks that an await begun on the thread that built the host resumes on that same thread, with a
 * runtime current and at a later frame count. The theory runs once per kind of await. A local
 * async body suspends, the host is stepped until its task completes, and the record taken straight
 * after the await is compared with the thread and frame noted beforehand.
 */
using Cordon.Engine.Hosting;
using Cordon.Engine.Loop;

namespace Cordon.Engine.Tests.Loop;

public sealed class MainThreadAwaitTests
{
    private sealed record Resumption(int ThreadId, bool OnRuntime, int Frame);

    /// <summary>
    /// Frame is -1 when no runtime is current, so such a resumption also fails the later-frame
    /// check.
    /// </summary>
    private static Resumption Here() =>
        new(
            Environment.CurrentManagedThreadId,
            Runtime.HasCurrent,
            Runtime.HasCurrent ? Time.FrameCount : -1
        );

    public static TheoryData<string> Awaits => ["delay", "run", "yield"];

    [Theory]
    [MemberData(nameof(Awaits))]
    public void An_await_begun_on_the_main_thread_resumes_there_inside_a_later_frame(string kind)
    {
        using var host = new HeadlessHost();
        var mainThread = Environment.CurrentManagedThreadId;
        var worker = -1;
        Resumption? resumed = null;
        // Held until the test has seen the await suspend: a worker left to run at once can finish
        // before the await looks, and the body would then run through without suspending.
        using var release = new ManualResetEventSlim();

        async Task Body()
        {
            switch (kind)
            {
                case "delay":
                    await Task.Delay(1);
                    break;
                case "run":
                    await Task.Run(() =>
                    {
                        release.Wait();
                        worker = Environment.CurrentManagedThreadId;
                    });
                    break;
                default:
                    await Task.Yield();
                    break;
            }
            resumed = Here();
        }

        var startFrame = host.FrameCount;
        var task = Body();
        Assert.False(task.IsCompleted);
        // The "run" worker blocks on this event, so its task can't complete until this call; the
        // other kinds don't wait on it.
        release.Set();
        Assert.True(host.RunUntil(() => task.IsCompleted, maxFrames: 1_000_000));

        Assert.NotNull(resumed);
        Assert.Equal(mainThread, resumed.ThreadId);
        Assert.True(resumed.OnRuntime);
        Assert.True(resumed.Frame > startFrame);
        if (kind == "run")
            Assert.NotEqual(mainThread, worker);
    }
}
