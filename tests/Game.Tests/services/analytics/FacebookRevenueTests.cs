/*
 * Checks how ad revenue is gathered over several impressions and sent to Facebook as one purchase.
 * The running count and sum live in the preferences that ServicesHost provides, so they outlast a
 * single call and even a change of SDK object. Each test sets the threshold first, then feeds
 * impressions to a recording SDK that can be told to refuse purchases.
 */
using Tarvibase.Analytics;
using Tarvibase.Analytics.Facebook;

namespace Cordon.Game.Tests.Services.Analytics;

public sealed class FacebookRevenueTests : IDisposable
{
    private readonly ServicesHost services = new();

    public void Dispose() => services.Dispose();

    private sealed class RecordingFacebook(bool failPurchases = false) : IFacebookSdk
    {
        public List<(string Name, float? Value, object? Items)> Events { get; } = [];

        public bool IsInitialized => true;

        public bool AutoLogAppEventsEnabled
        {
            set { }
        }

        public bool AdvertiserIdCollectionEnabled
        {
            set { }
        }

        public void Init(Action initialized, Action<bool> hidden) => initialized();

        public void ActivateApp() { }

        public void SetAdvertiserTrackingEnabled(bool enabled) { }

        public void LogAppEvent(
            string name,
            float? valueToSum,
            IReadOnlyDictionary<string, object> parameters
        )
        {
            // Refuses before recording, so a failed purchase leaves Events empty.
            if (failPurchases && name == "fb_mobile_purchase")
                throw new InvalidOperationException("facebook refused");
            // Every logged event must carry fb_num_items, otherwise the indexer throws.
            Events.Add((name, valueToSum, parameters["fb_num_items"]));
        }
    }

    private static AdRevenueAnalyticsEventData Impression(decimal revenue) =>
        new("max", "unit", "net", "np", "INTERSTITIAL", "level_restart", revenue, "USD", "de");

    [Fact]
    public void Every_impression_is_an_event_and_each_third_one_also_a_purchase_of_the_sum()
    {
        var facebook = new RecordingFacebook();
        // The threshold counts impressions, not money: the third one triggers the purchase.
        FacebookAnalyticsCumulativeRevenue.ChangeAdsCumulativeAmount(3);

        foreach (var revenue in new[] { 0.01m, 0.02m, 0.03m })
            FacebookAnalyticsCumulativeRevenue.TrySendCumulativeAdRevenue(
                facebook,
                Impression(revenue),
                []
            );

        // Three calls leave a single SDK event, so the first two only added to the sums. The
        // purchase carries 0.01 + 0.02 + 0.03 = 0.06 and the item count 3.
        var purchase = Assert.Single(facebook.Events);
        Assert.Equal("fb_mobile_purchase", purchase.Name);
        // The sum passes through float, so it is compared to five decimals instead of exactly.
        Assert.Equal(0.06f, purchase.Value!.Value, 5);
        Assert.Equal(3, purchase.Items);
        // A purchase that went through sets both stored sums back to zero, so the same revenue
        // isn't sent twice.
        Assert.Equal(0, services.Prefs.GetInt(FacebookAnalyticsCumulativeRevenue.AMOUNT_KEY));
        Assert.Equal(0f, services.Prefs.GetFloat(FacebookAnalyticsCumulativeRevenue.REVENUE_KEY));
    }

    [Fact]
    public void A_refused_purchase_keeps_the_sums_so_the_next_impression_sends_them_all()
    {
        services.Host.Logged.Expect("facebook refused");
        // With a threshold of one, each impression is due at once, so the first call already tries
        // to buy and is refused.
        FacebookAnalyticsCumulativeRevenue.ChangeAdsCumulativeAmount(1);

        FacebookAnalyticsCumulativeRevenue.TrySendCumulativeAdRevenue(
            new RecordingFacebook(failPurchases: true),
            Impression(0.05m),
            []
        );
        var facebook = new RecordingFacebook();
        FacebookAnalyticsCumulativeRevenue.TrySendCumulativeAdRevenue(
            facebook,
            Impression(0.05m),
            []
        );

        // The item count of 2 proves that the refused impression was kept and sent along with the
        // next one.
        Assert.Equal(2, Assert.Single(facebook.Events).Items);
    }
}
