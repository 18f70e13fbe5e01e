/*
 * Starts one routine on creation that yields a wait, counts the resumption in Resumed and yields
 * again. Kind picks the wait, mostly from the Waits object handed in. Nested and Routine move the
 * counting into Loop, leaving the outer routine suspended on it.
 */
using System.Collections;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;

namespace Cordon.Workbench.Bench.CoreFrame;

/// <summary>Hosts one endless routine that waits on its <see cref="Kind"/> of wait.</summary>
public sealed class Waiter : Component
{
    public required WaitKind Kind { get; init; }

    public required SharedWaits Waits { get; init; }

    public int Resumed { get; private set; }

    protected override void OnCreate() => StartRoutine(Run());

    private IEnumerator Run()
    {
        switch (Kind)
        {
            case WaitKind.Nested:
                // The nested routine is made once and never ends, so the outer never makes another.
                yield return Loop(null);
                break;
            case WaitKind.Routine:
                // Unlike Nested, the inner loop is started as its own routine, and this one waits
                // on what StartRoutine returns.
                yield return StartRoutine(Loop(Waits.Quarter));
                break;
            default:
                // Looked up once, so each pass yields the same object again.
                var wait = WaitOf(Kind);
                while (true)
                {
                    yield return wait;
                    Resumed++;
                }
        }
    }

    private IEnumerator Loop(object? wait)
    {
        while (true)
        {
            yield return wait;
            Resumed++;
        }
    }

    /// <summary>
    /// Frame has no arm and falls through to null, as would a new kind added without one.
    /// </summary>
    private object? WaitOf(WaitKind kind) =>
        kind switch
        {
            WaitKind.Seconds => Waits.Quarter,
            WaitKind.RealSeconds => Waits.Tenth,
            WaitKind.Until => Waits.EveryThirdFrame,
            WaitKind.While => Waits.OffTheFifthFrame,
            WaitKind.PhysicsStep => WaitPhysicsStep.Instance,
            WaitKind.EndOfFrame => WaitEndOfFrame.Instance,
            WaitKind.Custom => Waits.Custom,
            WaitKind.Task => Waits.Pending,
            _ => null,
        };
}
