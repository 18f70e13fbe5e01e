using System.Collections;
using System.Numerics;
using _project.Player.Cameras;
using _project.Weapons.Clip;
using _project.Weapons.Configs;
using _project.Weapons.Launchers;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Routines;
using Tarvik.Async;
using Tarvik.Routines;

namespace _project.Weapons.Emitters;

/// <summary>
/// Presses and releases in, shots out. Full-auto fires from the press until release or an empty
/// clip; one-shot and semi-auto fire their burst on release; automatic shooting fires while the
/// finger is down and a target lies under the aim.
/// </summary>
public sealed class CommonWeaponEmitter : BaseWeaponEmitter
{
    // A shotgun's pellets are a dozen or so; a shot of more takes its directions from the heap.
    private const int MostFractionsOnStack = 64;

    private WeaponClip _clip = null!;
    private BaseWeaponLauncher _launcher = null!;
    private GunAimHitTargetChecker? _gunAimHitTargetChecker;
    private SceneRoutinesRunner _routinesRunner = null!;
    private ActorCamera _actorCamera = null!;
    private ProjectileWeaponInfo.ShootingInfo _shootingInfo = null!;
    private GunEmmitConfig _gunEmmitConfig = null!;
    private WeaponShootingConfig _gunShootingConfig = null!;

    private WaitWhile _shootingWaiter = null!;
    private WaitUntil _canMakeShotWaiter = null!;
    private WaitSeconds _fireWaiter = null!;
    private WaitSeconds _burstPauseWaiter = null!;
    private Action<bool> _onTargetChecked = null!;

    private bool _isTargetDetected;
    private AsyncFunc? _targetDetectorRoutine;
    private bool _isShooting;
    private int _lastShots;
    private AsyncFunc? _shootingRoutine;
    private bool _isTriggerStarted;

    public override event Action? EmitStarted;
    public override event Action? EmitEnded;
    public override event Action? ShootingEnded;

    /// <summary>Distance range of the extra pellets from the aim, in degrees of turn.</summary>
    public Vector2 FractionsDispersionLength { get; init; } = new(3f, 5f);

    /// <summary>Random offset of each extra pellet around its even place on the ring.</summary>
    public Vector2 FractionsDispersionAngle { get; init; } = new(-20f, 20f);

    public override bool CanMakeShot => !_clip.IsEmpty && !_clip.IsReloading;

    public override bool CanShoot => CanMakeShot && !IsShooting;

    public override bool IsShooting => _shootingRoutine is { IsProcessing: true };

    public override EWeaponEmitType EmitType => _gunEmmitConfig.EmitType;

    private bool IsAutoShooting => _gunAimHitTargetChecker is { IsEnable: true };

    private bool IsFullAuto => EmitType == EWeaponEmitType.FullAuto;

    public void Construct(
        WeaponClip clip,
        WeaponConfig gunConfig,
        ProjectileWeaponInfo weaponInfo,
        BaseWeaponLauncher launcher,
        GunAimHitTargetChecker? gunAimHitTargetChecker,
        SceneRoutinesRunner routinesRunner,
        ActorCamera actorCamera
    )
    {
        _clip = clip;
        _launcher = launcher;
        _gunAimHitTargetChecker = gunAimHitTargetChecker;
        _routinesRunner = routinesRunner;
        _actorCamera = actorCamera;
        _shootingInfo = weaponInfo.Shooting;
        _gunEmmitConfig = gunConfig.EmmitConfig;
        _gunShootingConfig = gunConfig.ShootingConfig;
    }

    public override void Initialize()
    {
        var fireSpeed = _gunShootingConfig.FireSpeedMult;
        _shootingWaiter = new WaitWhile(() => _isShooting);
        _canMakeShotWaiter = new WaitUntil(() => CanMakeShot);
        _fireWaiter = new WaitSeconds(_shootingInfo.FireDuration / fireSpeed);
        _burstPauseWaiter = new WaitSeconds(_shootingInfo.BurstPause / fireSpeed);
        _onTargetChecked = detected => _isTargetDetected = detected;
        _shootingRoutine = new AsyncFunc(_routinesRunner, ShootingRoutine);
        _shootingRoutine.Finished += OnShootingFinished;
        _targetDetectorRoutine = new AsyncFunc(_routinesRunner, TargetDetectorRoutine);
    }

    public override void Dispose()
    {
        if (_shootingRoutine is not null)
        {
            _shootingRoutine.Finished -= OnShootingFinished;
            _shootingRoutine.Stop();
        }
        _targetDetectorRoutine?.Stop();
        // A switched-off gun takes no trigger: the next enabling builds both routines anew.
        _shootingRoutine = null;
        _targetDetectorRoutine = null;
        _isShooting = false;
        _isTriggerStarted = false;
        _lastShots = 0;
    }

