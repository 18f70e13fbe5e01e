/*
 * Binds the language controller and the wrapper over the engine's texts as singletons, each under
 * its own type and its interfaces, after every listed module has added its bindings to the same
 * container.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Tarvibase.Localization;

public sealed class LocalizationScriptableInstaller : DataAsset, IInstaller
{
    public override string Name => "LocalizationScriptableInstaller";

    public IReadOnlyList<BaseLocalizationModuleInstaller> LocalizationModules { get; init; } = [];

    public void Install(Container container)
    {
        foreach (var module in LocalizationModules)
            module.InstallBindings(container);
        container.BindInterfacesAndSelfTo<LocalizationController>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<LocalizationPackageWrapper>().AsSingle();
    }
}
