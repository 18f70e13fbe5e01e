/*
 * Binds AppInfoDevTool through its interfaces as one NonLazy instance, so the page needs no
 * requester.
 */
using Cordon.Engine.Injection;

namespace Tarvik.DevTools.Pages;

/// <summary>The APP tab's pages.</summary>
public sealed class AppDevToolModuleInstaller : BaseDevToolModuleInstaller
{
    public override void Install(Container container) =>
        container.BindInterfacesTo<AppInfoDevTool>().AsSingle().NonLazy();
}
