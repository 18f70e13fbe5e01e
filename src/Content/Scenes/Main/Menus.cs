/*
 * Sets up the main scene's menu layer: a graph of UI nodes, the settings for its popups and window
 * queue, and the installer that binds them with the views. Add only lists the installer; when the
 * container runs it, Install first checks for the currencies and the run, then loads texts and
 * popups, creates the flow controller over a new graph, and binds views, windows and queue. The
 * flow starter comes last and opens the empty start node. From then on signals from the game and
 * the navigation bar move the flow between nodes, and each node lists the views that stand while
 * it is active.
 */
using _project.Economy.Money;
using _project.Game.Menus.Binding;
using _project.Game.Menus.Dev;
using _project.Game.Menus.Flow;
using _project.Game.Menus.WindowsQueue;
using _project.IAP;
using _project.Player.Actor;
using _project.Tutorials;
using _project.UI.Popups;
using Cordon.Content.Views;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvibase.UI.Flow;
using Tarvibase.UI.Widgets;
using Tarvik.Currency;
using Tarvik.DevTools;
using BossFlow = _project.Enemies.Bosses.BossPresentationViewController.FlowKeys;
using Flow = _project.Game.GameUINodesController.FlowKeys;
using NpcFlow = _project.Enemies.Companions.NpcPresentationController.FlowKeys;
using SlowFlow = _project.Game.SlowMotion.UISlowMotionController.FlowKeys;

namespace Cordon.Content.Scenes.Main;

/// <summary>The main menu and its screens: the UI flow, the menu and result views, popups and the windows queue.</summary>
public static class Menus
{
    /// <summary>Where the flow stands before the game is ready: nothing shown, so onboarding never sees the menu.</summary>
    public const string StartNode = "UIStart";
    /// <summary>
    /// Reached from any node, since its edge in the graph has no source: a level can start loading
    /// from the menu or straight from a result screen.
    /// </summary>
    public const string LoadingNode = "UILoading";
    /// <summary>
    /// Carries no views of its own, so a window laid over it by OverNode stands alone. The boss,
    /// companion and slow-motion nodes are entered only from here and lead back here.
    /// </summary>
    public const string LevelNode = "UILevel";
    /// <summary>
    /// Its edge has no source either, so a win signalled during slow motion or a presentation still
    /// brings up the result without passing through the level node first.
    /// </summary>
    public const string WinNode = "UIWin";
    public const string LoseNode = "UILose";

    /// <summary>A boss's entrance: the HUD steps aside while the camera is away.</summary>
    public const string BossPresentationNode = "UIBossPresentation";

    /// <summary>A companion shown to the player before the stand that protects her.</summary>
    public const string NpcPresentationNode = "UINpcPresentation";

    /// <summary>The bullet cam's slowed flight.</summary>
    public const string SlowMotionNode = "UISlowMotion";

    /// <summary>
    /// Made once and handed to each install, so a main scene opened again in the same process gets
    /// the same object.
    /// </summary>
    public static GameUIConfig UIConfig { get; } = new() { WinViewConfigs = new(2) };

    /// <summary>The order of the menu's windows; lower runs first.</summary>
    public static WindowsQueueData WindowsQueue { get; } =
        new()
        {
            WindowsQueue =
            [
                new("LocationNumberIncrement", 0),
                new("GameTypeSelect", 10),
                new("GameLevelDataMenuSaver", 20),
                new("UILocationsTransition", 30),
                new("RateUs", 40),
                new("WeaponUnlockTutorial", 50),
                new("DailyQuestsTutorial", 60),
                new("RaidStrategyTutorial", 70),
                new("SniperStrategyTutorial", 80),
                new("PlayButtonSoftTutorial", 90),
            ],
        };

    /// <summary>
    /// One installer object serves every install of the scene. The hint it brings has the highest
    /// number in WindowsQueue, 90, so the other windows go before it.
    /// </summary>
    public static SoftTutorialsStarterScriptableInstaller SoftTutorials { get; } =
        new() { PlayButtonConfig = new PlayButtonSoftTutorialStarterConfig() };

