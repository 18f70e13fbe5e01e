/*
 * Binds one VisualProfiler, built by its Create method, and the page whose button toggles it. The
 * NonLazy page takes the profiler in its constructor, so making the page makes the readout too.
 */
using Cordon.Engine.Injection;
using Tarvik.DevTools.Profiler;

namespace Tarvik.DevTools.Pages;

/// <summary>The frame-rate readout and the page that switches it.</summary>
public sealed class VisualProfilerModuleInstaller : BaseDevToolModuleInstaller
{
    public bool IsVisibleAtStart { get; init; } = true;

    public override void Install(Container container)
    {
        container
            .Bind<VisualProfiler>()
            .FromMethod(_ => VisualProfiler.Create(IsVisibleAtStart))
            .AsSingle();
        container.BindInterfacesTo<VisualProfilerDevToolHandler>().AsSingle().NonLazy();
    }
}
