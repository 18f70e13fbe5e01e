/*
 * Binds the services for gun skins, power, upgrades, remote values and names as non-lazy
 * singletons, each reachable by its own type and its interfaces.
 */
using _project.Economy.Power;
using _project.Economy.Upgrades;
using Cordon.Engine.Injection;

namespace _project.Economy.Guns;

/// <summary>The player's guns, their power and their upgrades.</summary>
public sealed class GunsMonoInstaller : IInstaller
{
    public void Install(Container container)
    {
        container.BindInterfacesAndSelfTo<PlayerGunsSkinsController>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<PlayerWeaponPowerProvider>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<GunsUpgradesController>().AsSingle().NonLazy();
        // Transient, so each resolve makes a new instance, and only GunsUpgradesController can
        // receive it.
        container.Bind<GunsUpgradesData>().AsTransient().WhenInjectedInto<GunsUpgradesController>();
        container.BindInterfacesAndSelfTo<WeaponsRemoteConfigs>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<GunNameProvider>().AsSingle().NonLazy();
    }
}
