using System.Numerics;
using _project.Weapons.Clip;
using _project.Weapons.Configs;
using _project.Weapons.Emitters;
using _project.Weapons.Launchers;
using Cordon.Engine.Objects;

namespace _project.Weapons;

/// <summary>The root of a gun instance: everything else reaches the gun's parts through it.</summary>
public sealed class Weapon : Component
{
    public Transform? Pivot { get; init; }

    /// <summary>The muzzle; the bullet cam starts here.</summary>
    public Transform? FirePoint { get; init; }

    public WeaponConfig Config { get; private set; } = null!;

    public ProjectileWeaponInfo WeaponInfo { get; private set; } = null!;

    public WeaponClip Clip { get; private set; } = null!;

    public BaseWeaponLauncher Launcher { get; private set; } = null!;

    public BaseWeaponEmitter Emitter { get; private set; } = null!;

    /// <summary>True while the trigger is held.</summary>
    public bool IsTriggered { get; private set; }

    public Vector3 Position => Transform.Position;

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
