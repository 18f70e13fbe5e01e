/*
 * Turns strike orders into damage on a target. Attack only triggers the clip; the animator's
 * Attacking event later brings control to OnAttacking, which builds the damage and hands it to the
 * DamageApplier. Orders come from two places: for LastPathPoint this component runs its own
 * AttackRoutine, while for Slot it registers the zombie with EnemyAttackPlayerController, which
 * calls AttackDamageable in turn. Both paths share _currentDamageable, so the target is read when
 * the blow lands. Construct has to run before OnStart, which subscribes to the zombie and its
 * follower.
 */
using System.Collections;
using _project.Damage;
using _project.Levels.Segments;
using _project.Player.Actor;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Routines;

namespace _project.Enemies;

/// <summary>
/// A zombie's strikes. Ordering one only starts the attack clip; the damage is dealt when the clip
/// reaches its strike moment, from where the zombie then stands and faces.
/// </summary>
public sealed class DedidiAttack : Component
{
    private Dedidi _dedidi = null!;
    private DedidiFollower _follower = null!;
    private DedidiAnimation? _animator;
    private EnemyAttackPlayerController _enemyAttackPlayerController = null!;
    private EnemyAttackConfig _defaultAttackConfig = new();
    /// <summary>
    /// Can differ from the default within one life; OnReborn puts the default back.
    /// </summary>
    private EnemyAttackConfig _currentAttackConfig = new();
    private DamageApplier _damageApplier = null!;
    private ICheckpoint? _currentCheckpoint;
    private IDamageable? _currentDamageable;
    private int _damagerId;
    private Routine? _attackRoutine;
    /// <summary>
    /// Set at the end of subscribing in OnStart, so OnDestroy does not touch _dedidi or _follower
    /// on a component that never started.
    /// </summary>
    private bool _isSubscribed;

    /// <summary>A strike started: raised right after the attack clip was triggered.</summary>
    public event Action<Dedidi>? Attacked;

    public float Damage { get; init; } = 1f;

    public float DamageForce { get; init; } = 1f;

    public EnemyAttackConfig CurrentAttackConfig => _currentAttackConfig;

    public IDamageable? CurrentDamageable => _currentDamageable;

    /// <summary>Active, alive, and its target can still be hurt.</summary>
    public bool CanAttack =>
        _dedidi.IsActive
        && !_dedidi.IsDead
        && _currentDamageable is not null
        && _currentDamageable.CanTakeDamage;

    public void Construct(
        Dedidi dedidi,
        EnemyAttackPlayerController enemyAttackPlayerController,
        DamageApplier damageApplier,
        EnemyAttackConfig? attackConfig = null
    )
    {
        _dedidi = dedidi;
        // Dedidi fills DedidiFollower in its own OnCreate, so the property is still null if
        // injection comes first; the lookup covers that order.
        _follower = dedidi.DedidiFollower ?? GetComponent<DedidiFollower>()!;
        _enemyAttackPlayerController = enemyAttackPlayerController;
        _damageApplier = damageApplier;
        _defaultAttackConfig = attackConfig ?? new EnemyAttackConfig();
        _currentAttackConfig = _defaultAttackConfig;
    }

    protected override void OnCreate()
    {
        _animator = GetComponent<DedidiAnimation>();
        _damagerId = InstanceId;
    }

    protected override void OnStart()
    {
        if (_animator is not null)
            _animator.Attacking += OnAttacking;
        _dedidi.Died += OnStopped;
        _dedidi.Disabled += OnDisabled;
        _dedidi.CheckpointSet += OnCheckpointSet;
        _dedidi.Reborn += OnReborn;
        _follower.LastPointAchieved += OnLastPointAchieved;
        _isSubscribed = true;
        // The first spawn gave the checkpoint before this start.
        OnCheckpointSet(_dedidi, _dedidi.Checkpoint);
    }

    protected override void OnDestroy()
    {
        if (!_isSubscribed)
            return;
        if (_animator is not null)
            _animator.Attacking -= OnAttacking;
        _dedidi.Died -= OnStopped;
        _dedidi.Disabled -= OnDisabled;
        _dedidi.CheckpointSet -= OnCheckpointSet;
        _dedidi.Reborn -= OnReborn;
        _follower.LastPointAchieved -= OnLastPointAchieved;
        ForgetCheckpoint();
    }

    /// <summary>
    /// Takes effect at the next decision: a running AttackRoutine keeps the config it began with,
    /// and a slot is requested only when a checkpoint is set, so a change of AttackPlace should
    /// precede SetCheckpoint.
    /// </summary>
    public void SetCurrentAttackConfig(EnemyAttackConfig config) => _currentAttackConfig = config;

    public void AttackDamageable(IDamageable damageable)
    {
        _currentDamageable = damageable;
        Attack();
    }

