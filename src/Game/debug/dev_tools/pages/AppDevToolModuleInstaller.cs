using Cordon.Engine.Injection;
using Tarvik.DevTools.Profiler;

namespace Tarvik.DevTools.Pages;

/// <summary>The project-wide pages of the APP and TOOLS tabs, bound beside the panel.</summary>
public sealed class AppDevToolModuleInstaller : BaseDevToolModuleInstaller
{
    public bool IsProfilerVisible { get; init; } = true;

    public override void Install(Container container)
    {
        container.BindInterfacesTo<AppInfoDevTool>().AsSingle().NonLazy();
        container.BindInterfacesTo<AppDataDevToolHandler>().AsSingle().NonLazy();
        container.BindInterfacesTo<AppScenesDevToolHandler>().AsSingle().NonLazy();
        container
            .Bind<VisualProfiler>()
            .FromMethod(_ => VisualProfiler.Create(IsProfilerVisible))
            .AsSingle();
        container.BindInterfacesTo<VisualProfilerDevToolHandler>().AsSingle().NonLazy();
    }
}
