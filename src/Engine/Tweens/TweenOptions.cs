using Cordon.Engine.Maths;

namespace Cordon.Engine.Tweens;

/// <summary>The fluent settings of a tween; each returns the tween itself, so calls chain.</summary>
public static class TweenOptions
{
    /// <summary>Seconds to wait before the start values are taken; once, not before each cycle.</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        CheckTiming(tween);
        tween.DelaySeconds = Math.Max(0, seconds);
        return tween;
    }

    /// <summary>Cycles to play; -1 plays for ever (not inside a sequence). 0 counts as 1.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopMode mode = LoopMode.Restart)
        where T : Tween
    {
        CheckTiming(tween);
        tween.LoopCount = loops < 0 ? -1 : Math.Max(1, loops);
        tween.Mode = mode;
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.EaseKind = ease;
        tween.EaseCurve = null;
        tween.EaseFunction = null;
        return tween;
    }

    /// <summary>Progress 0..1 read through the curve; the tween ends where the curve ends, not on its end value.</summary>
    public static T SetEase<T>(this T tween, Curve curve)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.EaseCurve = curve;
        tween.EaseFunction = null;
        return tween;
    }

    /// <summary>Progress 0..1 through a function of the caller's; like a curve, it is not snapped to the end.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> ease)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(ease);
        tween.EaseFunction = ease;
        tween.EaseCurve = null;
        return tween;
    }

    /// <summary>The clock of a top-level tween; a tween inside a sequence follows the sequence's.</summary>
    public static T SetClock<T>(this T tween, TweenClock clock)
        where T : Tween
    {
        tween.Clock = clock;
        return tween;
    }

    /// <summary>The tag to kill, pause or complete it by; a destroyed engine object as target ends it.</summary>
    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T SetId<T>(this T tween, object? id)
        where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Once, when the delay is over and before the first update.</summary>
    public static T OnStart<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.StartCallback += callback;
        return tween;
    }

    /// <summary>After every update that moved the tween.</summary>
    public static T OnUpdate<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.UpdateCallback += callback;
        return tween;
    }

    /// <summary>When the last cycle ends, or on <see cref="Tween.Complete"/>; inside a sequence, each time it plays through.</summary>
    public static T OnComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.CompleteCallback += callback;
        return tween;
    }

    /// <summary>When the tween ends for any reason, completion included.</summary>
    public static T OnKill<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.KillCallback += callback;
        return tween;
    }

    /// <summary>Starts from <paramref name="start"/> instead of reading the current value.</summary>
    public static ValueTween<TValue> From<TValue>(this ValueTween<TValue> tween, TValue start)
    {
        if (tween.IsStarted)
            throw new InvalidOperationException(
                "TweenOptions->From: the tween has already started"
            );
        tween.SetStart(start);
        return tween;
    }

    private static void CheckTiming(Tween tween)
    {
        if (tween.Parent is not null)
            throw new InvalidOperationException(
                "TweenOptions: set a tween's delay and loops before it joins a sequence"
            );
    }
}
