/*
 * Runs the scope-and-release cycle of sniper levels on top of the base controller's touch and gun
 * handling. StartShooting only opens the scope and notes the time; the trigger is worked in
 * EndShooting, through MakeShot, if the hold lasted long enough. The scope then closes at once or
 * through a delayed routine, which a new press, a release or Disable cancels. Gun events and
 * reaching the last checkpoint point retry the start. AimStateChanged reports each write of the
 * aim state, even when the value is unchanged.
 */
using System.Collections;
using System.Numerics;
using _project.Player.Actor;
using _project.Player.Input;
using Cordon.Engine.Loop;
using Cordon.Engine.Routines;
using Tarvik.Routines;

namespace _project.Player.Shooting;

/// <summary>
/// Sniper levels: a first finger down in the aiming area, standing still with a gun that can fire,
/// scopes in; lifting it after the minimum hold fires one shot, sooner only scopes out.
/// </summary>
public sealed class SniperShootController(
    PlayerSingleTouchChecker singleTouchChecker,
    IPlayerGunsController gunsController,
    ISniperView sniperView,
    ActorMoving actorMoving,
    ActorCheckpointMoving checkpointMoving,
    PlayerInput input,
    SniperShootConfig config,
    IShootingHint shootingHint,
    SceneRoutinesRunner runner,
    // A scene without the bullet cam never plays it.
    ISlowMotionPlayer? slowMotion = null
) : BaseShootController(singleTouchChecker, gunsController, input)
{
    /// <summary>
    /// Kept apart from Gun so the handlers come off the same gun they were put on, even after the
    /// base has switched guns.
    /// </summary>
    private IWeapon? _subscribedGun;
    private Routine? _scopeOutRoutine;
    private float _startShootTime;
    private bool _isAimActive;

    public event Action<bool>? AimStateChanged;

    public bool IsAimActive => _isAimActive;

    public override bool IsSupport(ELevelType levelType) => levelType == ELevelType.Sniper;

    public override void Enable()
    {
        base.Enable();
        // Removing before adding leaves a single subscription when Enable is called twice in a
        // row.
        checkpointMoving.LastPointAchieved -= OnLastPointAchieved;
        checkpointMoving.LastPointAchieved += OnLastPointAchieved;
        if (slowMotion is not null)
        {
            slowMotion.PlayingStateChanged -= OnSlowMotionChanged;
            slowMotion.PlayingStateChanged += OnSlowMotionChanged;
        }
        sniperView.ChangeTutorState(true);
        shootingHint.SetGameplayTutorEnabled(false);
        shootingHint.SetGameplayTutorVisible(false);
        SetAimingState(false);
    }

    public override void Disable()
    {
        base.Disable();
        checkpointMoving.LastPointAchieved -= OnLastPointAchieved;
        if (slowMotion is not null)
            slowMotion.PlayingStateChanged -= OnSlowMotionChanged;
        UnsubscribeGun();
        sniperView.ChangeTutorState(false);
        SetAimingState(false);
        // A routine left pending would still close the view and raise AimStateChanged after the
        // controller is off.
        CancelScopeOut();
    }

    /// <summary>
    /// Zero also stands for no finger down, so it can't be told from a touch at the origin.
    /// </summary>
    public Vector2 GetCurrentTouchPosition() =>
        SingleTouchChecker.TouchData?.TouchPosition ?? Vector2.Zero;

    /// <summary>
    /// Tests where the finger landed, since drags do not update TouchData; sliding out of the area
    /// does not change the answer.
    /// </summary>
    public bool IsCurrentTouchInAimingArea() =>
        SingleTouchChecker.TouchData is { } touch
        && sniperView.IsPointInAimingArea(touch.TouchPosition);

    public void MakeShot()
    {
        // Both calls go to the base on purpose: the overrides here would open the scope and
        // restart the hold timer instead of working the trigger.
        base.StartShooting();
        base.EndShooting();
    }

    public void SetAimingState(bool isActive)
    {
        _isAimActive = isActive;
        AimStateChanged?.Invoke(isActive);
    }

    protected override bool CanStartShooting() =>
        base.CanStartShooting()
        && !actorMoving.IsRunning
        && Gun is { CanShoot: true }
        && IsCurrentTouchInAimingArea();

    protected override void StartShooting()
    {
        // A quick second press may come while the last shot's scope-out is still waiting;
        // uncancelled, it would close the newly opened scope.
        CancelScopeOut();
        sniperView.EnterAimingView(instant: false);
        _startShootTime = Time.TimeSinceStart;
        SetShootingState(true);
        SetAimingState(true);
        sniperView.ChangeTutorState(false);
    }

    protected override void EndShooting()
    {
        CancelScopeOut();
        // With the default delay of 0.15, a hold of 0.2 seconds fires and one of 0.1 only scopes
        // out; a hold of exactly the delay fires.
        if (Time.TimeSinceStart - _startShootTime >= config.ShootDelay)
        {
            MakeShot();
            ScopeOutAfterShot();
        }
        else
        {
            // This branch never reaches base.EndShooting, so the shooting state set at scope-in is
            // cleared here.
            SetShootingState(false);
            ScopeOut();
        }
        sniperView.ChangeTutorState(true);
    }

    protected override void ChangeGun(IWeapon? gun)
    {
        // The old gun is released first, even when the new one is null or the controller is
        // disabled; only an enabled controller subscribes again.
        UnsubscribeGun();
        base.ChangeGun(gun);
        if (!IsEnabled || gun is null)
            return;
        gun.ReloadingStarted += OnReloadingStarted;
        gun.ReloadingEnded += OnReadyAgain;
        gun.ShootingEnded += OnReadyAgain;
        _subscribedGun = gun;
    }

    private void UnsubscribeGun()
    {
        if (_subscribedGun is not { } gun)
            return;
        gun.ReloadingStarted -= OnReloadingStarted;
        gun.ReloadingEnded -= OnReadyAgain;
        gun.ShootingEnded -= OnReadyAgain;
        _subscribedGun = null;
    }

    private void ScopeOutAfterShot()
    {
        sniperView.HideAimTutorial();
        // If the shot has already started the slow motion, the scope closes immediately instead of
        // waiting out UnscopeDelay.
        if (slowMotion?.IsPlaying == true)
            ScopeOut();
        else
            _scopeOutRoutine = runner.RunRoutine(ScopeOutLater());
    }

    private IEnumerator ScopeOutLater()
    {
        yield return new WaitRealSeconds(config.UnscopeDelay);
        // Cleared before scoping out so a later cancel does not try to stop a routine that has run
        // its course.
        _scopeOutRoutine = null;
        ScopeOut();
    }

    private void CancelScopeOut()
    {
        if (_scopeOutRoutine is not null)
            runner.StopRoutine(_scopeOutRoutine);
        _scopeOutRoutine = null;
    }

    private void ScopeOut()
    {
        sniperView.ExitAimingView(instant: false);
        SetAimingState(false);
    }

    private void OnReloadingStarted()
    {
        sniperView.ExitAimingView(false);
        SetShootingState(false);
    }

    /// <summary>
    /// Lets a finger still held in the aiming area scope in again once the gun can fire, without a
    /// new touch.
    /// </summary>
    private void OnReadyAgain() => TryStartShooting();

    private void OnLastPointAchieved(IFollowPoint point) => TryStartShooting();

    private void OnSlowMotionChanged(bool isPlaying)
    {
        if (isPlaying)
            sniperView.Hide();
        else
            sniperView.Show();
    }
}
