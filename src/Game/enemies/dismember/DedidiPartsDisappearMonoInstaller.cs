/*
 * Binds one eagerly created DedidiPartsDisappearController under its own type and its interfaces,
 * with the configs passed to its constructor.
 */
using Cordon.Engine.Injection;

namespace _project.Enemies.Dismember;

public sealed class DedidiPartsDisappearMonoInstaller(DedidiPartsDisappearConfigs configs)
    : IInstaller
{
    public void Install(Container container) =>
        container
            .BindInterfacesAndSelfTo<DedidiPartsDisappearController>()
            .AsSingle()
            .NonLazy()
            .WithArguments(configs);
}
