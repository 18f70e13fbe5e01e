using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Tarvik.IAP.Catalog;

namespace Tarvik.IAP;

/// <summary>Binds the purchases and the billing adapter; a container above must bind the billing service.</summary>
public sealed class IAPScriptableInstaller : DataAsset, IInstaller
{
    public override string Name => "IAPScriptableInstaller";

    /// <summary>The catalogue file's text; without one the catalogue is empty.</summary>
    public string? CatalogTextAsset { get; init; }

    public IReadOnlyList<IInstaller> ModuleInstallers { get; init; } = [];

    public void Install(Container container)
    {
        container.BindInterfacesAndSelfTo<IAPManager>().AsSingle();
        container
            .Bind<ProductCatalog>()
            .FromMethod(_ =>
                CatalogTextAsset is null
                    ? ProductCatalog.Empty
                    : ProductCatalog.FromJson(CatalogTextAsset)
            )
            .AsSingle();
        container.BindInterfacesAndSelfTo<StorePurchasesWrapper>().AsSingle();
        container.BindInterfacesAndSelfTo<PurchasingServicesInitializer>().AsSingle();
        container.Bind<IapRewardsController>().AsSingle().NonLazy();
        container.Bind<IapActivePurchasesDataManager>().AsSingle();
        foreach (var module in ModuleInstallers)
            module.Install(container);
    }
}
