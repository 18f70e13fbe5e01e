using Cordon.Engine.Injection;
using Tarvik.Routines;

namespace Tarvik.Lifecycle;

/// <summary>Every scene context's module: its routine runner, lifecycle relay and dispatcher, each on its own object.</summary>
public sealed class SceneMonoInstaller : IInstaller
{
    public void Install(Container container)
    {
        container
            .Bind<SceneRoutinesRunner>()
            .FromNewComponentOnNewObject("SceneRoutinesRunner")
            .AsSingle();
        container
            .Bind<LifecycleEventsHandler>()
            .FromNewComponentOnNewObject("LifecycleEventsHandler")
            .AsSingle()
            .NonLazy();
        container
            .Bind<MainThreadDispatcher>()
            .FromNewComponentOnNewObject("MainThreadDispatcher")
            .AsSingle()
            .NonLazy();
    }
}
