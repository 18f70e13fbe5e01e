using Cordon.Engine.Injection;

namespace _project.Pools;

/// <summary>
/// The main scene's pooled factory and the return of what it spawns for a level: on the object's
/// own disabling, or with the level; and the release of parked clones no level asks for any more.
/// </summary>
public sealed class LevelPoolablesInstaller : IInstaller
{
    public void Install(Container container)
    {
        container.Bind<AssetPoolableFactory>().AsSingle();
        container.BindInterfacesAndSelfTo<LevelPoolablesDespawner>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<LevelPoolsTrimmer>().AsSingle().NonLazy();
    }
}
