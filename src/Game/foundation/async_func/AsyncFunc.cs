/*
 * Wraps a coroutine on an owner so it can be restarted, with or without an argument. Start stops
 * the current run and starts Process under a new number. Process waits for the routine, then
 * clears the handle and raises Finished, but only while its number is still the latest.
 */
using System.Collections;
using Cordon.Engine.Objects;

namespace Tarvik.Async;

public sealed class AsyncFunc(Component owner, Func<IEnumerator> routine) : AsyncFuncBase(owner)
{
    private int run;

    public Func<IEnumerator> Routine { get; } = routine;

    public override event Action? Finished;

    public void Start()
    {
        Stop();
        Run(Process(++run));
    }

    private IEnumerator Process(int thisRun)
    {
        yield return Routine();
        // A start from inside the routine replaced this run; its end is not ours to report.
        if (thisRun != run)
            yield break;
        // Cleared before the event, so a handler sees IsProcessing false and can call Start again.
        RunningRoutine = null;
        Finished?.Invoke();
    }
}

public sealed class AsyncFunc<T>(Component owner, Func<T, IEnumerator> routine)
    : AsyncFuncBase(owner)
{
    private int run;

    public Func<T, IEnumerator> Routine { get; } = routine;

    public override event Action? Finished;

    public void Start(T argument)
    {
        Stop();
        Run(Process(argument, ++run));
    }

    private IEnumerator Process(T argument, int thisRun)
    {
        yield return Routine(argument);
        if (thisRun != run)
            yield break;
        RunningRoutine = null;
        Finished?.Invoke();
    }
}
