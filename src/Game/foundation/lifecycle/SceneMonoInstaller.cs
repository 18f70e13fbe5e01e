using Cordon.Engine.Injection;
using Tarvik.Routines;

namespace Tarvik.Lifecycle;

/// <summary>Every scene context's module: its routine runner, lifecycle relay and dispatcher, each on its own object.</summary>
public sealed class SceneMonoInstaller : IInstaller
{
    public void Install(Container container)
    {
        // Also as the plain runner: the damage model's and clips' timed work ends with the scene.
        container
            .Bind(typeof(SceneRoutinesRunner), typeof(IRoutinesRunner))
            .To<SceneRoutinesRunner>()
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
