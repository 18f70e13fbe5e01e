using Cordon.Engine.Injection;

namespace _project.Pools;

/// <summary>The main scene's return of a level's pooled objects: on their own disabling, or with the level.</summary>
public sealed class LevelPoolablesInstaller : IInstaller
{
    public void Install(Container container) =>
        container.BindInterfacesAndSelfTo<LevelPoolablesDespawner>().AsSingle().NonLazy();
}
