/*
 * Binds DedidiFactory as one shared instance, created without waiting for a first request.
 */
using Cordon.Engine.Injection;

namespace _project.Enemies;

/// <summary>The main scene's zombie factory.</summary>
public sealed class DedidiFactoryMonoInstaller : IInstaller
{
    public void Install(Container container) =>
        container.Bind<DedidiFactory>().AsSingle().NonLazy();
}
