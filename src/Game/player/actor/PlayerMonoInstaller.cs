/*
 * Binds the controls that act on the player's input and gun, then runs two nested installers on
 * the same container: the gun module it was given and the explosion camera shaker. The configs
 * arrive through the constructor and are passed on unchanged.
 */
using _project.Player.Aim;
using _project.Player.Feedback;
using _project.Player.Shooting;
using Cordon.Engine.Injection;

namespace _project.Player.Actor;

/// <summary>The actor's shooting, look and reload controls, its gun module and its explosion shaker.</summary>
public sealed class PlayerMonoInstaller(
    SniperShootConfig sniperShootConfig,
    IInstaller gunsInstaller,
    PlayerCameraShakerByExplosions.Config cameraShakerByExplosionsConfig
) : IInstaller
{
    public void Install(Container container)
    {
        container.Bind<SniperShootConfig>().FromInstance(sniperShootConfig).AsSingle().NonLazy();
        // The setter takes the shoot controllers in this order.
        container.BindInterfacesTo<DefaultShootController>().AsSingle().NonLazy();
        // Bound by its own class as well as its interfaces, so it can be requested directly, which
        // DefaultShootController cannot.
        container.BindInterfacesAndSelfTo<SniperShootController>().AsSingle().NonLazy();
        container.BindInterfacesTo<ActiveShootControllerSetter>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<PlayerSingleTouchChecker>().AsSingle().NonLazy();
        container.BindInterfacesTo<PlayerLookController>().AsSingle().NonLazy();
        container.BindInterfacesTo<PlayerGunReloadController>().AsSingle().NonLazy();
        container.Install(gunsInstaller);
        container.Install(
            new PlayerCameraShakerByExplosions.Installer(cameraShakerByExplosionsConfig)
        );
    }
}
