using System.Numerics;
using _project.Player.Shooting;
using _project.Player.ViewModel;
using _project.Weapons.Clip;
using _project.Weapons.Configs;
using _project.Weapons.Emitters;
using _project.Weapons.Launchers;
using _project.Weapons.Recoil;
using Cordon.Engine.Objects;

namespace _project.Weapons;

/// <summary>The root of a gun instance: everything else reaches the gun's parts through it.</summary>
public sealed class Weapon : Component, IWeapon
{
    event Action? IWeapon.ReloadingStarted
    {
        add => Clip.ReloadingStarted += value;
        remove => Clip.ReloadingStarted -= value;
    }

    event Action? IWeapon.ReloadingEnded
    {
        add => Clip.ReloadingEnded += value;
        remove => Clip.ReloadingEnded -= value;
    }

    event Action? IWeapon.ShootingEnded
    {
        add => Emitter.ShootingEnded += value;
        remove => Emitter.ShootingEnded -= value;
    }

    public Transform? Pivot { get; init; }

    /// <summary>The muzzle; the bullet cam starts here.</summary>
    public Transform? FirePoint { get; init; }

    /// <summary>The kick of each shot and how the aim comes back; a gun without one does not kick.</summary>
    public ProjectileWeaponRecoilInfo? RecoilInfo { get; init; }

    /// <summary>How the held model sways and bobs; without one the model hangs still.</summary>
    public EquipmentPhysicsInfo? PhysicsInfo { get; init; }

    public WeaponConfig Config { get; private set; } = null!;

    public ProjectileWeaponInfo WeaponInfo { get; private set; } = null!;

    public WeaponClip Clip { get; private set; } = null!;

    public BaseWeaponLauncher Launcher { get; private set; } = null!;

    public BaseWeaponEmitter Emitter { get; private set; } = null!;

    /// <summary>True while the trigger is held.</summary>
    public bool IsTriggered { get; private set; }

    public Vector3 Position => Transform.Position;

    public bool IsActiveInHierarchy => Owner.ActiveInHierarchy;

    public bool IsReloading => Clip.IsReloading;

    public bool CanShoot => Emitter.CanShoot;

    public void Construct(
        WeaponConfig config,
        ProjectileWeaponInfo weaponInfo,
        WeaponClip clip,
        BaseWeaponLauncher launcher,
        BaseWeaponEmitter emitter
    )
    {
        Config = config;
        WeaponInfo = weaponInfo;
        Clip = clip;
        Launcher = launcher;
        Emitter = emitter;
    }

    public void StartShooting()
    {
        IsTriggered = true;
        Emitter.TriggerDown();
    }

    /// <summary>An urgent release leaves a running burst alone.</summary>
    public void EndShooting(bool urgent)
    {
        IsTriggered = false;
        Emitter.TriggerUp(urgent);
    }

    public void Reload() => Clip.TryReload();

    public void SetParent(Transform? parent, bool worldPositionStays) =>
        Transform.SetParent(parent, worldPositionStays);
}
