using System.Numerics;
using _project.Enemies;
using _project.Enemies.Parts;
using _project.Levels.Segments;
using _project.Player.Actor;
using _project.Player.Shooting;
using _project.Weapons;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Tweens;
using Tarvik.TimeScale;

namespace _project.Game.SlowMotion;

/// <summary>
/// The bullet cam: when a sniper's shot is about to kill, time slows so the bullet's flight to
/// the hit lasts a set number of real seconds, the camera rides along, turns onto the hit part
/// while time eases back, and returns to the player.
/// </summary>
public sealed class SlowMotionPlayer(
    GlobalTimeScaleManager globalTimeScaleManager,
    LevelsSegmentsController levelsSegmentsController,
    CheckpointLastEnemyDeathDetector lastEnemyDeathDetector,
    SlowMotionCameraController cameraController,
    SlowMotionBulletController bulletController,
    PlayerSpawner playerSpawner,
    SlowMotionConfig config,
    SlowMotionPlayerConfig playerConfig,
    GamePauseController? gamePauseController = null
) : ISlowMotionPlayer, IInitializable, IDisposable
{
    /// <summary>One shot as the launcher reported it.</summary>
    public readonly record struct GunLaunchData(Vector3 Origin, Vector3[] Directions, float Speed);

    private float _timeScale = 1f;
    private ArmsActor? _actor;
    private Weapon? _gun;
    private GunLaunchData? _gunLaunchData;

    // The player's own copy of the last shot's directions, kept from shot to shot while their
    // count stays: a full-auto gun reports every shot, and only the shot of this frame is read.
    private Vector3[] _launchDirections = [];

    // A kill predicted from anything but a shot of the held gun in this very frame (an explosion,
    // a hit planned long after the last shot) has no flight to show.
    private int _gunLaunchFrame = -1;
    private Sequence? _playSequence;

    public event Action<bool>? PlayingStateChanged;

    public bool IsPlaying { get; private set; }

    /// <summary>The time scale of the last flight.</summary>
    public float TimeScale => _timeScale;

    public GunLaunchData? LastLaunch => _gunLaunchData;

    public void Initialize()
    {
        lastEnemyDeathDetector.EnemyAboutToBeKilled += OnEnemyAboutToBeKilled;
        lastEnemyDeathDetector.LastEnemyOnCheckpointAboutToBeKilled += OnLastEnemyAboutToBeKilled;
        levelsSegmentsController.LevelSegmentUnloaded += OnLevelSegmentUnloaded;
        if (gamePauseController is not null)
            gamePauseController.PauseStateChanged += OnPauseStateChanged;
        playerSpawner.ActorSpawned += OnActorSpawned;
        if (playerSpawner.Actor is { } actor)
            OnActorSpawned(actor);
    }

    public void Dispose()
    {
        lastEnemyDeathDetector.EnemyAboutToBeKilled -= OnEnemyAboutToBeKilled;
        lastEnemyDeathDetector.LastEnemyOnCheckpointAboutToBeKilled -= OnLastEnemyAboutToBeKilled;
        levelsSegmentsController.LevelSegmentUnloaded -= OnLevelSegmentUnloaded;
        if (gamePauseController is not null)
            gamePauseController.PauseStateChanged -= OnPauseStateChanged;
        playerSpawner.ActorSpawned -= OnActorSpawned;
        if (_actor is not null)
            _actor.GunChanged -= OnGunChanged;
        TakeGun(null);
        Stop();
    }

    /// <summary>Ends the bullet cam at once: no after-hit phase, the bullet hidden, camera and clock given back.</summary>
    public void Stop()
    {
        if (!IsPlaying)
            return;
        SetPlaying(false);
        // Killed without completion: the flight's completion would start the after-hit phase.
        Tweening.Kill(this);
        _playSequence = null;
        bulletController.HideBullet();
        cameraController.RestoreActorCameraParent();
        cameraController.RestoreFov();
        globalTimeScaleManager.RestoreTimeScale();
    }

    private void OnEnemyAboutToBeKilled(Dedidi zombie, DedidiPart part, Damage.Damage damage)
    {
        if (config.IsStartOnEveryEnemyDeath)
            TryPlay(part, damage);
    }

    private void OnLastEnemyAboutToBeKilled(Dedidi zombie, DedidiPart part, Damage.Damage damage)
    {
        if (!config.IsStartOnEveryEnemyDeath && config.IsStartOnCheckpointComplete)
            TryPlay(part, damage);
    }

    private void TryPlay(DedidiPart part, Damage.Damage damage)
    {
        if (levelsSegmentsController.CurrentLevelConfig?.LevelType == ELevelType.Sniper)
            Play(part, damage);
    }

    private void Play(DedidiPart part, Damage.Damage damage)
    {
        if (IsPlaying)
            return;
        if (_gunLaunchData is not { } launch || _gunLaunchFrame != Time.FrameCount || _gun is null)
            return;
        var scale = (damage.DamageTime - Time.TimeSinceStart) / playerConfig.BulletFlyDuration;
        // A hit that lands at once or is already due leaves no flight to slow down.
        if (!(scale > 0f) || !float.IsFinite(scale))
            return;
        SetPlaying(true);
        Tweening.Kill(this, complete: true);
        _playSequence = null;
        _timeScale = scale;
        cameraController.RestoreFov();
        globalTimeScaleManager.ChangeTimeScale(scale);
        var duration = playerConfig.BulletFlyDuration * scale;
        var direction = launch.Directions.Length > 0 ? Normalized(launch.Directions[0]) : default;
        var hitPoint = launch.Origin + direction * (launch.Speed * duration);
        var start = _gun.FirePoint is { } firePoint ? firePoint.Position : launch.Origin;
        var look = hitPoint - start;
        var startRotation =
            look.LengthSquared() > 1e-10f ? Rotation.LookRotation(look) : Quaternion.Identity;

        var sequence = Tweening.Sequence();
        bulletController.AppendMovementTweens(sequence, start, startRotation, hitPoint, duration);
        cameraController.JoinMovementTweens(sequence, hitPoint, duration, config.HasCameraOffset);
        sequence.OnComplete(() => PlayAfterHit(part)).SetClock(TweenClock.Physics).SetTarget(this);
        _playSequence = sequence;
    }

    private void PlayAfterHit(DedidiPart part)
    {
        if (!IsPlaying)
            return;
        var duration = playerConfig.EffectDuration;
        var sequence = Tweening.Sequence();
        bulletController.AppendAfterHitMovementTweens(sequence, duration);
        sequence.Join(globalTimeScaleManager.ChangeTimeScale(1f, duration, null));
        sequence.Join(cameraController.JoinLookAtTarget(part, duration));
        sequence.OnComplete(End).SetClock(TweenClock.Physics).SetTarget(this);
        _playSequence = sequence;
    }

    private void End()
    {
        bulletController.HideBullet();
        cameraController.RestoreActorCameraParent();
        if (IsPlaying)
            SetPlaying(false);
        _playSequence = null;
    }

    private void SetPlaying(bool isPlaying)
    {
        IsPlaying = isPlaying;
        PlayingStateChanged?.Invoke(isPlaying);
    }

    private void OnLevelSegmentUnloaded(LevelSegment segment) => Stop();

    private void OnPauseStateChanged(bool isPaused)
    {
        if (_playSequence is null)
            return;
        if (isPaused)
            Tweening.Pause(this);
        else
            Tweening.Play(this);
    }

    private void OnActorSpawned(ArmsActor actor)
    {
        if (_actor is not null)
            _actor.GunChanged -= OnGunChanged;
        _actor = actor;
        actor.GunChanged += OnGunChanged;
        OnGunChanged(actor.Gun);
    }

    private void OnGunChanged(IWeapon? gun) => TakeGun(gun as Weapon);

    private void TakeGun(Weapon? gun)
    {
        if (_gun is not null && _gun.Launcher is { } previous)
            previous.Launched -= OnLaunched;
        _gun = gun;
        _gunLaunchData = null;
        if (gun is not null && gun.Launcher is { } launcher)
            launcher.Launched += OnLaunched;
    }

    private void OnLaunched(Vector3 origin, ReadOnlySpan<Vector3> directions, float speed)
    {
        // The launcher lends its buffer for the call only.
        if (_launchDirections.Length != directions.Length)
            _launchDirections = new Vector3[directions.Length];
        directions.CopyTo(_launchDirections);
        _gunLaunchData = new GunLaunchData(origin, _launchDirections, speed);
        _gunLaunchFrame = Time.FrameCount;
    }

    private static Vector3 Normalized(Vector3 direction) =>
        direction.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(direction);
}
