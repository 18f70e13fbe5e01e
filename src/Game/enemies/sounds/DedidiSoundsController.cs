/*
 * Turns a zombie's events into sounds by looking up each kind of sound in its config. A handler
 * calls TryPlaySound, which picks the repeat mode and lets Run start a pooled routine on the
 * scene's runner. StartPlaying gives a routine its player, and Completed takes the routine back
 * once it ends by itself. Running routines, endless ones by type and the last player of each group
 * are tracked apart, so stopping a voice means ending its routines as well as its players.
 */
using System.Diagnostics.CodeAnalysis;
using _project.Damage;
using _project.Player.Actor;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;
using Tarvibase.Sounds;
using Tarvik.Routines;
using SoundType = _project.Enemies.Sounds.DedidiSoundsConfig.SoundType;

namespace _project.Enemies.Sounds;

/// <summary>
/// A zombie's voice: groans while it waits, a cry when it turns on the player and then its moving
/// sound, footsteps, strikes, pain and death. Its routines run on the scene's runner, not on the
/// zombie, so the zombie's own deactivation would not stop them: the stop reactions do.
/// </summary>
public sealed class DedidiSoundsController : IInitializable, IDisposable
{
    private const float SoundsSwitchPollSeconds = 0.5f;

    private readonly DedidiSoundsConfig _config;
    private readonly Dedidi _dedidi;
    private readonly IGameController _gameController;
    private readonly ILevelLoadEvents _levelsSegmentsController;
    private readonly IRoutinesRunner _routinesRunner;
    private readonly SFXManager _sfxManager;
    /// <summary>
    /// Null when the zombie has no such component; Initialize and Dispose then both skip its
    /// events.
    /// </summary>
    private readonly DedidiAttack? _attack;
    private readonly DedidiAnimation? _animation;
    /// <summary>
    /// Holds endless routines too, so clearing it must go together with clearing _infiniteRoutines.
    /// </summary>
    private readonly List<DedidiSoundRoutine> _routines = [];
    /// <summary>
    /// At most one routine per type; a key present here is what keeps a second endless one from
    /// starting.
    /// </summary>
    private readonly Dictionary<SoundType, DedidiSoundRoutine> _infiniteRoutines = [];
    private readonly Stack<DedidiSoundRoutine> _freeRoutines = [];
    /// <summary>
    /// Keyed by group name, not by type: two types that name the same group share one entry, and
    /// starting one stops the other.
    /// </summary>
    private readonly Dictionary<string, SFXManager.SoundPlayer> _sounds = new(
        StringComparer.Ordinal
    );
    private readonly WaitSeconds _pollWait = new(SoundsSwitchPollSeconds);

    public DedidiSoundsController(
        DedidiSoundsConfig config,
        Dedidi dedidi,
        IGameController gameController,
        ILevelLoadEvents levelsSegmentsController,
        SceneRoutinesRunner routinesRunner,
        SFXManager sfxManager
    )
    {
        _config = config;
        _dedidi = dedidi;
        _gameController = gameController;
        _levelsSegmentsController = levelsSegmentsController;
        _routinesRunner = routinesRunner;
        _sfxManager = sfxManager;
        _attack = dedidi.GetComponent<DedidiAttack>();
        _animation = dedidi.GetComponent<DedidiAnimation>();
    }

    public void Initialize()
    {
        // Each subscription needs its counterpart in Dispose, under the same null checks.
        _dedidi.Reborn += OnReborn;
        _dedidi.Disabled += OnDisabled;
        _dedidi.Died += OnDied;
        _dedidi.Damaged += OnDamaged;
        _dedidi.Activated += OnActivated;
        _dedidi.Fell += OnFell;
        if (_attack is not null)
            _attack.Attacked += OnAttacked;
        if (_animation is not null)
        {
            _animation.Stepped += OnStepped;
            _animation.Attacking += OnAttacking;
            _animation.Screaming += OnScreaming;
        }
        _levelsSegmentsController.LevelUnloaded += OnLevelUnloaded;
    }

