using _project.Damage.Detectors;
using _project.Damage.Explosions;
using _project.Player.HealthRules;
using _project.Weapons.Projectiles;
using Cordon.Engine.Injection;
using Tarvibase.RemoteConfigs;
using Tarvik.Routines;

namespace _project.Game.Gameplay;

/// <summary>
/// The main scene's combat services: damage and its detectors, projectiles, explosions and the
/// player's invincibility rules. Their initialize calls follow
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
        // The damage model's planned hits and the clips' reloads run on the scene's runner, so
        // they end with the scene.
        container
            .Bind<IRoutinesRunner>()
            .FromMethod(c => c.Resolve<SceneRoutinesRunner>())
            .AsSingle();
        container.Install(new DamageInstaller(config.DamageInstallerConfig));
        container.Install(new ProjectileFactoryInstaller());
        container.Install(new ExplosionsMonoInstaller());
        // Its switch is the "feat" consumer's, bound by name; made when the first actor asks.
        container
            .Bind<PlayerDamageableConfigsController>()
            .FromMethod(c => new PlayerDamageableConfigsController(
                c.Resolve<RemoteConfigStorageManager>(
                    PlayerDamageableConfigsController.RemoteConfigsKeys.Id
                ),
                c.Resolve<RemoteConfigsStateProvider>(),
                config.PlayerDamageableConfig,
                c.Resolve<IProgressionLevels>()
            ))
            .AsSingle();
    }
}
