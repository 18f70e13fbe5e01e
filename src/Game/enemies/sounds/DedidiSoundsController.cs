using System.Collections;
using _project.Damage;
using _project.Enemies.Parts;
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

    /// <summary>One started routine; it may end inside the call that starts it.</summary>
    private sealed class SoundRoutine
    {
        public Routine? Handle;
        public bool IsDone;
    }

    private readonly DedidiSoundsConfig _config;
    private readonly Dedidi _dedidi;
    private readonly IGameController _gameController;
    private readonly ILevelLoadEvents _levelsSegmentsController;
    private readonly IRoutinesRunner _routinesRunner;
    private readonly SFXManager _sfxManager;
    private readonly DedidiAttack? _attack;
    private readonly DedidiAnimation? _animation;
    private readonly List<SoundRoutine> _routines = [];
    private readonly Dictionary<SoundType, SoundRoutine> _infiniteRoutines = [];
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
        TryPlaySound(SoundType.Idle);
    }

    private void OnDamaged(Dedidi dedidi, IDedidiPart part, Damage.Damage damage) =>
        TryPlaySound(SoundType.TakeDamage);

    private void OnFell(Dedidi _)
    {
        StopInfiniteSound(SoundType.Move);
        TryPlaySound(SoundType.Idle);
    }

    private void OnDied(Dedidi _)
    {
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

    private void OnLevelUnloaded()
    {
        StopAllRoutines();
        StopAllSounds();
    }

    private void TryPlaySound(SoundType type, Action? callback = null)
    {
        if (!_gameController.IsGameActive || !_config.TryGetSound(type, out _))
            return;
        switch (_config.GetRepeatType(type))
        {
            case DedidiSoundsConfig.RepeatType.Single:
                Run(new SoundRoutine(), r => SingleRoutine(r, type, callback));
                break;
            case DedidiSoundsConfig.RepeatType.Multiple:
                Run(
                    new SoundRoutine(),
                    r => RepeatRoutine(r, type, _config.GetRepeatCount(type), callback)
                );
                break;
            case DedidiSoundsConfig.RepeatType.Infinite:
                if (_infiniteRoutines.ContainsKey(type))
                    return;
                var routine = new SoundRoutine();
                _infiniteRoutines[type] = routine;
                Run(routine, r => InfiniteRoutine(r, type));
                break;
        }
    }

    private void Run(SoundRoutine routine, Func<SoundRoutine, IEnumerator> body)
    {
        var handle = _routinesRunner.RunRoutine(body(routine));
        if (routine.IsDone)
            return;
        routine.Handle = handle;
        _routines.Add(routine);
    }

    private void Complete(SoundRoutine routine, Action? callback)
    {
        routine.IsDone = true;
        _routines.Remove(routine);
        callback?.Invoke();
    }

    private IEnumerator SingleRoutine(SoundRoutine routine, SoundType type, Action? callback)
    {
        if (_config.TryGetSound(type, out var sound))
        {
            yield return new WaitSeconds(_config.GetSoundStartDelay(type));
            yield return PlayAndWait(sound, _config.GetFollowTransform(type));
        }
        Complete(routine, callback);
    }

    private IEnumerator RepeatRoutine(
        SoundRoutine routine,
        SoundType type,
        int count,
        Action? callback
    )
    {
        if (_config.TryGetSound(type, out var sound))
        {
            yield return new WaitSeconds(_config.GetSoundStartDelay(type));
            var interval = new WaitSeconds(_config.GetRepeatInterval(type));
            var follow = _config.GetFollowTransform(type);
            for (var i = 0; i < count; i++)
            {
                yield return PlayAndWait(sound, follow);
                yield return interval;
            }
        }
        Complete(routine, callback);
    }

    private IEnumerator InfiniteRoutine(SoundRoutine routine, SoundType type)
    {
        if (_config.TryGetSound(type, out var sound))
        {
            yield return new WaitSeconds(_config.GetSoundStartDelay(type));
            var interval = new WaitSeconds(_config.GetRepeatInterval(type));
            var follow = _config.GetFollowTransform(type);
            while (true)
            {
                yield return PlayAndWait(sound, follow);
                yield return interval;
            }
        }
        _infiniteRoutines.Remove(type);
        Complete(routine, null);
    }

    private IEnumerator PlayAndWait(string group, bool follow)
    {
        if (_sounds.Remove(group, out var previous))
            previous.Stop();
        var started = follow
            ? _sfxManager.TryPlaySound3DFollowTransform(group, _dedidi.Root, out var player)
            : _sfxManager.TryPlaySound3DAtVector3(group, _dedidi.CurrentPosition, out player);
        if (started && player is not null)
        {
            _sounds[group] = player;
            yield return new WaitUntil(() => player.IsFinished);
            yield break;
        }
        // A sound cut by the switch is not played late: the routine goes on once sounds are back.
        while (!_sfxManager.IsSoundsEnabled)
            yield return _pollWait;
    }

    private void StopInfiniteSound(SoundType type)
    {
        if (!_infiniteRoutines.Remove(type, out var routine))
            return;
        _routinesRunner.StopRoutine(routine.Handle);
        _routines.Remove(routine);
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
        foreach (var routine in _routines)
            _routinesRunner.StopRoutine(routine.Handle);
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
