/*
 * Drives the camera's field of view from gun and aim events. Each event works out a target from
 * the view recorded in Initialize and the held gun's factors, then ChangeFov replaces the running
 * routine with one that steps towards it. Because targets build on the recorded view and not the
 * current one, repeated changes never compound.
 */
using System.Collections;
using _project.Player.Shooting;
using _project.Weapons;
using _project.Weapons.Configs;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Routines;
using Tarvik.Routines;

namespace _project.Player.Cameras;

/// <summary>
/// Keeps the field of view on the held gun's: a gun change sets its base view as the default that
/// presentations restore, and aiming moves towards the gun's aimed view at the gun's own speed.
/// </summary>
public sealed class CameraFOV(
    ActorCamera actorCamera,
    IPlayerGunsController playerGunsController,
    Aim.ActorAimController aimController,
    SceneRoutinesRunner routinesRunner
) : IInitializable, IDisposable
{
    private float _startFOV;
    private Weapon? _gun;
    private WeaponConfig? _gunConfig;
    private Routine? _changeFovRoutine;

    public void Initialize()
    {
        // Taken before any event can alter the view, as it is the base for every later target.
        _startFOV = actorCamera.FieldOfView;
        playerGunsController.GunChanged += OnGunChanged;
        aimController.AimChanged += OnAimChanged;
    }

    public void Dispose()
    {
        StopChange();
        playerGunsController.GunChanged -= OnGunChanged;
        aimController.AimChanged -= OnAimChanged;
    }

    public void SetDefaultFOV(float value) => actorCamera.SetDefaultFieldOfView(value);

    private void OnGunChanged(IWeapon gun)
    {
        // A gun that is not a Weapon leaves the config null, and both handlers then start no
        // change.
        _gun = gun as Weapon;
        _gunConfig = _gun?.Config;
        if (_gunConfig is null)
            return;
        var target = _startFOV * _gunConfig.FOVConfig.NormalFOVFactor;
        // Set apart from the gradual change, so ResetFieldOfView returns to this gun's view even
        // if the transition has not finished.
        actorCamera.SetDefaultFieldOfView(target);
        ChangeFov(target, _gunConfig.FOVConfig);
    }

    private void OnAimChanged(bool isAiming)
    {
        if (_gunConfig is null)
            return;
        var fov = _gunConfig.FOVConfig;
        // With a starting view of 60 and an aim factor of 0.5, aiming heads for 30, and leaving
        // aim heads for 60 times the normal factor.
        ChangeFov(_startFOV * (isAiming ? fov.AimFOVFactor : fov.NormalFOVFactor), fov);
    }

    private void ChangeFov(float target, GunFOVConfig config)
    {
        // Two routines with different targets would pull the view back and forth and might never
        // end.
        StopChange();
        _changeFovRoutine = routinesRunner.RunRoutine(ChangeFovRoutine(target, config));
    }

    private void StopChange()
    {
        if (_changeFovRoutine is not null)
            routinesRunner.StopRoutine(_changeFovRoutine);
        _changeFovRoutine = null;
    }

    private IEnumerator ChangeFovRoutine(float target, GunFOVConfig config)
    {
        while (true)
        {
            // Read from the camera each frame, so a transition that is interrupted continues from
            // wherever the view stands.
            var current = actorCamera.FieldOfView;
            var difference = target - current;
            // Such a tiny tolerance is reachable because the last step assigns the target itself.
            if (MathF.Abs(difference) <= float.Epsilon)
                yield break;
            // Linear movement: at speed 100 and a 0.02 s frame the view moves by 2, so going from
            // 60 to 30 takes 15 such frames.
            var step = Time.DeltaTime * config.FovChangeSpeed;
            actorCamera.SetFieldOfView(
                MathF.Abs(difference) <= step ? target : current + MathF.Sign(difference) * step
            );
            yield return null;
        }
    }
}
