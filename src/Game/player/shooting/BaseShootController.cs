/*
 * Enabling subscribes to touches, gun changes and input shutdown. A touch goes through
 * TryStartShooting or TryEndShooting, which ask the matching Can method before they act on the gun
 * and then announce the new state. Disabling clears the state and drops the subscriptions, so a
 * subclass that overrides either method should call the base one.
 */
using _project.Player.Actor;
using _project.Player.Input;
using Cordon.Engine.Injection;

namespace _project.Player.Shooting;

/// <summary>
/// Pulls the trigger on the first finger's down and releases it on its up; every step goes through
/// a virtual slot so the level kinds can change the rule.
/// </summary>
public abstract class BaseShootController(
    PlayerSingleTouchChecker singleTouchChecker,
    IPlayerGunsController gunsController,
    PlayerInput input
) : IShootController, IInitializable, IDisposable
{
    public event Action<bool>? ShootingStateChanged;

    public bool IsEnabled { get; private set; }

    public bool IsShooting { get; private set; }

    protected PlayerSingleTouchChecker SingleTouchChecker => singleTouchChecker;

    protected IWeapon? Gun { get; private set; }

    void IInitializable.Initialize() => Initialize();

    /// <summary>
    /// Goes through the virtual Disable, so a subclass's own cleanup runs on disposal too.
    /// </summary>
    void IDisposable.Dispose() => Disable();

    protected virtual void Initialize() { }

    public virtual void Enable()
    {
        // Removed first: enabling twice must not pull the trigger twice per touch.
        Unsubscribe();
        IsEnabled = true;
        singleTouchChecker.TouchDowned += OnTouchDowned;
        singleTouchChecker.TouchUpped += OnTouchUpped;
        gunsController.GunChanged += ChangeGun;
        input.Disabled += OnInputDisabled;
        // The event reports only later changes, so the gun already held is taken here.
        ChangeGun(gunsController.CurrentGun);
    }

    public virtual void Disable()
    {
        // Cleared before the state is announced, so a listener that calls TryStartShooting in
        // response is refused by the base check.
        IsEnabled = false;
        SetShootingState(false);
        Unsubscribe();
    }

    public abstract bool IsSupport(ELevelType levelType);

    public void TryStartShooting()
    {
        if (CanStartShooting())
            StartShooting();
    }

    public void TryEndShooting()
    {
        if (CanEndShooting())
            EndShooting();
    }

    /// <summary>
    /// A missing or inactive gun refuses the start, and so does a shot already under way.
    /// </summary>
    protected virtual bool CanStartShooting() =>
        IsEnabled && !IsShooting && Gun is { IsActiveInHierarchy: true };

    protected virtual bool CanEndShooting() =>
        IsEnabled && IsShooting && Gun is { IsActiveInHierarchy: true };

    protected virtual void StartShooting()
    {
        Gun?.StartShooting();
        SetShootingState(true);
    }

    protected virtual void EndShooting()
    {
        Gun?.EndShooting(urgent: false);
        SetShootingState(false);
    }

    /// <summary>
    /// Raises the event on every call, even when the value is unchanged, so listeners must accept a
    /// repeated false, for example from disabling while idle.
    /// </summary>
    protected virtual void SetShootingState(bool isShooting)
    {
        IsShooting = isShooting;
        ShootingStateChanged?.Invoke(isShooting);
    }

    protected virtual void ChangeGun(IWeapon? gun) => Gun = gun;

    private void OnTouchDowned(PlayerInputTouchData data) => TryStartShooting();

    private void OnTouchUpped(PlayerInputTouchData data) => TryEndShooting();

    private void OnInputDisabled() => SetShootingState(false);

    /// <summary>
    /// Removing a handler that is not attached does nothing, so this also works before the first
    /// enable and on repeated disables.
    /// </summary>
    private void Unsubscribe()
    {
        singleTouchChecker.TouchDowned -= OnTouchDowned;
        singleTouchChecker.TouchUpped -= OnTouchUpped;
        gunsController.GunChanged -= ChangeGun;
        input.Disabled -= OnInputDisabled;
    }
}
