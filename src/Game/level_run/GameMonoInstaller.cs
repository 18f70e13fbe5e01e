using Cordon.Engine.Injection;

namespace _project.Game;

/// <summary>
/// The main scene's module of the run services, eager and in this order. The game controller
/// initializes before the run records, so its start-up waits for them to be read.
/// </summary>
public sealed class GameMonoInstaller : IInstaller
{
    public void Install(Container container)
    {
        container.BindInterfacesAndSelfTo<GameController>().AsSingle().NonLazy();
        container.Bind<GameUINodesController>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<GameLevelDataController>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<GamePrefsController>().AsSingle().NonLazy();
        container.Bind<GameLevelAnalyticsController>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<GameLevelLoaderController>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<GameLevelExitController>().AsSingle().NonLazy();
        container.BindInterfacesTo<GameLevelStarterController>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<GameLevelFinisherController>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<GamePauseController>().AsSingle().NonLazy();
    }
}
