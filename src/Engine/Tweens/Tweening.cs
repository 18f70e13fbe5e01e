using System.Numerics;
using Cordon.Engine.Maths;

namespace Cordon.Engine.Tweens;

/// <summary>
/// Makes tweens on the runtime of this thread and controls them by their target or id. Making a
/// tween allocates; running it does not.
/// </summary>
public static class Tweening
{
    public static Ease DefaultEase
    {
        get => TweenRunner.Current.DefaultEase;
        set => TweenRunner.Current.DefaultEase = value;
    }

    public static ValueTween<float> To(
        Func<float> getter,
        Action<float> setter,
        float end,
        float duration
    ) => To(getter, setter, end, duration, TweenLerp.Float);

    public static ValueTween<Vector2> To(
        Func<Vector2> getter,
        Action<Vector2> setter,
        Vector2 end,
        float duration
    ) => To(getter, setter, end, duration, TweenLerp.Vector2);

    public static ValueTween<Vector3> To(
        Func<Vector3> getter,
        Action<Vector3> setter,
        Vector3 end,
        float duration
    ) => To(getter, setter, end, duration, TweenLerp.Vector3);

    /// <summary>A colour (linear RGBA) or any other four numbers.</summary>
    public static ValueTween<Vector4> To(
        Func<Vector4> getter,
        Action<Vector4> setter,
        Vector4 end,
        float duration
    ) => To(getter, setter, end, duration, TweenLerp.Vector4);

    public static ValueTween<Quaternion> To(
        Func<Quaternion> getter,
        Action<Quaternion> setter,
        Quaternion end,
        float duration
    ) => To(getter, setter, end, duration, TweenLerp.Rotation);

    /// <summary>Any value kind, given how to blend two of them.</summary>
    public static ValueTween<T> To<T>(
        Func<T> getter,
        Action<T> setter,
        T end,
        float duration,
        Func<T, T, float, T> lerp
    )
    {
        ArgumentNullException.ThrowIfNull(getter);
        return Make(getter, setter, default!, end, duration, lerp);
    }

    /// <summary>
    /// A value that lives only in the tween, handed to <paramref name="setter"/> on each update: a
    /// shader value, a path parameter, the time scale.
    /// </summary>
    public static ValueTween<float> Value(
        float from,
        float to,
        float duration,
        Action<float> setter
    ) => Make(null, setter, from, to, duration, TweenLerp.Float);

    public static ValueTween<Vector3> Value(
        Vector3 from,
        Vector3 to,
        float duration,
        Action<Vector3> setter
    ) => Make(null, setter, from, to, duration, TweenLerp.Vector3);

    public static ValueTween<Vector4> Value(
        Vector4 from,
        Vector4 to,
        float duration,
        Action<Vector4> setter
    ) => Make(null, setter, from, to, duration, TweenLerp.Vector4);

    public static Sequence Sequence()
    {
        var runner = TweenRunner.Current;
        var sequence = new Sequence(runner);
        runner.Add(sequence);
        return sequence;
    }

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="seconds"/>; completing it early calls it at once.</summary>
    public static Sequence Delay(float seconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var call = Sequence().AppendInterval(seconds);
        call.CompleteCallback = callback;
        return call;
    }

    /// <summary>Kills every tween tagged with <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false) =>
        TweenRunner.Current.ForEach(
            target,
            byId: false,
            complete ? static t => t.Complete() : static t => t.End()
        );

    public static int KillById(object id, bool complete = false) =>
        TweenRunner.Current.ForEach(
            id,
            byId: true,
            complete ? static t => t.Complete() : static t => t.End()
        );

    public static int Complete(object target) =>
        TweenRunner.Current.ForEach(target, byId: false, static t => t.Complete());

    public static int CompleteById(object id) =>
        TweenRunner.Current.ForEach(id, byId: true, static t => t.Complete());

    public static int Pause(object target) =>
        TweenRunner.Current.ForEach(target, byId: false, static t => t.Pause());

    public static int PauseById(object id) =>
        TweenRunner.Current.ForEach(id, byId: true, static t => t.Pause());

    public static int Play(object target) =>
        TweenRunner.Current.ForEach(target, byId: false, static t => t.Play());

    public static int PlayById(object id) =>
        TweenRunner.Current.ForEach(id, byId: true, static t => t.Play());

    /// <summary>True while a tween tagged with <paramref name="target"/> is active.</summary>
    public static bool IsTweening(object target) =>
        TweenRunner.Current.ForEach(target, byId: false, static _ => { }) > 0;

    private static ValueTween<T> Make<T>(
        Func<T>? getter,
        Action<T> setter,
        T start,
        T end,
        float duration,
        Func<T, T, float, T> lerp
    )
    {
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(lerp);
        var runner = TweenRunner.Current;
        var tween = new ValueTween<T>(runner, getter, setter, start, end, duration, lerp);
        runner.Add(tween);
        return tween;
    }
}
