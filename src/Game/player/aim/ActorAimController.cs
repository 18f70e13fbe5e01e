/*
 * Holds whether the player is aiming and announces changes. Button clicks go through TryChangeAim,
 * which may refuse, while a starting reload goes through ChangeAiming, which does not. The
 * controller listens to one gun at a time, moving its reload subscription when the gun changes,
 * and to the checkpoints of each loaded segment until that segment unloads.
 */
using _project.Player.Actor;
using _project.Player.Cameras;
using _project.Player.Shooting;
using Cordon.Engine.Injection;

namespace _project.Player.Aim;

/// <summary>The aim toggle: the aim button switches it, a reload drops it, a walk blocks it.</summary>
public sealed class ActorAimController(
    ActorMoving actorMoving,
    IPlayerGunsController gunsController,
    ILevelsSegmentsController levels,
    IWeaponButtons weaponView
) : IInitializable, IDisposable, IAimState
{
    private IWeapon? _gun;

    public event Action<bool>? AimChanged;

    public bool IsAiming { get; private set; }

    public void Initialize()
    {
        gunsController.GunChanged += OnGunChanged;
        weaponView.AimButtonClicked += TryChangeAim;
        levels.LevelSegmentLoaded += OnSegmentLoaded;
        levels.LevelSegmentUnloaded += OnSegmentUnloaded;
    }

    public void Dispose()
    {
        gunsController.GunChanged -= OnGunChanged;
        weaponView.AimButtonClicked -= TryChangeAim;
        levels.LevelSegmentLoaded -= OnSegmentLoaded;
        levels.LevelSegmentUnloaded -= OnSegmentUnloaded;
        if (_gun is not null)
            _gun.ReloadingStarted -= OnReloadingStarted;
    }

    public void TryChangeAim()
    {
        // Refuses the toggle in both directions, so during a walk the button cannot drop the aim
        // either.
        if (_gun is { IsReloading: true } || actorMoving.IsRunning)
            return;
        IsAiming = !IsAiming;
        AimChanged?.Invoke(IsAiming);
    }

    public void ChangeAiming(bool isAiming)
    {
        // A repeated value raises nothing, so AimChanged always means a real change.
        if (isAiming == IsAiming)
            return;
        IsAiming = isAiming;
        AimChanged?.Invoke(isAiming);
    }

    private void OnGunChanged(IWeapon gun)
    {
        // The previous gun is released first, or its reloads would still drop the aim.
        if (_gun is not null)
            _gun.ReloadingStarted -= OnReloadingStarted;
        _gun = gun;
        // Removed first so a gun reported twice is still heard once.
        gun.ReloadingStarted -= OnReloadingStarted;
        gun.ReloadingStarted += OnReloadingStarted;
    }

    private void OnReloadingStarted()
    {
        if (IsAiming)
            ChangeAiming(false);
    }

    private void OnSegmentLoaded(ILevelSegment segment) =>
        segment.CheckpointChanged += OnCheckpointChanged;

    private void OnSegmentUnloaded(ILevelSegment segment) =>
        segment.CheckpointChanged -= OnCheckpointChanged;

    /// <summary>
    /// Each new checkpoint asks for a reload, which also drops the aim if the gun raises
    /// ReloadingStarted. Before the first gun arrives nothing happens.
    /// </summary>
    private void OnCheckpointChanged(ICheckpoint checkpoint) => _gun?.Reload();
}
