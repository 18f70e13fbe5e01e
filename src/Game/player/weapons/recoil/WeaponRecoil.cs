using System.Numerics;
using _project.Player.Cameras;
using _project.Player.ViewModel;
using _project.Weapons.Configs;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;

namespace _project.Weapons.Recoil;

/// <summary>
/// One gun's recoil: each shot kicks the held model and the camera, emitting climbs the look
/// angles by the gun's pattern, and after a delay the owed angle is taken back along a curve,
/// less where the player has already pulled against it. A gun shown outside the actor (a shop
/// preview) has no view to move and only keeps its counters.
/// </summary>
public sealed class WeaponRecoil(
    Weapon gun,
    WeaponConfig config,
    PlayerPhysic? playerPhysic,
    CameraMove? cameraMove,
    CameraPhysic? cameraPhysic,
    IAimState? aimController
) : IInitializable, IDisposable, ITickable
{
    public const float AUTO_STOP_RECOIL_DURATION = 0.2f;

    private readonly GunMagazineConfig _magazineConfig = config.MagazineConfig;
    private ProjectileWeaponRecoilInfo? _recoilInfo;
    private bool _additiveRecoilActive;
    private bool _recoilControlActive;
    private float _recoilStartTime;
    private Vector2 _recoilToAdd;
    private Vector2 _recoilToAddStart;
    private float _recoilFrameRemove;
    private int _continuouslyUsedTimes;
    private bool _controlPending;
    private float _controlDueTime;
    private bool _hasControlRequest;

    private bool IsAiming => aimController?.IsAiming ?? false;

    /// <summary>The look angle still owed back: pitch, yaw.</summary>
    public Vector2 RecoilToAdd => _recoilToAdd;

    public bool IsPatternActive => _additiveRecoilActive;

    public bool IsControlActive => _recoilControlActive;

    public void Initialize()
    {
        _recoilInfo = gun.RecoilInfo;
        gun.Emitter.EmitStarted += StartRecoil;
        gun.Emitter.EmitEnded += StopRecoil;
        gun.Launcher.Launched += OnLaunched;
    }

    public void Dispose()
    {
        StopControlRoutine();
        gun.Emitter.EmitStarted -= StartRecoil;
        gun.Emitter.EmitEnded -= StopRecoil;
        gun.Launcher.Launched -= OnLaunched;
    }

    public void StopRecoil()
    {
        _additiveRecoilActive = false;
        StartControlRoutine(force: false);
        _continuouslyUsedTimes = 0;
    }

    public void AddDryFireForce()
    {
        if (_recoilInfo is { } info)
            AddViewModelForce(info.ViewModelRecoil.DryFireForce, 1f);
    }

    public void ChangeFireModeForce()
    {
        if (_recoilInfo is { } info)
            AddViewModelForce(info.ViewModelRecoil.ChangeFireModeForce, 1f);
    }

    public void Tick()
    {
        TickControlDelay();
        UpdateRecoil(Time.DeltaTime);
    }

    private void StartRecoil()
    {
        if (_additiveRecoilActive)
            return;
        _recoilStartTime = Time.TimeSinceStart;
        _additiveRecoilActive = true;
        _recoilControlActive = false;
        // What the last take-back had not yet returned stays owed: dropping it here would leave
        // every tap faster than the take-back a little higher, until the view has climbed away.
        StopControlRoutine();
    }

    private void OnLaunched(Vector3 origin, ReadOnlySpan<Vector3> directions, float speed)
    {
        _continuouslyUsedTimes++;
        if (_recoilInfo is not { } info)
            return;
        var overTime = info.ViewModelRecoil.RecoilOverTime.Evaluate(
            _continuouslyUsedTimes / (float)_magazineConfig.MagazineSize
        );
        AddViewModelForce(
            IsAiming ? info.ViewModelRecoil.AimShootForce : info.ViewModelRecoil.ShootForce,
            overTime
        );

        var camera = info.CameraRecoil;
        var factor = IsAiming ? camera.AimMultiplier : 1f;
        cameraPhysic?.AddPositionForce(
            camera.ShootForce.PositionForce * factor,
            camera.ShootForce.Distribution
        );
        cameraPhysic?.AddRotationForce(
            camera.ShootForce.RotationForce * factor,
            camera.ShootForce.Distribution
        );
        var shake = camera.ShootShake;
        if (shake.PositionAmplitude.Length() >= 1e-5f || shake.RotationAmplitude.Length() >= 1e-5f)
            cameraPhysic?.DoShake(shake, 1f);
    }

    // The part of this frame inside the climb's window, from its start to the auto-stop after
    // the last shot. At a few frames a second the whole frame time would kick one tap several
    // times as far as it kicks at sixty.
    private float ClimbingTime(float dt)
    {
        var now = Time.TimeSinceStart;
        var end = Math.Min(now, gun.Emitter.LastEmitTimestamp + AUTO_STOP_RECOIL_DURATION);
        var start = Math.Max(now - dt, _recoilStartTime);
        return Math.Clamp(end - start, 0f, dt);
    }

    private void AddViewModelForce(Vantor.RecoilForce force, float factor)
    {
        playerPhysic?.ApplyPositionRecoil(force.PositionForce * factor, 1);
        playerPhysic?.ApplyRotationRecoil(force.RotationForce * factor, 1);
    }

    private void UpdateRecoil(float dt)
    {
        if (_recoilInfo is not { } info || info.CameraRecoil.RecoilPattern.Length == 0)
            return;
        var camera = info.CameraRecoil;
        if (_additiveRecoilActive)
        {
            var pattern = camera.RecoilPattern;
            var i = Math.Clamp(_continuouslyUsedTimes - 1, 0, pattern.Length - 1);
            var step = pattern[i] * camera.RecoilPatternMultiplier * ClimbingTime(dt);
            if (IsAiming)
                step *= camera.AimMultiplier;
            cameraMove?.MoveCamera(step.X, step.Y);
            _recoilToAdd -= step;

            // What the player pulled against the climb is no longer owed.
            var moved = cameraMove?.LastMovement ?? Vector2.Zero;
            _recoilToAdd.X = PulledAgainstDuringPattern(_recoilToAdd.X, moved.X);
            _recoilToAdd.Y = PulledAgainstDuringPattern(_recoilToAdd.Y, moved.Y);

            if (Time.TimeSinceStart - gun.Emitter.LastEmitTimestamp >= AUTO_STOP_RECOIL_DURATION)
                StopRecoil();
        }
        else if (camera.HasRecoilControl && _recoilControlActive)
        {
            var moved = cameraMove?.LastMovement ?? Vector2.Zero;
            _recoilToAdd.X = PulledAgainstDuringControl(_recoilToAdd.X, moved.X);
            _recoilToAdd.Y = PulledAgainstDuringControl(_recoilToAdd.Y, moved.Y);

            var t = 1f - _recoilToAdd.X / _recoilToAddStart.X;
            t = float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, 1f);
            var amount = camera.RecoilControlCurve.Evaluate(t) * _recoilFrameRemove * dt;
            var before = _recoilToAdd;
            var after = before - before * amount;
            if (Sign(after.X) != Sign(before.X))
                after.X = 0f;
            if (Sign(after.Y) != Sign(before.Y))
                after.Y = 0f;
            _recoilToAdd = after;
            if (cameraMove is not null)
                cameraMove.SetLookAngles(cameraMove.LookAngles + (before - after));
            if (_recoilToAdd.LengthSquared() < 0.15f)
            {
                // The last fraction of a degree goes back at once: left owed, every tap would
                // lift the view a little further.
                if (cameraMove is not null)
                    cameraMove.SetLookAngles(cameraMove.LookAngles + _recoilToAdd);
                _recoilToAdd = Vector2.Zero;
                _recoilControlActive = false;
            }
        }
    }

    private static float PulledAgainstDuringPattern(float owed, float moved)
    {
        if (owed == 0f || Sign(owed) == (moved > 0f ? -1 : 1))
            return owed;
        return MathF.Max(owed - moved, 0f);
    }

    private static float PulledAgainstDuringControl(float owed, float moved)
    {
        if (owed == 0f || Sign(moved) == Sign(owed))
            return owed;
        return MathF.Max(moved + owed, 0f);
    }

    private static int Sign(float value) => value < 0f ? -1 : 1;

    // The take-back waits on a due time checked every tick rather than in a routine, so each
    // stop of a burst (every shot of a tapped gun) allocates neither a routine nor its wait.
    private void StartControlRoutine(bool force)
    {
        if (_hasControlRequest && !force)
            return;
        StopControlRoutine();
        _hasControlRequest = true;
        var delay = _recoilInfo?.CameraRecoil.RecoilControlDelay ?? 0f;
        if (delay > 0f)
        {
            _controlPending = true;
            _controlDueTime = Time.TimeSinceStart + delay;
            return;
        }
        BeginControl();
    }

    private void StopControlRoutine()
    {
        _controlPending = false;
        _hasControlRequest = false;
    }

    private void TickControlDelay()
    {
        if (!_controlPending || Time.TimeSinceStart < _controlDueTime)
            return;
        _controlPending = false;
        BeginControl();
    }

    private void BeginControl()
    {
        // A held trigger cancels the take-back; its request stays recorded until the next pattern.
        if (gun.IsTriggered || _recoilInfo is not { } info)
            return;
        var camera = info.CameraRecoil;
        _recoilControlActive = true;
        _recoilToAddStart = _recoilToAdd;
        var speed =
            _recoilToAdd.X
            * MathF.Max(
                1f - 1f / (camera.RecoilControlSpeedMod * (Time.TimeSinceStart - _recoilStartTime)),
                1f
            );
        _recoilFrameRemove = MathF.Max(
            MathF.Min(speed, camera.RecoilControlSpeedRange.Y),
            camera.RecoilControlSpeedRange.X
        );
        _hasControlRequest = false;
    }
}
