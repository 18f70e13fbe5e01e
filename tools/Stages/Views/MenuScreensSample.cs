using _project.Game.Menus;
using _project.Game.Menus.Results;
using _project.Player.Actor;
using _project.UI.Popups;
using Cordon.Content.Scenes.Main;
using Cordon.Content.Views;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI.Framework;
using Cordon.StandIns;
using Tarvibase.Analytics;
using Tarvibase.Analytics.DevToDev;
using Tarvibase.UI.Widgets;
using Tarvik.Currency;

namespace Cordon.Stages.Views;

/// <summary>
/// The game's menu screens as a player meets them, each on a small container of its own with a
/// player three levels in, 1 250 in cash and an ad ready: for the workbench's pictures.
/// </summary>
public static class MenuScreensSample
{
    private sealed class Rewards : ILevelRewards
    {
        public int GetCurrentLevelWinReward(bool withAds) => withAds ? 300 : 150;

        public int GetCurrentLevelLoseReward(bool withAds) => withAds ? 80 : 40;
    }

    private sealed class Ads : IRewardedAds
    {
        public bool IsRewardedAvailable => true;

        public event Action? RewardedLoaded
        {
            add { }
            remove { }
        }

        public void TryShowRewardedVideo(string placement, Action<bool> callback) => callback(true);
    }

    private sealed class Progression : IMenuProgression
    {
        public int ProgressionLevelNumber => 3;

        public bool IsInitialized => true;

        public event Action? Initialized
        {
            add { }
            remove { }
        }

        public event Action<int>? ProgressionLevelNumberChanged
        {
            add { }
            remove { }
        }

        public bool IsCurrentLevelOnboarding() => false;
    }

    private sealed class Run : IGameController
    {
        public event Action<bool>? GameActiveChanged;

        public bool IsGameActive => false;

        public void Stop() => GameActiveChanged?.Invoke(false);
    }

    public static void MainMenu() => Open(NodesKeys(), withReward: false);

    public static void RewardPopup() => Open(NodesKeys(), withReward: true);

    public static void LevelLoading() => Open(Menus.LoadingNode, withReward: false);

    public static void LevelWin() => Open(Menus.WinNode, withReward: false);

    public static void LevelLose() => Open(Menus.LoseNode, withReward: false);

    private static string NodesKeys() => _project.Game.Menus.WindowsQueue.NodesKeys.MENU_NODE;

    private static void Open(string node, bool withReward)
    {
        var runtime = Runtime.Current;
        MenuTexts.Load(runtime);
        MenuPopups.Register(UIPopups.Of(runtime));
        // The result views report what they pay; here the reports reach no service but the
        // simulated devtodev's journal.
        _ = new Analytic([]);
        Dev2DevDirect.Attach(new DevToDevStandIn(new StandInServices(runtime)));
        var container = new Container();
        container.Install(
            new CurrenciesMonoInstaller(
                new CurrenciesConfig
                {
                    Configs =
                    [
                        new CurrencyConfig
                        {
                            Type = CurrenciesKeys.Soft,
                            DefaultAmount = 1250,
                            IsEnablePrefsStore = false,
                        },
                    ],
                }
            )
        );
        container.BindInstance<ILevelRewards>(new Rewards());
        container.BindInstance<IRewardedAds>(new Ads());
        container.BindInstance<IMenuProgression>(new Progression());
        var run = new Run();
        container.BindInstance<IGameController>(run);
        new PopupsScriptableInstaller { PopupsConfig = Menus.Popups }.Install(container);
        container.Initialize();
        // These containers hold no locations, so the backdrop is handed the street's map as the
        // game hands it to a player in the street.
        container
            .InstantiateTemplate(MenuBackdropView.Template)
            .GetComponentInChildren<UIAspectRatioImageFitter>(includeInactive: true)!
            .SetImage(LocationMapPictures.Street);
        container.InstantiateTemplate(GameMenuView.Template);
        container.InstantiateTemplate(MoneyView.Template);
        container.InstantiateTemplate(NavigationView.Template);
        container.InstantiateTemplate(LevelLoadingView.Template);
        container.InstantiateTemplate(ResultViews.WinTemplate);
        container.InstantiateTemplate(ResultViews.LoseTemplate);
        var flow = new FlowController(Menus.Graph(), runtime);
        // The result views take the level's rewards as the run stops, which is a frame after they start.
        Tweening.Delay(
            0.05f,
            () =>
            {
                run.Stop();
                flow.Start(node);
            }
        );
        if (withReward)
            container.Resolve<UIRewardPopupsController>().TryShowSoftPopup(150);
    }
}
