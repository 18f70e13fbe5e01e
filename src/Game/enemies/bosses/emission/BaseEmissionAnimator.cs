using System.Collections;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;
using Tarvik.Routines;

namespace _project.Enemies.Bosses;

/// <summary>
/// Makes part of a boss glow and pulse while it lives: started when the zombie comes alive,
/// stopped when it dies or is switched off, so a pooled boss pulses anew from 0 on its next life.
/// </summary>
public abstract class BaseEmissionAnimator : Component
{
    private Dedidi? _dedidi;
    private Routine? _animationRoutine;

    protected IRoutinesRunner RoutinesRunner { get; private set; } = null!;

    public void Construct(Dedidi dedidi, SceneRoutinesRunner routinesRunner)
    {
        _dedidi = dedidi;
        RoutinesRunner = routinesRunner;
    }

    protected override void OnCreate()
    {
        if (_dedidi is null)
            return;
        _dedidi.Reborn += OnReborn;
        _dedidi.Died += OnDied;
        if (!_dedidi.IsDead)
            RunAnimationRoutine(false);
    }

    protected override void OnDisable() => StopAnimation();

    protected override void OnDestroy()
    {
        StopAnimation();
        if (_dedidi is null)
            return;
        _dedidi.Reborn -= OnReborn;
        _dedidi.Died -= OnDied;
    }

    /// <summary>Starts the pulse on the runner and hands back its handle.</summary>
    protected abstract Routine RunAnimationRoutine();

    public void RunAnimationRoutine(bool force)
    {
        if (!force && _animationRoutine is { IsDone: false })
            return;
        StopAnimation();
        _animationRoutine = RunAnimationRoutine();
    }

    /// <summary>
    /// One step of a value running 0 to 1 and back: past either end it turns, clamped to the end.
    /// </summary>
    public static float TickValue(float value, ref bool isReverse, float speed, float deltaTime)
    {
        var next = value + (isReverse ? -deltaTime : deltaTime) * speed;
        if (next <= 0f || next >= 1f)
        {
            isReverse = !isReverse;
            return Math.Clamp(next, 0f, 1f);
        }
        return next;
    }

    private void OnReborn(Dedidi _) => RunAnimationRoutine(false);

    private void OnDied(Dedidi _) => StopAnimation();

    private void StopAnimation()
    {
        if (_animationRoutine is not null && RoutinesRunner is not null)
            RoutinesRunner.StopRoutine(_animationRoutine);
        _animationRoutine = null;
    }

    /// <summary>Runs a pulse on the runner; the subclass's step reads the value each frame.</summary>
    protected Routine RunPulse(float speed, Action<float> apply) =>
        RoutinesRunner.RunRoutine(Pulse(speed, apply));

    private static IEnumerator Pulse(float speed, Action<float> apply)
    {
        var value = 0f;
        var isReverse = false;
        while (true)
        {
            apply(value);
            value = TickValue(value, ref isReverse, speed, Cordon.Engine.Loop.Time.DeltaTime);
            yield return null;
        }
    }
}
