using Cordon.Engine.Injection;
using Tarvibase.Localization;

namespace Tarvik.DevTools.Pages;

/// <summary>
/// The languages page, beside the texts' bindings of a scene. Without the developer panel it binds
/// nothing, so listing it in the shipped game changes nothing.
/// </summary>
public sealed class LocalizationDevToolModuleInstaller : BaseLocalizationModuleInstaller
{
    public override void InstallBindings(Container container)
    {
        if (container.HasBinding<DevToolController>())
            container.BindInterfacesTo<LocalizationDevToolHandler>().AsSingle().NonLazy();
    }
}
