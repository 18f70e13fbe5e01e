/*
 * Binds the rent's config, popup handling and controller as singletons; the last two are non-lazy
 * because they work through event subscriptions.
 */
using Cordon.Engine.Injection;

namespace _project.Economy.Rent;

public sealed class GunsRentInstaller : IInstaller
{
    public void Install(Container container)
    {
        container.BindInterfacesAndSelfTo<WeaponsRentRemoteConfig>().AsSingle();
        container.BindInterfacesAndSelfTo<UIWeaponRentPopupsController>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<GunsRentController>().AsSingle().NonLazy();
    }
}
