using Cordon.Engine.Injection;

namespace Tarvik.DevTools.Pages;

/// <summary>The page that wipes the stored data.</summary>
public sealed class AppDataDevToolModuleInstaller : BaseDevToolModuleInstaller
{
    public override void Install(Container container) =>
        container.BindInterfacesTo<AppDataDevToolHandler>().AsSingle().NonLazy();
}
