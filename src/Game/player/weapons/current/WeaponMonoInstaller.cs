using _project.Economy.Upgrades;
using _project.Weapons.Clip;
using _project.Weapons.Configs;
using _project.Weapons.Effects;
using _project.Weapons.Emitters;
using _project.Weapons.Launchers;
using _project.Weapons.Recoil;
using Cordon.Engine.Injection;

namespace _project.Weapons.Current;

/// <summary>
/// A gun template's own container: its parts, its configuration as the scene's gun list holds it
/// now (upgrades applied), a fresh full clip and, for guns that fire by themselves, the aim check.
/// </summary>
public sealed class WeaponMonoInstaller : InstallerComponent
{
    public required Weapon View { get; init; }

    public required BaseWeaponLauncher Launcher { get; init; }

    public required BaseWeaponEmitter Emitter { get; init; }

    public required EWeaponId GunId { get; init; }

    /// <summary>Needed by the gun's shot effects; a gun without it carries none.</summary>
    public ProjectileWeaponVFXInfo? VfxInfo { get; init; }

    public override void Install(Container container)
    {
        container.Bind<Weapon>().FromInstance(View).AsSingle().NonLazy();
        container.Bind<BaseWeaponLauncher>().FromInstance(Launcher).AsSingle().NonLazy();
        container.Bind<BaseWeaponEmitter>().FromInstance(Emitter).AsSingle().NonLazy();
        container.QueueForInject(View);
        container.QueueForInject(Launcher);
        container.QueueForInject(Emitter);

        // With the upgrade state in the scene, the gun reads its configuration with the current
        // level applied; without one (a bare proving ground) it plays as authored.
        var upgrades = container
            .Parent?.TryResolve<GunsUpgradesController>()
            ?.GetUpgradeController(GunId);
        if (upgrades is not null)
            container.Bind<GunUpgradesController>().FromInstance(upgrades).AsSingle();
        var config =
            upgrades?.GunConfig
            ?? container.Parent?.TryResolve<GunsConfig>()?.GetGunConfig(GunId)
            ?? throw new InjectionException(
                $"WeaponMonoInstaller->Install: no configuration for the gun {GunId}"
            );
        container.Bind<WeaponConfig>().FromInstance(config).AsSingle();
        container.Bind<ProjectileWeaponInfo>().FromInstance(config.WeaponInfo).AsSingle();
        container.BindInterfacesAndSelfTo<WeaponClip>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<WeaponRecoil>().AsSingle().NonLazy();
        if (VfxInfo is not null)
            container.Bind<ProjectileWeaponVFXInfo>().FromInstance(VfxInfo).AsSingle();
        if (config.AutoShootingConfig.IsEnable)
            container.BindInterfacesAndSelfTo<GunAimHitTargetChecker>().AsSingle().NonLazy();
    }
}