    public override void TriggerDown()
    {
        if (_shootingRoutine is null)
            return;
        _isTriggerStarted = true;
        _isTargetDetected = true;
        if (IsAutoShooting)
        {
            _targetDetectorRoutine!.Start();
            return;
        }
        if (IsFullAuto && CanShoot)
        {
            _lastShots = _clip.CurrentAmmoCount;
            _shootingRoutine.Start();
        }
    }

    public override void TriggerUp(bool urgent)
    {
        if (!_isTriggerStarted || _shootingRoutine is null)
            return;
        _isTriggerStarted = false;
        if (urgent)
            return;
        if (IsAutoShooting)
        {
            _targetDetectorRoutine!.Stop();
            _isTargetDetected = false;
            _lastShots = 0;
            return;
        }
        switch (EmitType)
        {
            case EWeaponEmitType.OneShot:
            case EWeaponEmitType.SemiAuto:
                if (!CanShoot)
                    return;
                _lastShots = BurstShots();
                _shootingRoutine.Start();
                return;
            case EWeaponEmitType.FullAuto:
                _shootingRoutine.Stop();
                _isShooting = false;
                // Released inside the last round's fire period: its end notice never comes, and
                // without it the clip would wait for a reload button.
                if (_clip.IsEmpty)
                    _clip.TryReload();
                return;
        }
    }

    private int BurstShots() => Math.Min(_gunEmmitConfig.ShotsInOneBurst, _clip.CurrentAmmoCount);

    private IEnumerator ShootingRoutine()
    {
        while (CanMakeShot && _lastShots != 0)
        {
            _isShooting = true;
            EmitStarted?.Invoke();
            MakeShot();
            _lastShots--;
            yield return _fireWaiter;
            EmitEnded?.Invoke();
            if (IsFullAuto)
                _isShooting = false;
            yield return null;
        }
        if (!IsFullAuto)
            yield return _burstPauseWaiter;
        _isShooting = false;
    }

    private void OnShootingFinished() => ShootingEnded?.Invoke();

    private void MakeShot()
    {
        LastEmitTimestamp = Time.TimeSinceStart;
        var count = Math.Max(_gunEmmitConfig.FractionsInShot, 1);
        // On the stack, so steady full-auto fire allocates no direction arrays; a shared pool did
        // the same but set itself up, and compiled its code over directions, in the first shot.
        Span<Vector3> directions =
            count <= MostFractionsOnStack ? stackalloc Vector3[count] : new Vector3[count];
        FillDirections(directions);
        _launcher.Launch(_actorCamera.Position, directions);
    }

    private void FillDirections(Span<Vector3> directions)
    {
        var camera = _actorCamera.Transform;
        var forward = camera.Forward;
        directions[0] = forward;
        var n = directions.Length;
        if (n < 2)
            return;
        var startAngle = Rng.Range(0f, 360f);
        var step = 360f / (n - 1);
        for (var i = 1; i < n; i++)
        {
            var offset = Rng.Range(FractionsDispersionAngle.X, FractionsDispersionAngle.Y);
            var length = Rng.Range(FractionsDispersionLength.X, FractionsDispersionLength.Y);
            var angle = Rotation.Wrap360(startAngle + step * i + offset) * (MathF.PI / 180f);
            var local = new Vector3(length * MathF.Cos(angle), length * MathF.Sin(angle), 0f);
            var turn = Rotation.Euler(camera.TransformVector(local));
            directions[i] = Vector3.Transform(forward, turn);
        }
    }

    private IEnumerator TargetDetectorRoutine()
    {
        var checker = _gunAimHitTargetChecker!;
        while (true)
        {
            if (!_isTriggerStarted)
            {
                _lastShots = 0;
                yield break;
            }
            yield return _shootingWaiter;
            yield return _canMakeShotWaiter;
            if (IsShooting && IsFullAuto)
                yield return _fireWaiter;
            // The aim is read as each check starts: after a shot in progress, not before it, so
            // a player who has turned away meanwhile is not fired for at the old aim.
            if (_isShooting)
            {
                yield return _shootingWaiter;
                yield return checker.IsDetected(
                    _actorCamera.Position,
                    _actorCamera.Forward,
                    false,
                    _onTargetChecked
                );
            }
            else
            {
                yield return checker.IsDetected(
                    _actorCamera.Position,
                    _actorCamera.Forward,
                    true,
                    _onTargetChecked
                );
            }
            if (_isTargetDetected && _isTriggerStarted)
            {
                if (IsShooting)
                    continue;
                _lastShots = IsFullAuto ? _clip.CurrentAmmoCount : BurstShots();
                yield return checker.WaitShootingDelay();
                _shootingRoutine!.Start();
                continue;
            }
            if (!IsShooting)
                continue;
            if (IsFullAuto)
                yield return _fireWaiter;
            _lastShots = 0;
        }
    }
}
