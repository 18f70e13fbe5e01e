/*
 * Plays both the held gun and the controller that hands it out, so one object answers the controls
 * from either side. Each trigger call adds "pull" or "release" to one list, which keeps their
 * order for a test to compare. LoadAndCreateCurrentGun only counts the request; the gun arrives
 * when a test calls Hand.
 */
using _project.Player.Shooting;

namespace Cordon.Game.Tests.Player.Actor;

/// <summary>The held gun and its maker, recording what the controls asked of its trigger.</summary>
internal sealed class FakeGun : IWeapon, IPlayerGunsController
{
    public event Action? ReloadingStarted;
    public event Action? ReloadingEnded;
    public event Action? ShootingEnded;
    public event Action<IWeapon>? GunChanged;

    public List<string> Trigger { get; } = [];

    public int Shots => Trigger.Count(t => t == "pull");

    public int CreateCalls { get; private set; }

    public bool IsActiveInHierarchy { get; set; } = true;

    public bool IsReloading { get; set; }

    public bool CanShoot { get; set; } = true;

    public IWeapon? CurrentGun { get; private set; }

    public void LoadAndCreateCurrentGun() => CreateCalls++;

    public void Hand()
    {
        CurrentGun = this;
        GunChanged?.Invoke(this);
    }

    public void StartShooting() => Trigger.Add("pull");

    public void EndShooting(bool urgent) => Trigger.Add("release");

    public void Reload()
    {
        // Set before the event, so a listener that reads IsReloading sees the new state.
        IsReloading = true;
        ReloadingStarted?.Invoke();
    }

    public void FinishReload()
    {
        IsReloading = false;
        ReloadingEnded?.Invoke();
    }

    public void EndRun() => ShootingEnded?.Invoke();
}
