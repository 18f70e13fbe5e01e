using Cordon.Engine.Maths;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Tweens;

/// <summary>
/// A change over time: a value (<see cref="ValueTween{T}"/>) or a timeline of other tweens
/// (<see cref="Sequence"/>). It starts at its clock's next tween update after it was made, waits
/// its delay, plays its cycles and then ends by itself. Settings are made through the fluent
/// calls of <see cref="TweenOptions"/>.
/// </summary>
public abstract class Tween
{
    private double position;
    private int stamp;
    private bool started;
    private bool completed;
    private bool killed;
    private bool completing;

    private protected Tween(TweenRunner runner)
    {
        Runner = runner;
        EaseKind = runner.DefaultEase;
    }

    internal TweenRunner Runner { get; }

    internal Sequence? Parent;
    internal double DelaySeconds;
    internal double Length;
    internal int LoopCount = 1;
    internal LoopMode Mode;
    internal TweenClock Clock;
    internal Ease EaseKind;
    internal Curve? EaseCurve;
    internal Func<float, float>? EaseFunction;
    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? CompleteCallback;
    internal Action? KillCallback;

    /// <summary>The object whose destruction ends the tween: the owner of a tweened transform, a faded component.</summary>
    internal EngineObject? Bound;

    /// <summary>The tag that kills, pauses and completes tweens together; usually the component that made them.</summary>
    public object? Target { get; internal set; }

    public object? Id { get; internal set; }

    public float Delay => (float)DelaySeconds;

    /// <summary>Seconds of one cycle.</summary>
    public float Duration => (float)Length;

    /// <summary>Cycles to play; -1 plays for ever.</summary>
    public int Loops => LoopCount;

    /// <summary>Delay plus every cycle; infinite for a tween that loops for ever.</summary>
    public double TotalDuration =>
        Length <= 0 ? DelaySeconds
        : LoopCount < 0 ? double.PositiveInfinity
        : DelaySeconds + Length * LoopCount;

    /// <summary>Seconds played, the delay included.</summary>
    public double Elapsed => Math.Max(0, position);

    /// <summary>Until it is killed or has completed; a tween waiting for its first update is active.</summary>
    public bool IsActive => !killed;

    public bool IsPaused { get; private set; }

    public bool IsPlaying => !killed && !IsPaused && (Parent is null || Parent.IsPlaying);

    /// <summary>Its delay is over and its start values are taken.</summary>
    public bool IsStarted => started;

    public bool IsComplete => completed;

    public bool IsNested => Parent is not null;

    public void Pause()
    {
        if (!killed)
            IsPaused = true;
    }

    public void Play() => IsPaused = false;

    /// <summary>Ends the tween where it stands; with <paramref name="complete"/>, at its end with its callbacks first.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        else
            End();
    }

    /// <summary>
    /// Jumps to the end now, running every callback on the way (a sequence's children and
    /// callbacks included), then ends. A tween that loops for ever finishes its current cycle.
    /// Safe from inside the tween's own callbacks.
    /// </summary>
    public void Complete()
    {
        if (killed || completing)
            return;
        if (Parent is not null)
        {
            Log.Warning("Tween->Complete: a tween inside a sequence completes with its sequence");
            return;
        }
        completing = true;
        try
        {
            if (LoopCount < 0)
                LoopCount = started ? Locate(position).Cycle + 1 : 1;
            GoTo(TotalDuration);
        }
        finally
        {
            completing = false;
        }
        End();
    }

    /// <summary>True when what the tween writes, or its target, has been destroyed.</summary>
    internal bool IsOrphaned =>
        Bound is { IsDestroyed: true } || Target is EngineObject { IsDestroyed: true };

    internal bool IsKilled => killed;

    internal void Advance(double seconds) => GoTo(Math.Max(0, position) + seconds);

    /// <summary>Plays to <paramref name="target"/> seconds from the start, delay included.</summary>
    internal void GoTo(double target)
    {
        if (killed)
            return;
        var total = TotalDuration;
        target = Math.Clamp(target, 0, total);
        if (started && target == position)
            return;
        var mark = ++stamp;
        position = target;
        if (target < total)
            completed = false;
        if (!started)
        {
            if (target < DelaySeconds && target < total)
                return;
            started = true;
            if (!TryStep(begin: true, 0, 0))
                return;
            Invoke(StartCallback);
            if (Interrupted(mark))
                return;
        }
        var (cycle, time) = Locate(target);
        if (!TryStep(begin: false, cycle, time))
            return;
        if (Interrupted(mark))
            return;
        Invoke(UpdateCallback);
        if (Interrupted(mark) || target < total || completed)
            return;
        completed = true;
        Invoke(CompleteCallback);
        if (Parent is null)
            End();
    }

    /// <summary>Back to the start of the first cycle, as a restarting sequence needs; start values stay.</summary>
    internal void Rewind()
    {
        if (!started || killed)
            return;
        ++stamp;
        // Below zero, so that the next move is never taken for no move at all.
        position = -1;
        completed = false;
        try
        {
            OnRewind();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"a tween of {Describe()}");
            End();
        }
    }

    /// <summary>Ends without completing: no more updates, then the kill callback.</summary>
    internal void End()
    {
        if (killed)
            return;
        killed = true;
        ++stamp;
        OnEnded();
        Invoke(KillCallback);
    }

    private protected bool Interrupted(int mark) => killed || mark != stamp;

    private protected int Stamp => stamp;

    private protected bool IsMirrored(int cycle) => Mode == LoopMode.Yoyo && (cycle & 1) == 1;

    /// <summary>The eased progress; standard eases land exactly on 0 and 1, a curve ends where it ends.</summary>
    private protected float Shape(float progress)
    {
        if (EaseCurve is not null)
            return EaseCurve.Evaluate(progress);
        if (EaseFunction is not null)
            return EaseFunction(progress);
        if (progress <= 0f)
            return 0f;
        if (progress >= 1f)
            return 1f;
        return Eases.Evaluate(EaseKind, progress);
    }

    /// <summary>Once, when the delay is over: take the start values.</summary>
    private protected abstract void Begin();

    /// <summary>Shows the state at <paramref name="time"/> seconds into cycle <paramref name="cycle"/>.</summary>
    private protected abstract void Render(int cycle, double time);

    private protected abstract void OnRewind();

    private protected virtual void OnEnded() { }

    private (int Cycle, double Time) Locate(double target)
    {
        var local = Math.Max(0, target - DelaySeconds);
        if (Length <= 0)
            return (LoopCount < 0 ? 0 : LoopCount - 1, 0);
        var cycles = Math.Floor(local / Length);
        if (LoopCount >= 0 && cycles >= LoopCount)
            return (LoopCount - 1, Length);
        return (cycles >= int.MaxValue ? int.MaxValue : (int)cycles, local - cycles * Length);
    }

    private void Invoke(Action? callback)
    {
        if (callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"a callback of a tween of {Describe()}");
        }
    }

    // A tween whose getter or setter throws would throw every frame: it is logged once and ended.
    private bool TryStep(bool begin, int cycle, double time)
    {
        try
        {
            if (begin)
                Begin();
            else
                Render(cycle, time);
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"a tween of {Describe()}");
            End();
            return false;
        }
    }

    private string Describe() => Target?.ToString() ?? Id?.ToString() ?? GetType().Name;
}
