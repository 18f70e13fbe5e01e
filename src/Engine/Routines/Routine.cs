using System.Collections;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Routines;

/// <summary>The handle of a running routine. It knows when the routine has ended, however it ended.</summary>
public sealed class Routine
{
    private readonly List<IEnumerator> stack = [];

    internal Routine(Component host, IEnumerator body)
    {
        Host = host;
        stack.Add(body);
    }

    public Component Host { get; }

    /// <summary>True once the routine has run to its end, was stopped, threw, or its host went away.</summary>
    public bool IsDone { get; private set; }

    public bool WasStopped { get; private set; }

    internal RoutineWait Wait;
    internal double ResumeAt;
    internal int YieldFrame;
    internal object? WaitTarget;
    internal bool ReportedSpinning;

    internal IEnumerator Top => stack[^1];

    internal void Push(IEnumerator nested) => stack.Add(nested);

    /// <summary>Drops the finished innermost step; false when nothing is left.</summary>
    internal bool Pop()
    {
        stack.RemoveAt(stack.Count - 1);
        return stack.Count > 0;
    }

    /// <summary>Stops the routine where it waits; also from inside itself.</summary>
    public void Stop()
    {
        if (IsDone)
            return;
        WasStopped = true;
        MarkEnded();
    }

    internal void MarkEnded()
    {
        if (IsDone)
            return;
        IsDone = true;
        WaitTarget = null;
        stack.Clear();
        Host.ForgetRoutine(this);
    }
}

internal enum RoutineWait
{
    None,
    Frame,
    Seconds,
    RealSeconds,
    Until,
    While,
    Routine,
    Custom,
    Task,
    PhysicsStep,
    EndOfFrame,
}
