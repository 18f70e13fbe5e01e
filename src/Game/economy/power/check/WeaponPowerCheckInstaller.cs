using Cordon.Engine.Injection;

namespace _project.Economy.Power;

/// <summary>The check that the gun in use is strong enough before a level, with its popups.</summary>
public sealed class WeaponPowerCheckInstaller : IInstaller
{
    public required WeaponPowerPopupsConfig Config { get; init; }

    public void Install(Container container)
    {
        container.BindInstance(Config);
        if (!container.HasBinding<WeaponPowerFlowFlagsController>())
            container.Bind<WeaponPowerFlowFlagsController>().AsSingle();
        container.Bind<WeaponPowerPopupsConfigsController>().AsSingle();
        container.BindInterfacesAndSelfTo<WeaponPowerPopupsController>().AsSingle();
        container.BindInterfacesAndSelfTo<WeaponPowerFlowController>().AsSingle().NonLazy();
    }
}
