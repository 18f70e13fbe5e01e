namespace Cordon.Workbench.Bench.CoreFrame;

/// <summary>What a <see cref="Waiter"/>'s routine waits on, round and round.</summary>
public enum WaitKind
{
    Frame,
    Seconds,
    RealSeconds,
    Until,
    While,
    PhysicsStep,
    EndOfFrame,
    Custom,
    Nested,
    Routine,
    Task,
}
