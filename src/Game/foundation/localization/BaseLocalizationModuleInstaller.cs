using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Tarvibase.Localization;

/// <summary>A part of the texts' bindings that another feature adds (the developer panel's languages page).</summary>
public abstract class BaseLocalizationModuleInstaller : DataAsset
{
    public abstract void InstallBindings(Container container);
}
