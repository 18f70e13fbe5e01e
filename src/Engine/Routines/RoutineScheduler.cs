using System.Collections;
using Cordon.Engine.Loop;

namespace Cordon.Engine.Routines;

/// <summary>
/// Resumes routines at the point of the frame that their wait names. Each pass walks the routines
/// that were waiting when it began; a routine that waits again joins the next pass. Allocation-free
/// once its lists have grown.
/// </summary>
public sealed class RoutineScheduler
{
    // Waits are authored in floats (0.2f is a hair above 0.2) and clocks sum float frames, so an
    // exact test resumed a 0.2 s wait a frame late at 0.1 s frames; no frame is 10 µs long.
    private const double WaitTolerance = 1e-5;

    /// <summary>Far more steps than any routine takes between two waits.</summary>
    public const int StepsInOneGo = 100_000;

    private readonly TimeState time;
    private List<Routine> frameWaiting = [];
    private List<Routine> stepWaiting = [];
    private List<Routine> endWaiting = [];
    private List<Routine> spare = [];

    internal RoutineScheduler(TimeState time) => this.time = time;

    /// <summary>Routines waiting for any reason, for the bench and the tests.</summary>
    public int WaitingCount => frameWaiting.Count + stepWaiting.Count + endWaiting.Count;

    internal void Start(Routine routine) => Advance(routine);

    internal void ResumeFrame() => Resume(ref frameWaiting);

    internal void ResumeAfterStep() => Resume(ref stepWaiting);

    internal void ResumeEndOfFrame() => Resume(ref endWaiting);

    private void Resume(ref List<Routine> waiting)
    {
        var pass = waiting;
        waiting = spare;
        for (var i = 0; i < pass.Count; i++)
        {
            var routine = pass[i];
            if (routine.IsDone)
                continue;
            if (IsReady(routine))
                Advance(routine);
            else
                waiting.Add(routine);
        }
        pass.Clear();
        spare = pass;
    }

    private bool IsReady(Routine routine)
    {
        switch (routine.Wait)
        {
            case RoutineWait.PhysicsStep:
            case RoutineWait.EndOfFrame:
                return true;
        }
        if (time.FrameCount <= routine.YieldFrame)
            return false;
        return routine.Wait switch
        {
            RoutineWait.Frame => true,
            RoutineWait.Seconds => time.TimeSinceStart + WaitTolerance >= routine.ResumeAt,
            RoutineWait.RealSeconds => time.RealtimeSinceStartup + WaitTolerance
                >= routine.ResumeAt,
            RoutineWait.Until => ((WaitUntil)routine.WaitTarget!).Condition(),
            RoutineWait.While => !((WaitWhile)routine.WaitTarget!).Condition(),
            RoutineWait.Routine => ((Routine)routine.WaitTarget!).IsDone,
            RoutineWait.Custom => !((CustomWait)routine.WaitTarget!).KeepWaiting,
            RoutineWait.Task => ((Task)routine.WaitTarget!).IsCompleted,
            _ => true,
        };
    }

    private void Advance(Routine routine)
    {
        var steps = 0;
        while (!routine.IsDone)
        {
            if (++steps > StepsInOneGo)
            {
                HoldSpinning(routine);
                return;
            }
            var step = routine.Top;
            bool moved;
            try
            {
                moved = step.MoveNext();
            }
            catch (Exception exception)
            {
                Log.Exception(
                    exception,
                    $"a routine of {routine.Host.GetType().Name} on '{routine.Host.Name}'"
                );
                routine.MarkEnded();
                return;
            }
            if (routine.IsDone)
                return;
            if (!moved)
            {
                if (!routine.Pop())
                {
                    routine.MarkEnded();
                    return;
                }
                continue;
            }
            if (Park(routine, step.Current))
                return;
        }
    }

    // A loop whose every yield is a nested step that ends at once, or a routine already done,
    // never hands the frame back: the game would freeze with nothing to say where. Reported once,
    // it then goes on a frame at a time.
    private void HoldSpinning(Routine routine)
    {
        if (!routine.ReportedSpinning)
        {
            routine.ReportedSpinning = true;
            Log.Error(
                $"RoutineScheduler->Advance: a routine of {routine.Host.GetType().Name} on '{routine.Host.Name}' went {StepsInOneGo} steps without waiting; it now waits a frame at a time"
            );
        }
        routine.YieldFrame = time.FrameCount;
        routine.WaitTarget = null;
        routine.Wait = RoutineWait.Frame;
        frameWaiting.Add(routine);
    }

    /// <summary>Files the routine under what it yielded; false when it can go on at once.</summary>
    private bool Park(Routine routine, object? yielded)
    {
        routine.YieldFrame = time.FrameCount;
        routine.WaitTarget = yielded;
        switch (yielded)
        {
            case null:
                routine.Wait = RoutineWait.Frame;
                break;
            case IEnumerator nested:
                routine.Push(nested);
                return false;
            case Routine other:
                if (other.IsDone)
                    return false;
                routine.Wait = RoutineWait.Routine;
                break;
            case WaitSeconds seconds:
                routine.Wait = RoutineWait.Seconds;
                routine.ResumeAt = time.TimeSinceStart + seconds.Seconds;
                break;
            case WaitRealSeconds seconds:
                routine.Wait = RoutineWait.RealSeconds;
                routine.ResumeAt = time.RealtimeSinceStartup + seconds.Seconds;
                break;
            case WaitUntil:
                routine.Wait = RoutineWait.Until;
                break;
            case WaitWhile:
                routine.Wait = RoutineWait.While;
                break;
            case CustomWait:
                routine.Wait = RoutineWait.Custom;
                break;
            case Task:
                routine.Wait = RoutineWait.Task;
                break;
            case WaitPhysicsStep:
                routine.Wait = RoutineWait.PhysicsStep;
                stepWaiting.Add(routine);
                return true;
            case WaitEndOfFrame:
                routine.Wait = RoutineWait.EndOfFrame;
                endWaiting.Add(routine);
                return true;
            default:
                Log.Warning(
                    $"RoutineScheduler->Park: {yielded.GetType().Name} is not a wait; waiting one frame"
                );
                routine.Wait = RoutineWait.Frame;
                break;
        }
        frameWaiting.Add(routine);
        return true;
    }
}
