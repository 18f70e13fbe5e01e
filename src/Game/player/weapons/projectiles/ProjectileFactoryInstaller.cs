/*
 * Binds a single ProjectileFactory in the container, created eagerly rather than on first request.
 */
using Cordon.Engine.Injection;

namespace _project.Weapons.Projectiles;

public sealed class ProjectileFactoryInstaller : IInstaller
{
    public void Install(Container container) =>
        container.Bind<ProjectileFactory>().AsSingle().NonLazy();
}
