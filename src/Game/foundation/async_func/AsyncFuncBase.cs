using Cordon.Engine.Objects;
using Cordon.Engine.Routines;

namespace Tarvik.Async;

/// <summary>
/// A restartable routine on an owner component, for plain objects that want start, stop, "is it
/// running" and "it ended" without keeping the routine handle themselves.
/// </summary>
public abstract class AsyncFuncBase(Component owner)
{
    public Component Owner { get; } = owner;

    public Routine? RunningRoutine { get; protected set; }

    public bool IsProcessing => RunningRoutine is not null;

    /// <summary>Raised at the natural end of a run only; a stopped run ends silently.</summary>
    public abstract event Action? Finished;

    public void Stop()
    {
        if (RunningRoutine is null)
            return;
        if (Owner.IsAlive())
            Owner.StopRoutine(RunningRoutine);
        RunningRoutine = null;
    }

    /// <summary>
    /// Keeps the handle only while its run is still going: a routine that ended inside the start
    /// call has already cleared it, and storing the handle after that would leave the wrapper
    /// looking busy for ever.
    /// </summary>
    private protected void Run(System.Collections.IEnumerator process)
    {
        var routine = Owner.StartRoutine(process);
        if (!routine.IsDone)
            RunningRoutine = routine;
    }
}
