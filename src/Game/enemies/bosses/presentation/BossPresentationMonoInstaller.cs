using Cordon.Engine.Injection;

namespace _project.Enemies.Bosses;

/// <summary>
/// The boss presentation's services in a container of their own, which runs their initialize and
/// dispose calls; the scene sees only the controller, bound to its own type alone so the scene
/// does not initialize it a second time.
/// </summary>
public sealed class BossPresentationMonoInstaller(
    BossPresentationConfig config,
    BossPresentationMovementConfig movementConfig
) : IInstaller
{
    public void Install(Container container) =>
        container
            .Bind<BossPresentationController>()
            .FromSubContainer(sub =>
            {
                sub.BindInterfacesAndSelfTo<BossPresentationController>().AsSingle().NonLazy();
                sub.BindInstance(config);
                sub.BindInstance(movementConfig);
                sub.BindInterfacesTo<BossPresentationViewController>().AsSingle().NonLazy();
                sub.BindInterfacesAndSelfTo<BossPresentationActivatorController>()
                    .AsSingle()
                    .NonLazy();
            })
            .AsSingle()
            .NonLazy();
}