    public void Attack()
    {
        // Without an animator Attacked is still raised, but no clip reaches OnAttacking and no
        // damage follows.
        _animator?.SetAttack(true);
        _animator?.SetAttack(false);
        Attacked?.Invoke(_dedidi);
    }

    private void OnAttacking()
    {
        // A strike clip may still land after its target was cleared, or before any was set.
        if (_currentDamageable is null)
            return;
        // Position and forward come from the collider in use, so a crawling zombie strikes from
        // its crawl collider.
        var damage = new Damage.Damage(
            _damagerId,
            Time.TimeSinceStart,
            _dedidi.CurrentPosition,
            _dedidi.CurrentForward,
            _dedidi.CurrentPosition,
            _dedidi.CurrentForward,
            Damage,
            DamageForce,
            ForceMode.Impulse,
            EDamageType.DedidiHit
        );
        _damageApplier.TryHit(_currentDamageable, damage, ignoreMultiplier: false);
    }

    private void OnCheckpointSet(Dedidi _, ICheckpoint? checkpoint)
    {
        // Dropping the old checkpoint first keeps a single subscription, even when the same
        // checkpoint is set twice. Null arrives when the zombie is disabled and ends here with
        // nothing followed.
        ForgetCheckpoint();
        _currentCheckpoint = checkpoint;
        if (checkpoint is null)
            return;
        if (_currentAttackConfig.AttackPlace == EnemyAttackConfig.AttackPlaceType.Slot)
        {
            // Heads for the fire point until the slots hand it a place of its own.
            _follower.AddPoint(checkpoint.FirePlayerPosition);
            checkpoint.SlotsController?.AddDedidi(_dedidi);
        }
        checkpoint.ActiveStateChanged += OnCheckpointActiveStateChanged;
    }

    private void OnCheckpointActiveStateChanged(bool isActive)
    {
        // Activation starts nothing: the routine begins on arrival at the last point.
        if (!isActive)
            StopAttackRoutine();
    }

    private void OnLastPointAchieved(IFollowPoint point)
    {
        switch (_currentAttackConfig.AttackPlace)
        {
            case EnemyAttackConfig.AttackPlaceType.LastPathPoint:
                // A point that carries its own damageable is the target; otherwise it is the
                // player. If no actor has spawned yet the target stays null, CanAttack is false
                // and the routine ends after its start delay without a strike.
                _currentDamageable =
                    (point as Component)?.GetComponent<IDamageableAttackPoint>()?.Damageable
                    ?? _enemyAttackPlayerController.PlayerDamageable;
                // True for no routine or a finished one. A routine still running is kept and
                // simply strikes the new target, so arriving twice does not double the pace.
                if (_attackRoutine is not { IsDone: false })
                    _attackRoutine = StartRoutine(AttackRoutine());
                break;
            case EnemyAttackConfig.AttackPlaceType.Slot:
                if (IsAtOwnAttackingSlot(point))
                    _enemyAttackPlayerController.AddDedidi(_dedidi);
                break;
        }
    }

    // A zombie that reached the fire point, a queue point or a waiting slot does not strike.
    private bool IsAtOwnAttackingSlot(IFollowPoint? point) =>
        _currentCheckpoint?.SlotsController is { } slots
        && slots.TryGetSlotByDedidi(_dedidi, out var slot)
        && (point is null || ReferenceEquals(slot.FollowPoint, point))
        && slot.Purpose == Slot.ESlotPurpose.Attacking;

    private IEnumerator AttackRoutine()
    {
        // Read once, so the timing stays constant for the whole run. With the default StartDelay 1
        // and Interval 1, strikes come about 1, 2 and 3 seconds after arrival. CanAttack is
        // checked before each strike, and the first failure ends the routine until the next
        // arrival.
        var config = _currentAttackConfig;
        var delay = new WaitSeconds(config.StartDelay);
        yield return delay;
        var interval = new WaitSeconds(config.Interval);
        while (CanAttack)
        {
            Attack();
            yield return interval;
        }
        _attackRoutine = null;
    }

    private void StopAttackRoutine()
    {
        StopRoutine(_attackRoutine);
        _attackRoutine = null;
    }

    private void OnReborn(Dedidi _)
    {
        // Clears what the previous life left, as the zombie is pooled: an overridden config and
        // the old target.
        _currentAttackConfig = _defaultAttackConfig;
        _currentDamageable = null;
    }

    private void OnStopped(Dedidi _)
    {
        StopAllRoutines();
        _attackRoutine = null;
    }

    private void OnDisabled(SceneObject _) => OnStopped(_dedidi);

    private void ForgetCheckpoint()
    {
        if (_currentCheckpoint is not null)
            _currentCheckpoint.ActiveStateChanged -= OnCheckpointActiveStateChanged;
        _currentCheckpoint = null;
    }

    /// <summary>
    /// A handle left unfinished here would make OnLastPointAchieved believe a routine still runs
    /// and block the next start.
    /// </summary>
    protected override void OnDisable() => _attackRoutine = null;
}
