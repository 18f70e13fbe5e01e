/*
 * Turns health events into animator triggers. A hit plays the damage reaction at once and starts a
 * routine that sets the fear triggers after KnockDownTime; a new hit restarts that wait. Death
 * replaces a pending damage trigger with the death one, and rebirth stops the wait and clears the
 * triggers of all three reactions. Construct supplies the health that drives this and the runner
 * that the wait needs.
 */
using _project.Damage;
using Cordon.Engine.Animation;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;
using Tarvik.Routines;

namespace _project.Enemies.Companions;

/// <summary>
/// Plays the companion's hurt, fear and death reactions. Each trigger goes with its upper-body
/// twin; the template's controller decides which layers listen to which.
/// </summary>
public sealed class NpcAnimator : Component
{
    public sealed record Config
    {
        /// <summary>Seconds after the last hit before she cowers.</summary>
        public float KnockDownTime { get; init; } = 0.5f;
    }

    public static class AnimationsKeys
    {
        public static readonly int TakeDamage = Animator.Hash("TakeDamage");
        public static readonly int Death = Animator.Hash("Death");
        public static readonly int Fear = Animator.Hash("Fear");
        public static readonly int TakeDamageUB = Animator.Hash("TakeDamage_UB");
        public static readonly int DeathUB = Animator.Hash("Death_UB");
        public static readonly int FearUB = Animator.Hash("Fear_UB");
    }

    private Health? _health;
    private IRoutinesRunner? _routinesRunner;
    private Config _config = new();
    private Routine? _knockDownRoutine;
    private WaitSeconds? _knockDownWaiter;

    public required Animator Animator { get; init; }

    public void Construct(Health health, SceneRoutinesRunner routinesRunner, NpcConfig config)
    {
        Unsubscribe();
        _health = health;
        _routinesRunner = routinesRunner;
        _config = config.AnimatorConfig;
        health.Damaged += OnDamaged;
        health.Died += OnDied;
        health.Reborn += OnReborn;
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        StopKnockDown();
    }

    private void Unsubscribe()
    {
        if (_health is null)
            return;
        _health.Damaged -= OnDamaged;
        _health.Died -= OnDied;
        _health.Reborn -= OnReborn;
    }

    private void OnDamaged(float healthAmount, float damageAmount)
    {
        Set(AnimationsKeys.TakeDamage, AnimationsKeys.TakeDamageUB);
        // Restarting the wait gives one fear reaction for a burst of hits: with a delay of 0.5,
        // hits at 0 and 0.3 seconds make her cower once, at about 0.8.
        StopKnockDown();
        if (_routinesRunner is not null)
            _knockDownRoutine = _routinesRunner.RunRoutine(KnockDown());
    }

    // A fear reaction already waiting still plays: she cowers as she falls.
    private void OnDied()
    {
        Reset(AnimationsKeys.TakeDamage, AnimationsKeys.TakeDamageUB);
        Set(AnimationsKeys.Death, AnimationsKeys.DeathUB);
    }

    private void OnReborn()
    {
        // The wait is stopped before the triggers are cleared; left running, it would set Fear
        // again later and she would cower in her new life.
        StopKnockDown();
        Reset(AnimationsKeys.TakeDamage, AnimationsKeys.TakeDamageUB);
        Reset(AnimationsKeys.Death, AnimationsKeys.DeathUB);
        Reset(AnimationsKeys.Fear, AnimationsKeys.FearUB);
    }

    private IEnumerator<object?> KnockDown()
    {
        // Created at the first wait and then reused. OnDamaged stops the previous routine before
        // it starts another, so two waits do not share it at once.
        _knockDownWaiter ??= new WaitSeconds(_config.KnockDownTime);
        yield return _knockDownWaiter;
        // Forgotten once the wait is over, so a later StopKnockDown does not try to stop a routine
        // that has run its course.
        _knockDownRoutine = null;
        Set(AnimationsKeys.Fear, AnimationsKeys.FearUB);
    }

    private void StopKnockDown()
    {
        if (_knockDownRoutine is null)
            return;
        _routinesRunner?.StopRoutine(_knockDownRoutine);
        _knockDownRoutine = null;
    }

    private void Set(int trigger, int upperBody)
    {
        Animator.SetTrigger(trigger);
        Animator.SetTrigger(upperBody);
    }

    private void Reset(int trigger, int upperBody)
    {
        Animator.ResetTrigger(trigger);
        Animator.ResetTrigger(upperBody);
    }
}
