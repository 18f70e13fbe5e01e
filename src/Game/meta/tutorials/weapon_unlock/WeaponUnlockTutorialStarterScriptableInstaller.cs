/*
 * Registers the weapon-unlock tutorial with the container. The config is handed over as a ready
 * instance, while the starter and the popup controller are single objects created eagerly, without
 * waiting for something to request them.
 */
using Cordon.Engine.Injection;
using Tarvibase.Tutorials;

namespace _project.Tutorials;

public sealed class WeaponUnlockTutorialStarterScriptableInstaller
    : BaseTutorialsModuleScriptableInstaller
{
    public required WeaponUnlockTutorialStarterConfig Config { get; init; }

    public override void InstallBindings(Container container)
    {
        container.BindInterfacesAndSelfTo<WeaponUnlockTutorialStarterConfig>().FromInstance(Config);
        container.BindInterfacesAndSelfTo<WeaponUnlockTutorialStarter>().AsSingle().NonLazy();
        container
            .BindInterfacesAndSelfTo<UIWeaponUnlockTutorialInfoPopupController>()
            .AsSingle()
            .NonLazy();
    }
}
