using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace _project.Economy.Inventory;

/// <summary>
/// Builds the weapons inventory in a container of its own: the selection, the grid's pool and
/// assets, the seen state and the screen. Only <see cref="Inventory"/> is seen by the rest of the
/// scene; the screen's components get the inventory's own services.
/// </summary>
public sealed class InventoryMonoInstaller : IInstaller
{
    /// <summary>The screen; a root of the scene, since a canvas fills the screen only at the top of its tree.</summary>
    public required Template InventoryView { get; init; }

    public InventoryConfig Config { get; init; } = new();

    public void Install(Container container) =>
        container
            .Bind<Inventory>()
            .FromSubContainer(sub =>
            {
                sub.Bind<Inventory>().AsSingle().NonLazy();
                sub.BindInterfacesAndSelfTo<InventoryItemsFactory>().AsSingle().NonLazy();
                sub.BindInterfacesAndSelfTo<InventoryItemsDespawner>().AsSingle().NonLazy();
                sub.BindInterfacesAndSelfTo<InventoryItemsAssetsLoader>().AsSingle().NonLazy();
                sub.BindInterfacesAndSelfTo<SkinSeenStateSetter>().AsSingle().NonLazy();
                sub.BindInstance(Config).NonLazy();
                sub.BindInterfacesAndSelfTo<UIInventoryView>()
                    .FromMethod(c =>
                        c.InstantiateTemplate(InventoryView)
                            .GetComponentInChildren<UIInventoryView>(includeInactive: true)
                        ?? throw new InvalidOperationException(
                            $"InventoryMonoInstaller: the template '{InventoryView.Name}' has no inventory view"
                        )
                    )
                    .AsSingle()
                    .NonLazy();
            })
            .AsSingle()
            .NonLazy();
}
