/*
 * Holds the list of attackers and drives their strikes from one shared routine. DedidiAttack
 * registers a zombie through AddDedidi, the first attacker starts Schedule, and each tick Strike
 * picks the next one and passes it the player's damageable. Attackers leave one by one as they
 * die, or all together through Stop when the game goes inactive, the checkpoint changes or the
 * controller is disposed. Initialize subscribes to the game, segment and spawner events that drive
 * this, and Dispose undoes it.
 */
using System.Collections;
using _project.Damage;
using _project.Player.Actor;
using Cordon.Engine.Injection;
using Cordon.Engine.Routines;
using Tarvik.Routines;

namespace _project.Enemies;

/// <summary>
/// Lets the zombies standing in attack slots strike the player one at a time, in turn: with n
/// attackers the player is struck once an interval, each attacker every n intervals.
/// </summary>
public sealed class EnemyAttackPlayerController(
    PlayerSlotsAttackConfig config,
    SceneRoutinesRunner routinesRunner,
    IGameController gameController,
    ILevelsSegmentsController levelsSegmentsController,
    PlayerSpawner playerSpawner
) : IInitializable, IDisposable
{
    private readonly PlayerSlotsAttackConfig _config = config;
    private readonly SceneRoutinesRunner _routinesRunner = routinesRunner;
    private readonly IGameController _gameController = gameController;
    private readonly ILevelsSegmentsController _levelsSegmentsController = levelsSegmentsController;
    private readonly PlayerSpawner _playerSpawner = playerSpawner;

    // Attackers in turn order with the holes that removals leave: a zombie added later takes the
    // most recently freed place, as a dictionary's storage would.
    private readonly List<(Dedidi Dedidi, DedidiAttack Attack)?> _zombies = [];
    /// <summary>
    /// Indexes of the null entries in _zombies. The two must change together, since AttackersCount
    /// is their difference: three entries with one freed make two attackers.
    /// </summary>
    private readonly Stack<int> _freed = [];
    private Routine? _schedule;
    /// <summary>
    /// The next turn, counted among living attackers with holes skipped, so it is not an index into
    /// _zombies.
    /// </summary>
    private int _lastAttackingIndex;
    private ILevelSegment? _currentSegment;

    public IDamageable? PlayerDamageable { get; private set; }

    public int AttackersCount => _zombies.Count - _freed.Count;

    public void Initialize()
    {
        _gameController.GameActiveChanged += OnGameActiveChanged;
        _levelsSegmentsController.LevelSegmentLoaded += OnLevelSegmentLoaded;
        _levelsSegmentsController.LevelSegmentUnloaded += OnLevelSegmentUnloaded;
        _playerSpawner.ActorSpawned += OnActorSpawned;
        // The actor may have spawned before this subscription, and its event would then be missed.
        if (_playerSpawner.Actor is { } actor)
            OnActorSpawned(actor);
    }

    public void Dispose()
    {
        _gameController.GameActiveChanged -= OnGameActiveChanged;
        _levelsSegmentsController.LevelSegmentLoaded -= OnLevelSegmentLoaded;
        _levelsSegmentsController.LevelSegmentUnloaded -= OnLevelSegmentUnloaded;
        _playerSpawner.ActorSpawned -= OnActorSpawned;
        if (_currentSegment is not null)
            _currentSegment.CheckpointChanged -= OnCheckpointChanged;
        _currentSegment = null;
        Stop();
    }

    /// <summary>A zombie that reached an attacking slot joins the turns; a second registration is ignored.</summary>
    public void AddDedidi(Dedidi dedidi)
    {
        if (IndexOf(dedidi) >= 0 || dedidi.GetComponent<DedidiAttack>() is not { } attack)
            return;
        dedidi.Died += OnDedidiDied;
        // With A, B, C in the list, the death of B frees index 1; a later D takes it and the order
        // becomes A, D, C.
        if (_freed.TryPop(out var place))
            _zombies[place] = (dedidi, attack);
        else
            _zombies.Add((dedidi, attack));
        // Only the first attacker starts the schedule and its start delay; later ones join the
        // running turns.
        if (AttackersCount == 1 && _schedule is not { IsDone: false })
            _schedule = _routinesRunner.RunRoutine(Schedule());
    }

    private IEnumerator Schedule()
    {
        yield return new WaitSeconds(_config.StartDelay);
        var interval = new WaitSeconds(_config.Interval);
        // Has no exit of its own: StopSchedule ends it when the last attacker dies or on Stop.
        while (true)
        {
            Strike();
            yield return interval;
        }
    }

    private void Strike()
    {
        var count = AttackersCount;
        if (count == 0)
            return;
        // Wraps after the last attacker and also covers deaths: with the turn at 2 and only one
        // attacker left, it returns to 0.
        if (_lastAttackingIndex >= count)
            _lastAttackingIndex = 0;
        var attacker = AttackerAt(_lastAttackingIndex);
        // The turn passes on even when there is no player to strike.
        _lastAttackingIndex++;
        if (PlayerDamageable is not null)
            attacker.Attack.AttackDamageable(PlayerDamageable);
    }

    private (Dedidi Dedidi, DedidiAttack Attack) AttackerAt(int position)
    {
        foreach (var entry in _zombies)
        {
            if (entry is not { } attacker)
                continue;
            // For A, hole, C and position 1, A lowers the position to 0, the hole is skipped and C
            // is returned.
            if (position-- == 0)
                return attacker;
        }
        throw new InvalidOperationException(
            "EnemyAttackPlayerController->Strike: the turn lies past the attackers"
        );
    }

    private int IndexOf(Dedidi dedidi)
    {
        for (var i = 0; i < _zombies.Count; i++)
        {
            if (_zombies[i] is { } entry && ReferenceEquals(entry.Dedidi, dedidi))
                return i;
        }
        return -1;
    }

    private void OnDedidiDied(Dedidi dedidi)
    {
        // The zombie is pooled and may register again in a later life, which subscribes anew.
        dedidi.Died -= OnDedidiDied;
        var index = IndexOf(dedidi);
        if (index < 0)
            return;
        // A hole instead of a removal keeps the other attackers' indexes, and those in _freed,
        // valid.
        _zombies[index] = null;
        _freed.Push(index);
        if (AttackersCount == 0)
            StopSchedule();
    }

    // The turn index carries on into the next checkpoint's attackers.
    private void Stop()
    {
        StopSchedule();
        // Has to come before the clear, while the subscribed zombies are still known; the dead
        // ones already unsubscribed in OnDedidiDied.
        foreach (var entry in _zombies)
        {
            if (entry is { } attacker)
                attacker.Dedidi.Died -= OnDedidiDied;
        }
        _zombies.Clear();
        _freed.Clear();
    }

    private void StopSchedule()
    {
        _routinesRunner.StopRoutine(_schedule);
        _schedule = null;
    }

    private void OnGameActiveChanged(bool isActive)
    {
        if (!isActive)
            Stop();
    }

    private void OnCheckpointChanged(ICheckpoint _) => Stop();

    private void OnActorSpawned(ArmsActor actor) => PlayerDamageable = actor.Damageable;

    private void OnLevelSegmentLoaded(ILevelSegment segment)
    {
        if (_currentSegment is not null)
            _currentSegment.CheckpointChanged -= OnCheckpointChanged;
        _currentSegment = segment;
        segment.CheckpointChanged += OnCheckpointChanged;
    }

    private void OnLevelSegmentUnloaded(ILevelSegment segment)
    {
        segment.CheckpointChanged -= OnCheckpointChanged;
        // If the next segment loaded before this one unloaded, the current segment is already the
        // newer one and must stay.
        if (ReferenceEquals(_currentSegment, segment))
            _currentSegment = null;
    }
}
