/*
 * Adds the weapons inventory screen to the main scene once the menus are there to hold it. Add
 * queues an installer that first checks for the menu flow, then registers layer name, texts, popup
 * and gun pictures with the runtime, and only then binds services in the container. The installer
 * also binds a hook, whose Initialize later puts the inventory node and its tab transitions into
 * the flow graph. The start screen's weapon power panel is an optional extra, bound only when the
 * services it is checked against are present.
 */
using _project.Economy.Inventory;
using _project.Game;
using _project.Game.Menus.StartScreen;
using _project.Game.Menus.Tabs;
using _project.Game.Menus.WindowsQueue;
using _project.Levels.Power;
using Cordon.Content.Views;
using Cordon.Engine.Assets;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.UI.Framework;
using Tarvik.SkinsSystem;

namespace Cordon.Content.Scenes.Main;

/// <summary>The weapons inventory, reached from the menu bar's guns tab, and the popup of a player short of money.</summary>
public static class Inventory
{
    /// <summary>
    /// Key of the inventory's node in the flow graph: the duplicate check, the node itself and the
    /// transitions to and from it all use this one value.
    /// </summary>
    public const string Node = "UIInventory";

    public static InventoryConfig Config { get; } = new() { UnloadSkinsDelay = 5f };

    /// <summary>Below this player level a lack of money hints at other modes rather than opening the store.</summary>
    public static NotEnoughCashPopupsConfig NotEnoughCash { get; } =
        new() { StartShowStorePopupFromLevel = 5 };

    /// <summary>Add it after the menus, whose flow, bar and popups it joins.</summary>
    public static void Add(SceneContext context) =>
        context.AddInstallers([new InventoryInstaller()]);

    private sealed class InventoryInstaller : IInstaller
    {
        public void Install(Container container)
        {
            // InventoryMenuHook takes the FlowController in its constructor, so this check
            // precedes every binding. HasBinding sees only what is bound so far, which is why the
            // menus' installers must run earlier.
            if (!container.HasBinding<FlowController>())
            {
                Log.Warning(
                    "Inventory->Install: the main scene has no menus, so it has no inventory"
                );
                return;
            }
            var runtime = Runtime.Current;
            // From here to the gun pictures, the calls change the runtime's own registries rather
            // than this container, so they stay below the guard: a scene without menus leaves them
            // untouched.
            runtime.Layers.Name(GunPictures.PreviewLayer, "Preview");
            InventoryTexts.Load(runtime);
            NotEnoughCashPopupView.Register(UIPopups.Of(runtime));
            GunPictures.Register(AssetCatalogue.Of(runtime));
            // Another installer may have bound this already; a second binding would break the
            // single shared instance.
            if (!container.HasBinding<SkinsAlertActiveStates>())
                container.BindInterfacesAndSelfTo<SkinsAlertActiveStates>().AsSingle().NonLazy();
            container.BindInstance(NotEnoughCash).NonLazy();
            container
                .BindInterfacesAndSelfTo<UINotEnoughCashPopupsController>()
                .AsSingle()
                .NonLazy();
            new InventoryMonoInstaller
            {
                InventoryView = InventoryScreen.Template,
                Config = Config,
            }.Install(container);
            // Nothing here asks for the hook by type, so NonLazy is what gets it created.
            container.BindInterfacesTo<InventoryMenuHook>().AsSingle().NonLazy();
            // The start screen's power panel weighs the gun in use against a run's next level.
            if (
                container.HasBinding<UIGameMenu>()
                && container.HasBinding<IRunBalance>()
                && container.HasBinding<LevelPowerCalculateService>()
            )
            {
                // Not marked NonLazy: the template is instantiated under the start menu's view
                // when the panel is first resolved, not during install.
                container
                    .Bind<UIWeaponPowerStartPanel>()
                    .FromMethod(c =>
                        c.InstantiateTemplate(
                                WeaponPowerStartPanelView.Template,
                                c.Resolve<UIGameMenu>().View.RectTransform
                            )
                            .GetComponent<UIWeaponPowerStartPanel>()!
                    )
                    .AsSingle();
                container
                    .BindInterfacesAndSelfTo<WeaponPowerStartPanelController>()
                    .AsSingle()
                    .NonLazy();
            }
        }
    }

    /// <summary>Joins the inventory to the menu: its node in the flow, its way in by the guns tab, the tab's badge.</summary>
    private sealed class InventoryMenuHook(
        FlowController flow,
        Container container,
        UINavigationMenuView? navigation = null
    ) : IInitializable
    {
        public void Initialize()
        {
            // The whole chain hangs on this check, so if the node already exists its transitions
            // are skipped too. Each On reads as from, category, signal, to: on the menu node the
            // guns tab's signal leads to the inventory, and there the map tab's signal leads back.
            if (flow.Graph.Find(Node) is null)
                flow.Graph.Add(
                        new UINode(
                            Node,
                            (MenuViewNames.Menu, MenuViewNames.Backdrop),
                            (MenuViewNames.Menu, MenuViewNames.Money),
                            (MenuViewNames.Menu, MenuViewNames.Navigation),
                            (InventoryViewNames.Category, InventoryViewNames.Inventory)
                        )
                    )
                    .On(
                        NodesKeys.MENU_NODE,
                        NavigationView.SignalCategory,
                        NavigationView.Guns.Signal,
                        Node
                    )
                    .On(
                        Node,
                        NavigationView.SignalCategory,
                        NavigationView.Map.Signal,
                        NodesKeys.MENU_NODE
                    )
                    // Every tab leads somewhere from every screen, not only from the map.
                    .On(
                        Store.StoreNode,
                        NavigationView.SignalCategory,
                        NavigationView.Guns.Signal,
                        Node
                    )
                    .On(
                        Node,
                        NavigationView.SignalCategory,
                        NavigationView.Store.Signal,
                        Store.StoreNode
                    );
            // Outside the check above, so the badge is placed even when the node was already in
            // the graph. The bar is an optional dependency: without one, the node still joins the
            // flow and only the badge is left out.
            if (navigation is not null)
                container.InstantiateTemplate(
                    GunsTabBadge.Template,
                    navigation.GunsTab.ActiveTab.Transform
                );
        }
    }
}
