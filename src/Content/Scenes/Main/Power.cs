using _project.Economy.Power;
using _project.Economy.Rent;
using _project.Game;
using _project.Game.Menus.StartScreen;
using _project.Game.Menus.Tabs;
using _project.Game.Menus.WindowsQueue;
using _project.Offers;
using Cordon.Content.Views;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.UI.Framework;
using Tarvibase.UI.Popups;
using Tarvik.Advertisement;
using Tarvik.RateUs;

namespace Cordon.Content.Scenes.Main;

/// <summary>Around the start button: the weapon-power check, the gun rent, the timed offers and the rate-us prompt.</summary>
public static class Power
{
    public static WeaponPowerPopupsConfig PopupsConfig { get; } =
        new() { PlayAnywayEnabledFromLevelNumber = 3, IsPlayAnywayEnabled = true };

    public const string ApplicationId = "com.cordon.zombies";

    public const string RateUsNode = "UIRateUs";

    /// <summary>Asked once at the fifth level, then no sooner than a day after a close.</summary>
    public static RateUsConfig RateUs { get; } =
        new()
        {
            EstimateOnOpen = 0,
            ShowOnLevel = 5,
            CooldownBetweenShowingsInDays = 1,
            ShowAgainAfterApplicationUpdate = true,
        };

    /// <summary>The rating window and the menu's window that asks for it; before the windows queue, which takes it among its windows.</summary>
    public static void InstallRateUs(Container container)
    {
        StoreTexts.Load(Runtime.Current);
        new RateUsInstaller
        {
            Config = RateUs,
            ViewTemplate = RateUsView.Template,
            ApplicationId = ApplicationId,
            Version = typeof(Power).Assembly.GetName().Version?.ToString() ?? "",
        }.Install(container);
        container.BindInterfacesTo<RateUsFlowHook>().AsSingle().NonLazy();
    }

    /// <summary>After the inventory, which the power popups lead into.</summary>
    public static void Add(SceneContext context) => context.AddInstallers([new PowerInstaller()]);

    private sealed class PowerInstaller : IInstaller
    {
        public void Install(Container container)
        {
            if (
                !container.HasBinding<PopupsFactory>()
                || !container.HasBinding<GameLevelFinisherController>()
            )
            {
                Log.Warning(
                    "Power->Install: the scene has no menus or no run, so a level starts unchecked"
                );
                return;
            }
            var popups = UIPopups.Of(Runtime.Current);
            InventoryTexts.Load(Runtime.Current);
            // The check leads into the inventory by the guns tab; without both a level starts unchecked.
            if (
                container.HasBinding<UINavigationMenuView>()
                && container.HasBinding<_project.Economy.Inventory.Inventory>()
            )
            {
                WeaponPowerPopupViews.Register(popups);
                new WeaponPowerCheckInstaller { Config = PopupsConfig }.Install(container);
            }
            if (container.HasBinding<Advertisement>() && container.HasBinding<UIGameMenu>())
                InstallOffers(container);
            if (container.HasBinding<Advertisement>())
            {
                WeaponRentPopupView.Register(popups);
                new GunsRentInstaller().Install(container);
            }
        }
    }

    public const string SoftOfferNode = "UISoftOffer";

    /// <summary>The extra-cash offer: half a minute into the menu, from the third level on, taken once a showing.</summary>
    public static OffersConfigs Offers { get; } =
        new()
        {
            Configs =
            [
                new SoftOfferConfig
                {
                    Type = OfferViews.SoftType,
                    IsExpiriable = true,
                    StartShowAfterLevel = 3,
                    IntervalSeconds = 30f,
                },
            ],
        };

    /// <summary>The extra cash is two and a half wins' worth; the counter gets a second and a bit to catch up.</summary>
    public static OffersViewsConfigs OfferViewsTuning { get; } =
        new()
        {
            SoftOfferViewConfig = new(RewardLevelMoneyMultiplier: 2.5f, MoneyUpdateDuration: 1.2f),
        };

    private static void InstallOffers(Container container)
    {
        new OffersInstaller
        {
            OffersConfigs = Offers,
            TemplatesConfig = new() { Templates = [(OfferViews.SoftType, OfferViews.SoftButton)] },
        }.Install(container);
        new UIOffersViewsMonoInstaller
        {
            ViewsConfig = OfferViewsTuning,
            ViewTemplates = [new(typeof(UISoftOfferView), OfferViews.SoftView)],
        }.Install(container);
        container
            .Bind<UIOfferButtonsView>()
            .FromMethod(c =>
            {
                var menu = c.Resolve<UIGameMenu>().View;
                var panel = c.InstantiateTemplate(OfferViews.ButtonsPanel, menu.RectTransform)
                    .GetComponent<UIOfferButtonsView>()!;
                panel.View = menu;
                return panel;
            })
            .AsSingle()
            .NonLazy();
        container.BindInterfacesTo<SoftOfferFlowHook>().AsSingle().NonLazy();
    }

    /// <summary>The offer's own node: the menu's buttons step aside while it shows, and it closes back to the menu.</summary>
    private sealed class SoftOfferFlowHook(FlowController flow, UISoftOfferView view)
        : IInitializable
    {
        public void Initialize()
        {
            view.Back = () => flow.GoTo(NodesKeys.MENU_NODE);
            if (flow.Graph.Find(SoftOfferNode) is not null)
                return;
            flow.Graph.Add(
                    new UINode(
                        SoftOfferNode,
                        (MenuViewNames.Menu, MenuViewNames.Backdrop),
                        (MenuViewNames.Menu, MenuViewNames.Money),
                        (OfferViews.Category, OfferViews.SoftViewName)
                    )
                )
                .On(
                    NodesKeys.MENU_NODE,
                    OfferViews.SignalCategory,
                    OfferViews.SoftType,
                    SoftOfferNode
                );
        }
    }

    /// <summary>The rating window's node, reached from any screen that asks for it and standing over that screen.</summary>
    public static void AddRateUsNode(FlowController flow)
    {
        if (flow.Graph.Find(RateUsNode) is not null)
            return;
        flow.Graph.Add(new OverNode(RateUsNode, flow, (RateUsView.Category, RateUsView.Name)))
            .On(null, UIRateUsView.FlowKeys.COMMON, UIRateUsView.FlowKeys.RATE_US, RateUsNode);
    }

    private sealed class RateUsFlowHook(FlowController flow) : IInitializable
    {
        public void Initialize() => AddRateUsNode(flow);
    }
}
