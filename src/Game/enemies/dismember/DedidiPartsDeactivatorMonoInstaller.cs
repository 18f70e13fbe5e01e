/*
 * Binds one eagerly created DedidiPartsDespawner under its own type and its interfaces.
 */
using Cordon.Engine.Injection;

namespace _project.Enemies.Dismember;

public sealed class DedidiPartsDeactivatorMonoInstaller : IInstaller
{
    public void Install(Container container) =>
        container.BindInterfacesAndSelfTo<DedidiPartsDespawner>().AsSingle().NonLazy();
}
