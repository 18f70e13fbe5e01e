/*
 * Binds the store view to a factory that instantiates the template and takes the view component
 * found under it.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace _project.Store;

/// <summary>Makes the menu's store view from its template.</summary>
public sealed class StoreInstaller : DataAsset, IInstaller
{
    public override string Name => "StoreInstaller";

    public required Template StoreViewTemplate { get; init; }

    /// <summary>
    /// The search includes inactive children, so a template saved switched off still yields its
    /// view; one without a view throws here, naming the template.
    /// </summary>
    public void Install(Container container) =>
        container
            .BindInterfacesAndSelfTo<UIStoreView>()
            .FromMethod(c =>
                c.InstantiateTemplate(StoreViewTemplate)
                    .GetComponentInChildren<UIStoreView>(includeInactive: true)
                ?? throw new InvalidOperationException(
                    $"StoreInstaller->Install: the template '{StoreViewTemplate.Name}' has no UIStoreView"
                )
            )
            .NonLazy();
}
