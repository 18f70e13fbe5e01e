/*
 * Runs the real win and lose views against fake rewards, ads and game state, and checks what
 * reaches the player's balance and the analytics. The constructor sets up analytics, the UI
 * system, texts and a container with one currency. Open then makes a view and ends the run, after
 * which tests show the view, advance frames and tap its buttons. A final theory compares canvas
 * sort orders so that the result card lies above the level's overlays.
 */
using System.Numerics;
using _project.Game.Menus;
using _project.Game.Menus.Results;
using _project.Player.Actor;
using Cordon.Content.Views;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Input;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.foundation;
using Cordon.Game.Tests.Services.Analytics;
using Tarvibase.Analytics;
using Tarvibase.Analytics.DevToDev;
using Tarvik.Currency;

namespace Cordon.Game.Tests.LevelRun.Menus;

/// <summary>The real win and lose views over a level that pays 100, or 200 more for an ad.</summary>
public sealed class ResultViewsTests : IDisposable
{
    private readonly HeadlessHost host = FoundationHost.Start();
    private readonly Run run = new();
    private readonly Ads ads = new();
    private readonly Container container = new();
    private readonly Rewards rewards = new();
    private readonly RecordingBackEnd firebase = RecordingBackEnd.Bound(EAnalytic.FIREBASE);
    private readonly DevToDevAccruals devToDev = new();

    public ResultViewsTests()
    {
        _ = new Analytic([firebase]);
        firebase.Starter.Report(true);
        Dev2DevDirect.Attach(devToDev);
        _ = UISystem.Of(host.Runtime);
        MenuTexts.Load(host.Runtime);
        // Soft is the currency whose balance the tests read. Its prefs store is switched off, and
        // the sums below count up from an empty balance.
        container.Install(
            new CurrenciesMonoInstaller(
                new CurrenciesConfig
                {
                    Configs = [new CurrencyConfig { Type = "Soft", IsEnablePrefsStore = false }],
                }
            )
        );
        container.BindInstance<ILevelRewards>(rewards);
        container.BindInstance<IGameController>(run);
        container.BindInstance<IRewardedAds>(ads);
        container.Initialize();
    }

    public void Dispose() => host.Dispose();

    private sealed class Rewards : ILevelRewards
    {
        public int Plain { get; set; } = 100;

        /// <summary>
        /// The ad amount is double the plain one and is paid on top of it: 100 for the level and
        /// 200 for the ad make 300.
        /// </summary>
        public int GetCurrentLevelWinReward(bool withAds) => withAds ? Plain * 2 : Plain;

        public int GetCurrentLevelLoseReward(bool withAds) => withAds ? Plain * 2 : Plain;
    }

    private sealed class Run : IGameController
    {
        public event Action<bool>? GameActiveChanged;

        public bool IsGameActive => false;

        public void Stop() => GameActiveChanged?.Invoke(false);
    }

    private sealed class Ads : IRewardedAds
    {
        public bool IsRewardedAvailable { get; set; } = true;

        public bool Watched { get; set; } = true;

        public event Action? RewardedLoaded;

        /// <summary>
        /// The callback runs inside this call, so a tap on the ad button has its result by the time
        /// Tap returns.
        /// </summary>
        public void TryShowRewardedVideo(string placement, Action<bool> callback) =>
            callback(Watched);

        /// <summary>
        /// Availability is set before the event, so a listener that asks again gets true.
        /// </summary>
        public void Load()
        {
            IsRewardedAvailable = true;
            RewardedLoaded?.Invoke();
        }
    }

    private float Balance =>
        container.Resolve<CurrenciesController>().GetCurrency("Soft", false)!.Amount;

    /// <summary>
    /// Returns the view without showing it; the test does that itself. The run is stopped after a
    /// frame has passed, and continue is wired to hide the view, a job this fixture takes on. The
    /// template must contain a T, active or not.
    /// </summary>
    private T Open<T>(Template template)
        where T : UILevelResultView
    {
        var view = container
            .InstantiateTemplate(template)
            .GetComponentInChildren<T>(includeInactive: true)!;
        host.RunFrames(1);
        run.Stop();
        view.ContinueClicked += _ => view.View.Hide();
        return view;
    }

