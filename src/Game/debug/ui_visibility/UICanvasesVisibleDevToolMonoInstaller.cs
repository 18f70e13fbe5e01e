using Cordon.Engine.Injection;

namespace _project.DevTools;

/// <summary>The UI-visibility tool of a scene, with or without the developer panel.</summary>
public sealed class UICanvasesVisibleDevToolMonoInstaller : IInstaller
{
    public void Install(Container container) =>
        container.BindInterfacesAndSelfTo<UICanvasesVisibleDevTool>().AsSingle().NonLazy();
}