    /// <summary>
    /// Each error row pairs a failure code with the text keys of its title and body, and two codes
    /// may share one text, as the two unavailable ones do. The deferred row takes its code from the
    /// popups controller's constant, so the two can't drift apart.
    /// </summary>
    public static PopupsConfig Popups { get; } =
        new()
        {
            RewardPopupIcons = new RewardPopupIconsData
            {
                NoAdsIcon = Icons.Of(Icon.Check),
                SoftIcons = [new(Icons.Of(Icon.Coin), 0)],
            },
            IapErrorPopup = new IapErrorPopupData
            {
                ErrorsData =
                [
                    new("UserCancelled", "iap.cancelled.title", "iap.cancelled.body"),
                    new("PaymentDeclined", "iap.declined.title", "iap.declined.body"),
                    new("PurchasingUnavailable", "iap.unavailable.title", "iap.unavailable.body"),
                    new("StoreNotConnected", "iap.unavailable.title", "iap.unavailable.body"),
                    new(
                        IapPopupsController.DEFERRED_ERROR,
                        "iap.deferred.title",
                        "iap.deferred.body"
                    ),
                ],
                DefaultErrorData = new("", "iap.error.title", "iap.error.body"),
            },
        };

    /// <summary>
    /// Builds a new graph on each call, so nodes that later hooks add, such as the rating window's,
    /// stay with one install. A null source matches any node; a named source limits the edge to
    /// that node. Paired edges share a signal and differ by value: a boss signal with true moves
    /// UILevel to UIBossPresentation, and the same signal with false moves it back. A true that
    /// arrives in the menu matches no edge there.
    /// </summary>
    public static FlowGraph Graph() =>
        new FlowGraph()
            .Add(new UINode(StartNode))
            .Add(
                new UINode(
                    NodesKeys.MENU_NODE,
                    (MenuViewNames.Menu, MenuViewNames.Backdrop),
                    (MenuViewNames.Menu, LocationsScreenView.Name),
                    (MenuViewNames.Menu, MenuViewNames.GameMenu),
                    (MenuViewNames.Menu, MenuViewNames.Money),
                    (MenuViewNames.Menu, MenuViewNames.Navigation),
                    (MenuViewNames.Menu, SettingsPanelView.Name),
                    (MenuViewNames.Menu, QuestsMenuButtonView.Name)
                )
            )
            .Add(
                new UINode(
                    Store.StoreNode,
                    (MenuViewNames.Menu, MenuViewNames.Backdrop),
                    (MenuViewNames.Menu, StoreView.Name),
                    (MenuViewNames.Menu, MenuViewNames.Money),
                    (MenuViewNames.Menu, MenuViewNames.Navigation),
                    (MenuViewNames.Menu, SettingsPanelView.Name)
                )
            )
            .Add(new UINode(LoadingNode, (MenuViewNames.Gameplay, MenuViewNames.LevelLoading)))
            .Add(new UINode(LevelNode))
            .Add(new UINode(WinNode, (MenuViewNames.Gameplay, MenuViewNames.LevelWin)))
            .Add(new UINode(LoseNode, (MenuViewNames.Gameplay, MenuViewNames.LevelLose)))
            .Add(new UINode(BossPresentationNode))
            .Add(new UINode(NpcPresentationNode))
            .Add(new UINode(SlowMotionNode))
            .On(null, Flow.CATEGORY_GAMEPLAY, Flow.LOADING, LoadingNode)
            .On(null, Flow.CATEGORY_GAMEPLAY, Flow.LEVEL_START, LevelNode)
            .On(null, Flow.CATEGORY_GAMEPLAY, Flow.LEVEL_WIN, WinNode)
            .On(null, Flow.CATEGORY_GAMEPLAY, Flow.LEVEL_FAIL, LoseNode)
            .On(null, Flow.CATEGORY_GAME, Flow.MAIN_MENU, NodesKeys.MENU_NODE)
            .On(
                NodesKeys.MENU_NODE,
                NavigationView.SignalCategory,
                NavigationView.Store.Signal,
                Store.StoreNode
            )
            .On(
                Store.StoreNode,
                NavigationView.SignalCategory,
                NavigationView.Map.Signal,
                NodesKeys.MENU_NODE
            )
            .On(
                LevelNode,
                Flow.CATEGORY_GAMEPLAY,
                BossFlow.BOSS_PRESENTATION,
                BossPresentationNode,
                true
            )
            .On(
                BossPresentationNode,
                Flow.CATEGORY_GAMEPLAY,
                BossFlow.BOSS_PRESENTATION,
                LevelNode,
                false
            )
            .On(LevelNode, NpcFlow.GAMEPLAY, NpcFlow.NPC_PRESENTATION, NpcPresentationNode, true)
            .On(NpcPresentationNode, NpcFlow.GAMEPLAY, NpcFlow.NPC_PRESENTATION, LevelNode, false)
            .On(LevelNode, SlowFlow.CATEGORY_GAMEPLAY, SlowFlow.SLOW_MOTION, SlowMotionNode, true)
            .On(SlowMotionNode, SlowFlow.CATEGORY_GAMEPLAY, SlowFlow.SLOW_MOTION, LevelNode, false);

