/*
 * Adds up the damage planned against each zombie and raises an event once the sum reaches its
 * current health, before that damage lands. OnDamagePlanned raises the sum and OnDamageApplied
 * takes the hit off again, so several shots still in flight count together. The sums and the list
 * of doomed zombies belong to the current checkpoint and are emptied when it changes. The
 * checkpoint comes from the loaded segment, which is followed from Initialize until Dispose.
 */
using _project.Damage;
using _project.Enemies;
using _project.Enemies.Parts;
using _project.Levels.Segments;
using Cordon.Engine.Injection;

namespace _project.Game.SlowMotion;

/// <summary>
/// Tells, the moment a hit is planned, that it will kill its zombie, and whether that leaves the
/// checkpoint with no zombie still to kill.
/// </summary>
public sealed class CheckpointLastEnemyDeathDetector(
    LevelsSegmentsController levelsSegmentsController,
    DamageApplier damageApplier
) : IInitializable, IDisposable
{
    public delegate void EnemyKilledDelegate(Dedidi zombie, DedidiPart part, Damage.Damage damage);

    /// <summary>
    /// Zombies already announced as doomed that have not died yet. Each is in here once and has
    /// OnDoomedDied on its Died event.
    /// </summary>
    private readonly List<Dedidi> _readyToDie = [];
    /// <summary>
    /// Damage planned but not yet applied, summed per zombie.
    /// </summary>
    private readonly Dictionary<Dedidi, float> _plannedDamages = [];
    private LevelSegment? _segment;
    private DedidiCounter? _dedidiCounter;

    public event EnemyKilledDelegate? EnemyAboutToBeKilled;

    public event EnemyKilledDelegate? LastEnemyOnCheckpointAboutToBeKilled;

    public void Initialize()
    {
        levelsSegmentsController.LevelSegmentLoaded += OnSegmentLoaded;
        levelsSegmentsController.LevelSegmentUnloaded += OnSegmentUnloaded;
        damageApplier.DamagePlanned += OnDamagePlanned;
        damageApplier.DamageApplied += OnDamageApplied;
    }

    public void Dispose()
    {
        levelsSegmentsController.LevelSegmentLoaded -= OnSegmentLoaded;
        levelsSegmentsController.LevelSegmentUnloaded -= OnSegmentUnloaded;
        damageApplier.DamagePlanned -= OnDamagePlanned;
        damageApplier.DamageApplied -= OnDamageApplied;
        if (_segment is not null)
            OnSegmentUnloaded(_segment);
    }

    private void OnSegmentLoaded(LevelSegment segment)
    {
        if (segment == null)
            return;
        if (_segment is not null)
            _segment.CheckpointChanged -= OnCheckpointChanged;
        // CheckpointChanged tells only of later changes, so the checkpoint that is already current
        // is passed on by hand below.
        _segment = segment;
        segment.CheckpointChanged += OnCheckpointChanged;
        OnCheckpointChanged(segment.CurrentCheckpoint);
    }

    private void OnSegmentUnloaded(LevelSegment segment)
    {
        segment.CheckpointChanged -= OnCheckpointChanged;
        // An unload of an earlier segment must not drop the one that has replaced it.
        if (ReferenceEquals(segment, _segment))
            _segment = null;
    }

    private void OnCheckpointChanged(Checkpoint? checkpoint)
    {
        // The list is the record of which zombies carry the handler, so they are unsubscribed
        // before it is cleared.
        foreach (var dedidi in _readyToDie)
            dedidi.Died -= OnDoomedDied;
        _readyToDie.Clear();
        _plannedDamages.Clear();
        _dedidiCounter = checkpoint == null ? null : checkpoint.DedidiCounter;
    }

    private void OnDamagePlanned(IDamageable target, Damage.Damage damage)
    {
        if (!TryGetZombie(target, out var part, out var dedidi))
            return;
        // A zombie without an entry gives 0, so its first hit starts the sum.
        _plannedDamages.TryGetValue(dedidi, out var planned);
        planned += damage.DamageAmount;
        _plannedDamages[dedidi] = planned;
        // With 100 health, a planned hit of 60 dooms nothing; a further 50 makes 110 and does. A
        // sum equal to the health is enough.
        var isDoomed = dedidi.IsActive && !dedidi.IsDead && planned >= dedidi.CurrentHealth;
        if (!isDoomed || _readyToDie.Contains(dedidi))
            return;
        _readyToDie.Add(dedidi);
        dedidi.Died -= OnDoomedDied;
        dedidi.Died += OnDoomedDied;
        EnemyAboutToBeKilled?.Invoke(dedidi, part, damage);
        // True when the doomed are as many as the zombies left: with three left, the third one
        // doomed raises it, after its own EnemyAboutToBeKilled.
        if (_dedidiCounter is not null && _readyToDie.Count == _dedidiCounter.LeftDedidiCount)
            LastEnemyOnCheckpointAboutToBeKilled?.Invoke(dedidi, part, damage);
    }

    private void OnDamageApplied(IDamageable target, Damage.Damage damage)
    {
        if (!TryGetZombie(target, out _, out var dedidi))
            return;
        // The hit is no longer pending: of 60 and 50 planned, 50 remains once the 60 is applied.
        if (_plannedDamages.TryGetValue(dedidi, out var planned))
            _plannedDamages[dedidi] = planned - damage.DamageAmount;
    }

    private void OnDoomedDied(Dedidi dedidi)
    {
        dedidi.Died -= OnDoomedDied;
        _readyToDie.Remove(dedidi);
        _plannedDamages.Remove(dedidi);
    }

    // Armour and other damageables in front of a zombie do not bring it closer to death.
    private static bool TryGetZombie(IDamageable? target, out DedidiPart part, out Dedidi dedidi)
    {
        // Both out values are usable only when the method returns true.
        part = null!;
        dedidi = null!;
        if (target is null)
            return false;
        // A relay stands in for its owner, so the owner is what gets tested for being a zombie's
        // part.
        var resolved = target is DamageablePart relay ? ((IDamageable)relay).Owner : target;
        if (resolved is not DedidiPart { Zombie: Dedidi zombie } found)
            return false;
        part = found;
        dedidi = zombie;
        return true;
    }
}
