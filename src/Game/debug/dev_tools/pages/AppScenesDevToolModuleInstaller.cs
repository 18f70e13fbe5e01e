using Cordon.Engine.Injection;

namespace Tarvik.DevTools.Pages;

/// <summary>The page that reloads the game or its scene.</summary>
public sealed class AppScenesDevToolModuleInstaller : BaseDevToolModuleInstaller
{
    public override void Install(Container container) =>
        container.BindInterfacesTo<AppScenesDevToolHandler>().AsSingle().NonLazy();
}