    public void Dispose()
    {
        _dedidi.Reborn -= OnReborn;
        _dedidi.Disabled -= OnDisabled;
        _dedidi.Died -= OnDied;
        _dedidi.Damaged -= OnDamaged;
        _dedidi.Activated -= OnActivated;
        _dedidi.Fell -= OnFell;
        if (_attack is not null)
            _attack.Attacked -= OnAttacked;
        if (_animation is not null)
        {
            _animation.Stepped -= OnStepped;
            _animation.Attacking -= OnAttacking;
            _animation.Screaming -= OnScreaming;
        }
        _levelsSegmentsController.LevelUnloaded -= OnLevelUnloaded;
        // Unsubscribing does not end what already runs. Routines go first, so none is left to
        // start a player after the sounds are cleared.
        StopAllRoutines();
        StopAllSounds();
    }

    private void OnReborn(Dedidi _)
    {
        if (_gameController.IsGameActive)
            TryPlaySound(SoundType.Idle);
    }

    private void OnActivated(Dedidi dedidi, bool isActive)
    {
        if (!isActive)
            return;
        // A configured moving sound replaces the groans; without one, the groans go on beside the
        // cry.
        if (_config.TryGetSound(SoundType.Move, out _))
        {
            StopInfiniteSound(SoundType.Idle);
            // Without a cry there is no end to wait for: the zombie would come on in silence.
            if (_config.TryGetSound(SoundType.Angry, out _))
                TryPlaySound(SoundType.Angry, () => TryPlaySound(SoundType.Move));
            else
                TryPlaySound(SoundType.Move);
            return;
        }
        TryPlaySound(SoundType.Angry);
        // If endless groans are already running, this request is ignored, so they are not doubled.
        TryPlaySound(SoundType.Idle);
    }

    private void OnDamaged(Dedidi dedidi, IDedidiPart part, Damage.Damage damage) =>
        TryPlaySound(SoundType.TakeDamage);

    private void OnFell(Dedidi _)
    {
        // Affects a moving sound only if it is set to Infinite; StopInfiniteSound does not find
        // other repeat modes.
        StopInfiniteSound(SoundType.Move);
        TryPlaySound(SoundType.Idle);
    }

    private void OnDied(Dedidi _)
    {
        // Everything is stopped before the death sound starts, or the stop would cut that too. A
        // cry stopped here does not reach Completed through Stop, so its callback does not start
        // the moving sound.
        StopAllRoutines();
        StopAllSounds();
        TryPlaySound(SoundType.Death);
    }

    private void OnDisabled(SceneObject _)
    {
        StopAllRoutines();
        StopAllSounds();
    }

    private void OnAttacked(Dedidi _)
    {
        StopInfiniteSound(SoundType.Move);
        TryPlaySound(SoundType.Idle);
        TryPlaySound(SoundType.AttackScream);
        TryPlaySound(SoundType.Whoosh);
    }

    private void OnAttacking() => TryPlaySound(SoundType.Attack);

    private void OnStepped() => TryPlaySound(SoundType.Step);

    private void OnScreaming(bool isScreaming)
    {
        if (!isScreaming)
            return;
        StopInfiniteSound(SoundType.Idle);
        TryPlaySound(SoundType.BossScream);
    }

    /// <summary>
    /// The subscriptions stay in place, so a later Reborn can start the voice again.
    /// </summary>
    private void OnLevelUnloaded()
    {
        StopAllRoutines();
        StopAllSounds();
    }

    internal DedidiSoundsConfig Config => _config;

    internal bool IsSoundsEnabled => _sfxManager.IsSoundsEnabled;

    internal WaitSeconds PollWait => _pollWait;

    private void TryPlaySound(SoundType type, Action? callback = null)
    {
        // When nothing can be played the callback is dropped without being called, so a caller
        // that relies on it has to check the config first, as OnActivated does.
        if (!_gameController.IsGameActive || !_config.TryGetSound(type, out _))
            return;
        var repeat = _config.GetRepeatType(type);
        switch (repeat)
        {
            case DedidiSoundsConfig.RepeatType.Single:
                // One play, whatever RepeatCount the entry holds.
                Run(type, repeat, 1, callback);
                break;
            case DedidiSoundsConfig.RepeatType.Multiple:
                Run(type, repeat, _config.GetRepeatCount(type), callback);
                break;
            case DedidiSoundsConfig.RepeatType.Infinite:
                // An endless sound that is already running goes on undisturbed. A new one gets no
                // callback, since it has no end to report.
                if (_infiniteRoutines.ContainsKey(type))
                    return;
                _infiniteRoutines[type] = Run(type, repeat, 0, null);
                break;
        }
    }