    /// <summary>Add it after every module the screens draw on: the levels, the currencies and the run.</summary>
    public static void Add(SceneContext context) => context.AddInstallers([new MenusInstaller()]);

    /// <summary>
    /// The binding checks have to wait until the container installs, when the modules added earlier
    /// have made their bindings; run inside Add they would be too soon.
    /// </summary>
    private sealed class MenusInstaller : IInstaller
    {
        /// <summary>
        /// Binds all of the menus or nothing: both checks stand before the first binding, and one
        /// missing binding is enough to stop.
        /// </summary>
        public void Install(Container container)
        {
            // The screens pay from the currencies and follow the run; a scene that binds neither
            // (a test world, or before those modules are added) goes without them.
            if (
                !container.HasBinding<CurrenciesController>()
                || !container.HasBinding<IGameController>()
            )
            {
                Log.Warning(
                    "Menus->Install: the main scene binds no currencies or no run, so it has no menus"
                );
                // Other modules look for what the menus bind: the locations screen, the power
                // module and the quests each test for it and step aside in turn.
                return;
            }
            // Read once, so the UI system, texts, popups and flow all belong to the same running
            // game.
            var runtime = Runtime.Current;
            // The result is dropped because only the call's effect on the runtime is wanted, ahead
            // of the texts, popups and views.
            _ = UISystem.Of(runtime);
            MenuTexts.Load(runtime);
            // Goes into the runtime's own popup set, the one the power and quest modules add
            // theirs to later.
            MenuPopups.Register(UIPopups.Of(runtime));
            // A single ready instance, because the rate-us and offer hooks add their nodes to this
            // controller's graph when they initialise; a second controller would leave those nodes
            // out of the running flow.
            container.BindInstance(new FlowController(Graph(), runtime));
            new UIFlowScriptableInstaller().Install(container);
            new PopupsScriptableInstaller { PopupsConfig = Popups }.Install(container);
            // The graph names views by category and name, not by template, so a replacement
            // template has to keep the pair its node lists.
            new GameUIMonoInstaller
            {
                Config = UIConfig,
                GameMenu = GameMenuView.Template,
                LevelLoadingView = LevelLoadingView.Template,
                LevelWinView = ResultViews.WinTemplate,
                LevelLoseView = ResultViews.LoseTemplate,
                NavigationMenuView = NavigationView.Template,
            }.Install(container);
            // The menu, store and cash-offer nodes all list this one backdrop. The locations
            // screen leaves its own background template null and relies on this binding.
            ViewBindings.BindView<UIBackgroundView>(container, MenuBackdropView.Template);
            new EconomyMonoInstaller { MoneyViewTemplate = MoneyView.Template }.Install(container);
            // NonLazy creates it at start-up even if nothing resolves it. It is the window at
            // order 20 in WindowsQueue.
            container.BindInterfacesAndSelfTo<GameLevelDataMenuSaver>().AsSingle().NonLazy();
            // Before the queue, which takes the play-button hint among its windows.
            SoftTutorials.Install(container);
            // Also ahead of the queue, where it has order 40, and after the flow controller, which
            // its hook needs to add the rating node.
            Power.InstallRateUs(container);
            // The numbers in WindowsQueue set the running order, not the order of binding: the
            // rating window is bound after the play-button hint yet runs before it.
            new WindowsQueueScriptableInstaller { GameMenuWindowsQueueData = WindowsQueue }.Install(
                container
            );
            // These two are bound with or without the developer panel, unlike the hotkeys below.
            container.BindInterfacesTo<GameDevTool>().AsSingle().NonLazy();
            container.BindInterfacesTo<GameInfoDevTool>().AsSingle().NonLazy();
            // Keyboard shortcuts belong to the development configuration, which has the panel.
            if (container.HasBinding<DevToolController>())
                container.BindInterfacesTo<GameHotkeysController>().AsSingle().NonLazy();
            // Last, so every listener of the flow hears its start.
            container
                .BindInterfacesAndSelfTo<UIFlowStarter>()
                .AsSingle()
                .WithArguments(StartNode)
                .NonLazy();
        }
    }
}
