using Cordon.Engine.Injection;

namespace _project.Levels.Destructibles;

/// <summary>Binds the main scene's breaker of props.</summary>
public sealed class PropsesMonoInstaller : IInstaller
{
    public void Install(Container container) =>
        container.Bind<PropsesBreaker>().AsSingle().NonLazy();
}
