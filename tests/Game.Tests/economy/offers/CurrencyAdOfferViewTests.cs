/*
 * Checks the shared behaviour of offers that pay currency for watching an ad, through a minimal
 * subclass with a fixed reward. The constructor joins a scripted ad adapter, a recording analytics
 * back end, a soft currency of 100 and a small view tree with its buttons. A click on the ad
 * button then runs the ad, the payment and the reports, and the tests compare balance, sent events
 * and the number of closes. Whether the view has fully appeared matters, so ShowFully waits for
 * that while one test skips the wait on purpose.
 */
using _project.Offers;
using Cordon.Engine.Injection;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.Services.Ads;
using Cordon.Game.Tests.Services.Analytics;
using Tarvibase.Analytics;
using Tarvibase.Analytics.DevToDev;
using Tarvik.Currency;

namespace Cordon.Game.Tests.Economy.Offers;

/// <summary>The base of offers that pay currency for a rewarded ad: what it pays, reports and closes.</summary>
public sealed class CurrencyAdOfferViewTests : IDisposable
{
    private readonly ServicesHost services = new();
    private readonly RecordingBackEnd firebase = RecordingBackEnd.Bound(EAnalytic.FIREBASE);
    private readonly ScriptedAdAdapter adapter = new();
    private readonly CurrencyController soft;
    private readonly ExtraCashView offer;

    /// <summary>The smallest kind: a fixed reward and a short wait for the counter.</summary>
    private sealed class ExtraCashView : UICurrencyAdOfferView
    {
        /// <summary>
        /// Counts the calls to CloseView, so a test can tell a view closed once from one closed
        /// twice or not at all.
        /// </summary>
        public int Closes { get; private set; }

        protected override int GetCurrentReward() => 40;

        /// <summary>
        /// The wait between a payment and the close, long enough for tests to observe the view
        /// still open in between.
        /// </summary>
        protected override float GetCloseViewDelay() => 0.5f;

        /// <summary>
        /// Runs the base behaviour first, then records the close and hides the view, so that a
        /// later ShowView starts a new showing.
        /// </summary>
        public override void CloseView()
        {
            base.CloseView();
            Closes++;
            View.Hide();
        }
    }

    public CurrencyAdOfferViewTests()
    {
        // Constructed for its effect only: events reported by the offer find this back end without
        // a reference being passed.
        _ = new Analytic([firebase]);
        // The back end is reported as started before any test can send an event to it.
        firebase.Starter.Report(true);
        Dev2DevDirect.Attach(new DevToDevAccruals());
        _ = UISystem.Of(services.Host.Runtime);
        var container = new Container();
        container.Install(
            new CurrenciesMonoInstaller(
                new CurrenciesConfig
                {
                    Configs =
                    [
                        new CurrencyConfig
                        {
                            Type = "Soft",
                            DefaultAmount = 100,
                            IsEnablePrefsStore = false,
                        },
                    ],
                }
            )
        );
        container.Initialize();
        var currencies = container.Resolve<CurrenciesController>();
        soft = currencies.GetCurrency("Soft", true)!;
        var ads = adapter.Facade();

        var canvas = RectTransform.Create("Canvas");
        canvas.Add(new Canvas());
        var root = RectTransform.Create("Offer", canvas.Transform);
        var view = root.Add(
            new UIView
            {
                Category = "Offers",
                ViewName = "Extra",
                Motion = new ViewMotion(),
            }
        );
        var close = RectTransform.Create("Close", root.Transform).Add(new Button());
        var watch = RectTransform.Create("Watch", root.Transform).Add(new Button());
        var text = RectTransform.Create("Reward", root.Transform).Add(new Text());
        offer = root.Add(
            new ExtraCashView
            {
                View = view,
                CloseButtons = [close],
                AdButton = watch,
                AdPlacement = "offer_view/extra_currency",
                RewardText = text,
                CurrencyPlacement = "offer_view",
                AnalyticsPlacement = "offer_view",
                AnalyticsReceivedItemType = "extra_currency",
            }
        );
        // The offer is assembled by hand and not by the container, so both Construct overloads are
        // called directly, one for ads and one for currencies.
        offer.Construct(ads);
        offer.Construct(currencies);
    }

