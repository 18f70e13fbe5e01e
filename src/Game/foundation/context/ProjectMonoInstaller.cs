using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Rendering;
using Tarvik.DevicePower;
using Tarvik.Routines;
using Tarvik.TimeScale;

namespace _project.Context;

/// <summary>
/// The project container's binding module: what outlives every scene. Which further modules are
/// project-wide is configuration, passed in by whoever starts the game.
/// </summary>
public sealed class ProjectMonoInstaller(
    ProjectConfig config,
    Func<EDevicePower> devicePower,
    IReadOnlyList<IInstaller> projectModules
) : IInstaller
{
    public void Install(Container container)
    {
        container.Bind<ProjectConfig>().FromInstance(config).AsSingle();
        container
            .BindInterfacesTo<ProjectController>()
            .AsSingle()
            .NonLazy()
            .WithArguments(RenderWorld.Of(Runtime.Current).Quality, devicePower);
        container
            .Bind<ProjectRoutinesRunner>()
            .FromNewComponentOnNewObject("ProjectRoutinesRunner")
            .AsSingle();
        container.Bind<GlobalTimeScaleManager>().AsSingle();
        foreach (var module in projectModules)
            container.Install(module);
    }
}