    private void Tap(Button button)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)button.Transform).GetWorldCorners(corners);
        // Opposite corners are averaged to hit the middle: corners at (100, 200) and (300, 260)
        // give a tap at (200, 230).
        var at = new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
        InputState.Of(host.Runtime).PointerDown(0, at);
        host.RunFrames(1);
        InputState.Of(host.Runtime).PointerUp(0, at);
        host.RunFrames(1);
    }

    [Fact]
    public void A_continue_that_cuts_the_win_show_short_still_pays_the_reward_exactly_once()
    {
        var view = Open<UILevelWinView>(ResultViews.WinTemplate);

        view.View.Show();
        // Two frames are few enough to leave the view in its Showing state, which the next check
        // confirms before the tap interrupts it.
        host.RunFrames(2);
        Assert.Equal(ViewState.Showing, view.View.State);
        Tap(view.ContinueButton);
        host.RunFrames(90);

        Assert.Equal(ViewState.Hidden, view.View.State);
        Assert.Equal(100, Balance);

        // Payment is once per showing, not once per view: a second full show brings the balance
        // from 100 to 200.
        view.View.Show();
        host.RunFrames(90);
        view.View.Hide();
        host.RunFrames(90);
        Assert.Equal(200, Balance);
    }

    [Fact]
    public void The_ad_pays_the_multiplied_reward_once_counts_up_and_puts_next_in_place_of_continue()
    {
        var view = Open<UILevelWinView>(ResultViews.WinTemplate);
        view.View.Show();
        host.RunFrames(90);
        Assert.Equal(100, Balance);
        Assert.Equal("+200", view.GetMoneyWithAdsAmountText.Value);

        Tap(view.GetMoneyWithAdsButton);
        host.RunFrames(90);

        Assert.Equal(300, Balance);
        Assert.Equal("300", view.LevelMoneyView.RewardsText.Value);
        Assert.False(view.ContinueButton.Owner.ActiveSelf);
        Assert.False(view.GetMoneyWithAdsButton.Owner.ActiveSelf);
        Assert.True(view.NextButton.Owner.ActiveSelf);
        // The ad button's object is inactive by now, so tapping where it was must leave the
        // balance alone.
        Tap(view.GetMoneyWithAdsButton);
        Assert.Equal(300, Balance);
    }

    [Fact]
    public void Nothing_on_the_lose_view_answers_until_the_reward_is_paid_and_a_skipped_ad_pays_nothing()
    {
        var view = Open<UILevelLoseView>(ResultViews.LoseTemplate);
        var continued = 0;
        view.ContinueClicked += _ => continued++;
        // No ad is ready at first, and the one that loads later will be reported as not watched to
        // the end.
        ads.IsRewardedAvailable = false;
        ads.Watched = false;

        view.View.Show();
        host.RunFrames(2);
        // This tap lands while the view is still coming in and the reward is unpaid, so it must
        // not count as a continue.
        Tap(view.ContinueButton);
        Assert.Equal(0, continued);
        host.RunFrames(90);
        Assert.Equal(100, Balance);
        Assert.False(view.GetMoneyWithAdsButton.Interactable);

        // Loading has to enable the button on a view that is already open, with no new show and no
        // frame in between.
        ads.Load();
        Assert.True(view.GetMoneyWithAdsButton.Interactable);
        Tap(view.GetMoneyWithAdsButton);
        Assert.Equal(100, Balance);
        Assert.True(view.ContinueButton.Owner.ActiveSelf);

        // After the skipped ad, continue is still in place and works, so the player is not stuck
        // on the view.
        Tap(view.ContinueButton);
        Assert.Equal(1, continued);
    }

    [Fact]
    public void Each_payment_is_reported_as_earned_with_its_reason_and_a_level_that_pays_nothing_reports_none()
    {
        var win = Open<UILevelWinView>(ResultViews.WinTemplate);
        win.View.Show();
        host.RunFrames(90);
        Tap(win.GetMoneyWithAdsButton);
        host.RunFrames(90);
        Assert.Equal(["Soft 100 level_win Earned", "Soft 200 ads_r Earned"], devToDev.Calls);
        // Two payments make three entries here but only two accruals in devToDev, which is why the
        // counts below are 2 and 3.
        Assert.Equal(["earn+data", "earn+data", "item_receive+data"], firebase.Sent);

        // Doubling 0 still gives 0, so neither reward amount is worth anything and both recorders
        // must stay as they were.
        rewards.Plain = 0;
        var lose = Open<UILevelLoseView>(ResultViews.LoseTemplate);
        lose.View.Show();
        host.RunFrames(90);
        Assert.Equal(2, devToDev.Calls.Count);
        Assert.Equal(3, firebase.Sent.Count);
    }

    public static TheoryData<string> Overlays =>
        ["hud", "badges", "damage numbers", "companion bars"];

    [Theory]
    [MemberData(nameof(Overlays))]
    public void The_result_card_covers_what_the_level_still_draws_as_it_ends(string overlay)
    {
        // The last arm takes "companion bars" and any other name, so an overlay added to the list
        // needs its own arm or it would be compared through the companion bars.
        var template = overlay switch
        {
            "hud" => HudView.Template,
            "badges" => Cordon.Content.Views.Feedback.BadgeViews.View,
            "damage numbers" => Cordon.Content.Views.Feedback.DamageNumberViews.Layer,
            _ => Cordon.Content.Views.Companions.HpBarViews.Layer,
        };
        // A view's template may hand back the view below its canvas.
        static int Order(Template t)
        {
            var made = t.Instantiate();
            return (
                made.GetComponentInParent<Canvas>(includeInactive: true)
                ?? made.GetComponentInChildren<Canvas>(includeInactive: true)
            )!.SortOrder;
        }

        // The comparison is strict: an equal sort order fails as well, since it would not
        // guarantee that the card is on top.
        Assert.True(Order(ResultViews.LoseTemplate) > Order(template));
        Assert.True(Order(ResultViews.WinTemplate) > Order(template));
    }
}
