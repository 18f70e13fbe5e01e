using System.Diagnostics;

namespace Cordon.Engine.Hosting;

/// <summary>
/// Waits for the thread pool to run dry. A headless frame takes no time, so work begun on workers
/// (a gun's model, the sheets, a sound bank) would otherwise land after as many frames as the
/// machine's load made it take, and a seeded run would not play the same twice.
/// </summary>
public sealed class IdleWorkers(TimeSpan longest)
{
    private bool gaveUp;

    /// <summary>
    /// True once every worker is idle and nothing is queued. A worker still busy after
    /// <c>longest</c> (a hung build) is given up on for good, with a warning: the run goes on as
    /// the machine's timing has it rather than stall on every frame.
    /// </summary>
    public bool Wait()
    {
        if (gaveUp)
            return false;
        var spin = new SpinWait();
#pragma warning disable RS0030 // How long the workers are waited for is real time; it never reaches the game's clocks.
        var start = Stopwatch.GetTimestamp();
        while (!IsIdle())
        {
            if (Stopwatch.GetElapsedTime(start) > longest)
            {
                gaveUp = true;
                Log.Warning(
                    $"IdleWorkers->Wait: the workers were still busy after {longest.TotalSeconds:0} s; frames no longer wait for them"
                );
                return false;
            }
            spin.SpinOnce(sleep1Threshold: 20);
        }
#pragma warning restore RS0030
        return true;
    }

    // Every worker of the process counts: a host that waits must be the only one in its process,
    // on a thread not of the pool (a test runner holds a worker for as long as it runs).
    private static bool IsIdle()
    {
        ThreadPool.GetMaxThreads(out var most, out _);
        ThreadPool.GetAvailableThreads(out var free, out _);
        return free >= most && ThreadPool.PendingWorkItemCount == 0;
    }
}
