namespace Cordon.Engine.Tweens;

/// <summary>
/// A tween of one value, written through a setter on every update. Its start value is read when
/// its delay ends (so a tween appended to a sequence starts from where the one before left off),
/// unless <see cref="TweenOptions.From{T}"/> gave one.
/// </summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T>? getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private bool hasStart;

    internal ValueTween(
        TweenRunner runner,
        Func<T>? getter,
        Action<T> setter,
        T start,
        T end,
        double duration,
        Func<T, T, float, T> lerp
    )
        : base(runner)
    {
        this.getter = getter;
        this.setter = setter;
        this.lerp = lerp;
        StartValue = start;
        EndValue = end;
        hasStart = getter is null;
        Length = Math.Max(0, duration);
    }

    public T StartValue { get; private set; }

    public T EndValue { get; }

    /// <summary>Runs once when the start value is taken, before the first write (a relative turn keeps its base here).</summary>
    internal Action? BeginHook;

    internal void SetStart(T start)
    {
        StartValue = start;
        hasStart = true;
    }

    private protected override void Begin()
    {
        if (!hasStart)
            StartValue = getter!();
        BeginHook?.Invoke();
    }

    private protected override void Render(int cycle, double time)
    {
        var progress = Length <= 0 ? 1f : (float)(time / Length);
        if (IsMirrored(cycle))
            progress = 1f - progress;
        setter(lerp(StartValue, EndValue, Shape(progress)));
    }

    private protected override void OnRewind() => setter(lerp(StartValue, EndValue, Shape(0f)));
}