    public void Dispose() => services.Dispose();

    /// <summary>The parameters of the one event of that name that reached the back end.</summary>
    private Dictionary<string, object> Sent(string name)
    {
        // SentData has entries only for events sent with parameters, so names without the "+data"
        // ending are dropped before pairing. With "a", "earn+data" and "item_receive+data" sent,
        // the first entry then belongs to "earn" and not to "a".
        var withData = firebase.Sent.Where(n => n.EndsWith("+data", StringComparison.Ordinal));
        // Fails when the event was not sent or was sent twice, so each use also checks that it was
        // reported once.
        var records = Assert
            .Single(withData.Zip(firebase.SentData), e => e.First == name + "+data")
            .Second;
        var data = new Dictionary<string, object>();
        // Each record writes its own parameters into the shared dictionary, which gathers the
        // whole event for lookup by name.
        foreach (var record in records)
            record.GetData(data);
        return data;
    }

    /// <summary>
    /// Waits up to 120 frames for the Shown state, because an offer paid before then does not close
    /// itself.
    /// </summary>
    private void ShowFully()
    {
        offer.ShowView();
        services.Host.RunUntil(() => offer.VisibilityState == ViewState.Shown, 120);
    }

    [Fact]
    public void A_watched_ad_pays_reports_the_balance_before_and_after_and_closes_once_the_counter_caught_up()
    {
        ShowFully();
        Assert.Equal("+40$", offer.RewardText.Value);

        offer.AdButton.Click();

        // No frame has run since the click: the scripted ad answers within it, and the payment is
        // made at once.
        Assert.Equal(140f, soft.Amount);
        var earn = Sent("earn");
        var receive = Sent("item_receive");
        // The values arrive as plain objects, and converting them avoids a mismatch between number
        // types. The earn event carries the balance before the payment, 100, and the receive event
        // the one after, 140.
        Assert.Equal(100L, Convert.ToInt64(earn["balance"]));
        Assert.Equal(140L, Convert.ToInt64(receive["soft_balance"]));
        // Still open straight after the payment; forty frames then outlast the half-second delay
        // and must bring exactly one close.
        Assert.Equal(0, offer.Closes);
        services.Host.RunFrames(40);
        Assert.Equal(1, offer.Closes);
    }

    [Fact]
    public void An_ad_that_pays_nothing_closes_at_once_and_the_next_showing_takes_a_click_again()
    {
        ShowFully();
        adapter.Rewards = false;

        offer.AdButton.Click();

        Assert.Equal(100f, soft.Amount);
        // Without a reward there is no counter to wait for, so the close happens within the click.
        Assert.Equal(1, offer.Closes);
        // Lets the view finish hiding before it is shown again.
        services.Host.RunFrames(60);
        adapter.Rewards = true;
        ShowFully();
        // The earlier click must not leave the button disabled for the next showing.
        Assert.True(offer.AdButton.Interactable);
        offer.AdButton.Click();
        Assert.Equal(140f, soft.Amount);
    }

    [Fact]
    public void A_payment_while_the_view_is_still_coming_in_leaves_it_open()
    {
        offer.ShowView();
        // Makes sure the click below really falls into the opening motion; otherwise this would
        // repeat the ordinary case.
        Assert.NotEqual(ViewState.Shown, offer.VisibilityState);

        offer.AdButton.Click();
        services.Host.RunFrames(60);

        Assert.Equal(140f, soft.Amount);
        // Sixty frames are more than the closing delay needs, so zero closes means that none was
        // scheduled, not that it is still to come.
        Assert.Equal(0, offer.Closes);
    }
}
