/*
 * Binds a single ExplosionsSystem, without waiting for another class to request it.
 */
using Cordon.Engine.Injection;

namespace _project.Damage.Explosions;

public sealed class ExplosionsMonoInstaller : IInstaller
{
    public void Install(Container container) =>
        container.BindInterfacesAndSelfTo<ExplosionsSystem>().AsSingle().NonLazy();
}