    private DedidiSoundRoutine Run(
        SoundType type,
        DedidiSoundsConfig.RepeatType repeat,
        int plays,
        Action? callback
    )
    {
        var routine = _freeRoutines.TryPop(out var free) ? free : new DedidiSoundRoutine(this);
        routine.Begin(type, repeat, plays, callback);
        // Listed before it is run, because a routine may end inside RunRoutine and Completed must
        // find it here to remove it.
        _routines.Add(routine);
        var handle = _routinesRunner.RunRoutine(routine);
        // A routine that is already done has no run left to stop, so it is not given this handle.
        if (!routine.IsDone)
            routine.Handle = handle;
        return routine;
    }

    /// <summary>A routine's natural end: it leaves the list, then its callback runs.</summary>
    internal void Completed(DedidiSoundRoutine routine)
    {
        _routines.Remove(routine);
        // The entry goes only if it is this very routine; one registered since for the same type
        // must stay.
        if (
            routine.Repeat == DedidiSoundsConfig.RepeatType.Infinite
            && _infiniteRoutines.TryGetValue(routine.Type, out var endless)
            && ReferenceEquals(endless, routine)
        )
            _infiniteRoutines.Remove(routine.Type);
        var callback = routine.Callback;
        callback?.Invoke();
        // Freed only after the callback, so a sound it starts never takes this very routine
        // while the runner is still inside it.
        _freeRoutines.Push(routine);
    }

    /// <summary>Starts one play of the group, first stopping the channel last started for it.</summary>
    internal bool StartPlaying(
        string group,
        bool follow,
        [NotNullWhen(true)] out SFXManager.SoundPlayer? player
    )
    {
        // Taken out before the new start is tried, so a failed start leaves no stopped player
        // behind under this group.
        if (_sounds.Remove(group, out var previous))
            previous.Stop();
        var started = follow
            ? _sfxManager.TryPlaySound3DFollowTransform(group, _dedidi.Root, out player)
            : _sfxManager.TryPlaySound3DAtVector3(group, _dedidi.CurrentPosition, out player);
        // A start without a player counts as failed, which keeps the promise that true comes with
        // a player.
        if (!started || player is null)
        {
            player = null;
            return false;
        }
        _sounds[group] = player;
        return true;
    }

    /// <summary>Stops a routine that has not ended; it is reused only once the runner let it go.</summary>
    private void Stop(DedidiSoundRoutine routine)
    {
        _routinesRunner.StopRoutine(routine.Handle);
        // A routine whose handle is not done yet is dropped instead of pooled, as reusing it could
        // restart an object the runner still holds.
        if (routine.Handle is { IsDone: true })
            _freeRoutines.Push(routine);
    }

    /// <summary>
    /// Does nothing unless an endless routine of this type is registered. The routine is stopped
    /// before its player, so it cannot start another play. The player stays in _sounds until the
    /// group is started again or StopAllSounds clears it.
    /// </summary>
    private void StopInfiniteSound(SoundType type)
    {
        if (!_infiniteRoutines.Remove(type, out var routine))
            return;
        _routines.Remove(routine);
        Stop(routine);
        if (
            _dedidi.IsAlive()
            && _dedidi.Root.Owner.IsAlive()
            && _config.TryGetSound(type, out var sound)
            && _sounds.TryGetValue(sound, out var player)
        )
            player.Stop();
    }

    private void StopAllRoutines()
    {
        // Stop leaves _routines alone, which this loop depends on; the list is emptied only
        // afterwards.
        foreach (var routine in _routines)
            Stop(routine);
        _routines.Clear();
        _infiniteRoutines.Clear();
    }

    private void StopAllSounds()
    {
        foreach (var player in _sounds.Values)
        {
            if (player.IsActive)
                player.Stop();
        }
        _sounds.Clear();
    }
}
