using System.Collections;
using _project.Damage.Effects;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Routines;
using Tarvik.Extensions;
using Tarvik.Routines;

namespace _project.Damage;

public delegate void DamagePlanedDelegate(IDamageable damageable, Damage damage);

public delegate void DamageAppliedDelegate(IDamageable damageable, Damage damage);

/// <summary>
/// The one place where hits are planned and applied. A hit is planned at once and lands on a
/// physics step once its travel time has run out, so whatever must react before it lands listens
/// to <see cref="DamagePlanned"/>. At most <see cref="HitsPerFrame"/> hits land in a frame, fewer
/// when they break what they land on; the rest keep their order and land in the next steps.
/// </summary>
public sealed class DamageApplier(
    IRoutinesRunner routinesRunner,
    ILevelLoadEvents levelsSegmentsController,
    HitEffectsPlayer hitEffectsPlayer
) : IInitializable, IDisposable
{
    private readonly IRoutinesRunner _routinesRunner = routinesRunner;
    private readonly ILevelLoadEvents _levelsSegmentsController = levelsSegmentsController;
    private readonly HitEffectsPlayer _hitEffectsPlayer = hitEffectsPlayer;

    // Sized for a blast's hits, so the first barrel in a crowd does not grow them as it lands.
    private readonly List<PlannedDamage> _plannedDamages = new(BlastHits);

    // Reused by every check so a steady stream of hits allocates nothing per physics step; only
    // one check runs at a time, and a check never starts inside another.
    private readonly List<PlannedDamage> _snapshot = new(BlastHits);
    private readonly Stack<PlannedDamage> _freePlans = new();

    // Each target's plans in planning order. A blast plans hundreds of hits, and every one asks
    // what its part already has planned: the sum walks that part's few plans, not all of them.
    private readonly Dictionary<IDamageable, List<PlannedDamage>> _plansByTarget = new(
        ReferenceEqualityComparer.Instance
    );
    private readonly Stack<List<PlannedDamage>> _freeTargetPlans = new();

    // Listeners of one target's hits only: a zombie asked to hear every hit planned anywhere
    // filtered out all but its own, a crowd's worth of calls for each of a blast's hits.
    private readonly Dictionary<IDamageable, DamagePlanedDelegate> _targetListeners = new(
        ReferenceEqualityComparer.Instance
    );
    private readonly WaitPhysicsStep _fixedWaiter = WaitPhysicsStep.Instance;
    private Routine? _plannedDamagesRoutine;
    private int _landingFrame = -1;
    private int _landedThisFrame;

    // A check routine stopped from inside its own step still finishes that step; the generation
    // tells it that it has been replaced and must not go on.
    private int _routineGeneration;

    /// <summary>
    /// A barrel blown up in a crowd lands a hit on every part in reach, close to three hundred,
    /// with a score of deaths, ragdolls and torn limbs among them: in one frame that was the
    /// slowest frame of a level. Nearest first, a blast's far edge lands a few frames later,
    /// hidden in its flame; a full-auto burst or a shotgun's pellets never come near the limit.
    /// </summary>
    public const int HitsPerFrame = 48;

    /// <summary>
    /// The room a hit takes in its frame when it breaks what it lands on: a part torn off or
    /// destroyed, a prop smashed. Each costs its frame a limb, a ragdoll or debris, with their
    /// sprays and sounds, many times a plain hit, and a blast's near edge is nearly all of them.
    /// </summary>
    public const int BreakingHitRoom = 8;

    /// <summary>The hits of one barrel blown up in a crowd, with room to spare.</summary>
    public const int BlastHits = 8 * HitsPerFrame;

    public event DamagePlanedDelegate? DamagePlanned;

    public event DamageAppliedDelegate? DamageApplied;

    public void Initialize() => _levelsSegmentsController.LevelUnloaded += StopAllRoutines;

    public void Dispose()
    {
        _levelsSegmentsController.LevelUnloaded -= StopAllRoutines;
        StopAllRoutines();
    }

    public bool TryHit(IDamageable damageable, Damage damage, bool ignoreMultiplier)
    {
        if (FloatComparison.Approximately(damage.DamageAmount, 0f))
            return false;
        var target = GetRealDamageable(damageable);
        if (!target.CanTakeDamage)
            return false;
        if (!ignoreMultiplier)
            damage = damage with { DamageAmount = damage.DamageAmount * target.DamageMultiplier };
        var plan = NewPlan(target, damage);
        _plannedDamages.Add(plan);
        PlansOn(target).Add(plan);
        if (_plannedDamagesRoutine is null)
        {
            var generation = ++_routineGeneration;
            _plannedDamagesRoutine = _routinesRunner.RunRoutine(DelayedHitRoutine(generation));
        }
        DamagePlanned?.Invoke(target, damage);
        if (_targetListeners.TryGetValue(target, out var listener))
            listener(target, damage);
        return true;
    }

    /// <summary>
    /// Hears the hits planned on this one target, resolved as <see cref="DamagePlanned"/> gives
    /// them, each just after the listeners of every hit.
    /// </summary>
    public void ListenPlannedOn(IDamageable target, DamagePlanedDelegate listener) =>
        _targetListeners[target] = _targetListeners.TryGetValue(target, out var listeners)
            ? listeners + listener
            : listener;

    public void StopListeningPlannedOn(IDamageable target, DamagePlanedDelegate listener)
    {
        if (!_targetListeners.TryGetValue(target, out var listeners))
            return;
        if ((listeners - listener) is { } rest)
            _targetListeners[target] = rest;
        else
            _targetListeners.Remove(target);
    }

    /// <summary>
    /// Plans the hit on every damageable of one collider; the out values are the largest block
    /// values of the listed damageables that took it, not of whatever stood in front of them.
    /// </summary>
    public bool TryHit(
        IReadOnlyList<IDamageable> damageables,
        Damage damage,
        out float blockDamageValue,
        out float blockStaminaValue
    )
    {
        blockDamageValue = 0f;
        blockStaminaValue = 0f;
        for (var i = 0; i < damageables.Count; i++)
        {
            var damageable = damageables[i];
            if (!TryHit(damageable, damage, false))
                continue;
            blockDamageValue = MathF.Max(blockDamageValue, damageable.BlockDamage);
            blockStaminaValue = MathF.Max(blockStaminaValue, damageable.BlockStamina);
        }
        return damageables.Count > 0;
    }

    /// <summary>
    /// True while hits whose time has come wait for room in a later frame: whatever counts what
    /// one volley did waits for its last hit.
    /// </summary>
    public bool IsHoldingBack { get; private set; }

    /// <summary>Every delay counts, however far off: zombie parts predict their death with it.</summary>
    public float GetPlannedDamage(IDamageable damageable)
    {
        if (!_plansByTarget.TryGetValue(damageable, out var plans))
            return 0f;
        var sum = 0f;
        foreach (var planned in plans)
            sum += planned.Damage.DamageAmount;
        return sum;
    }

    /// <summary>Owners first, then unbroken damageable protectors; a protector's owner is not followed.</summary>
    public static IDamageable GetRealDamageable(IDamageable damageable)
    {
        var current = damageable;
        while (current.HasOwner && current.Owner is { CanTakeDamage: true } owner)
            current = owner;
        while (current.HasProtector && current.Protector is { IsBroken: false } protector)
        {
            if (protector is not IDamageable { CanTakeDamage: true } armour)
                break;
            current = armour;
        }
        return current;
    }

    private IEnumerator DelayedHitRoutine(int generation)
    {
        yield return WaitEndOfFrame.Instance;
        while (generation == _routineGeneration)
        {
            if (_plannedDamages.Count == 0)
            {
                StopAllRoutines();
                yield break;
            }
            _snapshot.Clear();
            _snapshot.AddRange(_plannedDamages);
            var step = Time.FixedDeltaTime;
            var holdingBack = false;
            IDamageable? lastLanded = null;
            foreach (var planned in _snapshot)
            {
                // A hit landed earlier in this check may have unloaded the level and dropped the rest.
                if (generation != _routineGeneration)
                    break;
                planned.DecDeltaTime(step);
                if (!planned.IsTimeToDamage)
                    continue;
                // A hit planned on the target of the one before it goes with it: a part's killing
                // hit and the zombie's, planned together, die together.
                if (!TakeRoom() && !ReferenceEquals(planned.Damageable, lastLanded))
                {
                    holdingBack = true;
                    continue;
                }
                var target = planned.Damageable;
                var couldTake = target.CanTakeDamage;
                lastLanded = target;
                OnReady(planned);
                if (couldTake && !target.CanTakeDamage)
                    _landedThisFrame += BreakingHitRoom - 1;
            }
            _snapshot.Clear();
            IsHoldingBack = holdingBack && generation == _routineGeneration;
            if (generation != _routineGeneration)
                yield break;
            yield return _fixedWaiter;
        }
    }

    private bool TakeRoom()
    {
        var frame = Time.FrameCount;
        if (frame != _landingFrame)
        {
            _landingFrame = frame;
            _landedThisFrame = 0;
        }
        if (_landedThisFrame >= HitsPerFrame)
            return false;
        _landedThisFrame++;
        return true;
    }

    private void OnReady(PlannedDamage planned)
    {
        _plannedDamages.Remove(planned);
        Forget(planned);
        // A target that throws must not end the check: every later hit would stay planned forever.
        try
        {
            Hit(planned.Damageable, planned.Damage);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "DamageApplier->Hit");
        }
        Free(planned);
        if (_plannedDamages.Count == 0)
            StopRoutine();
    }

    private void Hit(IDamageable target, Damage damage)
    {
        var real = GetRealDamageable(target);
        if (!ReferenceEquals(real, target))
        {
            Hit(real, damage);
            return;
        }
        target.Hit(damage);
        DamageApplied?.Invoke(target, damage);
        _hitEffectsPlayer.PlayEffect(target, damage);
    }

    private PlannedDamage NewPlan(IDamageable target, Damage damage)
    {
        if (!_freePlans.TryPop(out var plan))
            return new PlannedDamage(target, damage);
        plan.Plan(target, damage);
        return plan;
    }

    private List<PlannedDamage> PlansOn(IDamageable target)
    {
        if (!_plansByTarget.TryGetValue(target, out var plans))
        {
            plans = _freeTargetPlans.TryPop(out var free) ? free : [];
            _plansByTarget.Add(target, plans);
        }
        return plans;
    }

    private void Forget(PlannedDamage plan)
    {
        if (!_plansByTarget.TryGetValue(plan.Damageable, out var plans))
            return;
        plans.Remove(plan);
        if (plans.Count > 0)
            return;
        _plansByTarget.Remove(plan.Damageable);
        _freeTargetPlans.Push(plans);
    }

    private void Free(PlannedDamage plan)
    {
        plan.Clear();
        _freePlans.Push(plan);
    }

    private void StopAllRoutines()
    {
        // Dropped plans are freed after the list is emptied; a check walking its snapshot stops
        // at the generation test before it could touch one of them again.
        foreach (var plan in _plannedDamages)
            Free(plan);
        _plannedDamages.Clear();
        foreach (var plans in _plansByTarget.Values)
        {
            plans.Clear();
            _freeTargetPlans.Push(plans);
        }
        _plansByTarget.Clear();
        IsHoldingBack = false;
        StopRoutine();
    }

    private void StopRoutine()
    {
        _routineGeneration++;
        var routine = _plannedDamagesRoutine;
        _plannedDamagesRoutine = null;
        if (routine is not null && !routine.IsDone)
            _routinesRunner.StopRoutine(routine);
    }
}
