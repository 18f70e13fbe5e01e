using _project.Damage.Detectors;
using _project.Damage.Explosions;
using _project.Game.Crosshair;
using _project.Player.HealthRules;
using _project.Weapons.Projectiles;
using Cordon.Engine.Injection;

namespace _project.Game.Gameplay;

/// <summary>
/// The main scene's combat services: damage and its detectors, projectiles, explosions, the
/// level-mode HUD switch and the player's invincibility rules. Their initialize calls follow
/// this order.
/// </summary>
public sealed class GameplayMonoInstaller(GameplayMonoInstaller.Config config) : IInstaller
{
    public sealed record Config(
        DamageInstallerConfig DamageInstallerConfig,
        PlayerDamageableConfig PlayerDamageableConfig
    );

    public void Install(Container container)
    {
        container.Install(new DamageInstaller(config.DamageInstallerConfig));
        container.Install(new ProjectileFactoryInstaller());
        container.Install(new ExplosionsMonoInstaller());
        container.BindInterfacesAndSelfTo<UILevelModeViewsController>().AsSingle().NonLazy();
        container
            .BindInterfacesAndSelfTo<PlayerDamageableConfigsController>()
            .AsSingle()
            .WithArguments(config.PlayerDamageableConfig)
            .NonLazy();
    }
}
