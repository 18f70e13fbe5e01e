/*
 * Checks that the static AdsCumulativeAmount takes its value from the remote config layer in use.
 * The config object reads the threshold on Initialize, follows later changes of the state
 * provider, and lets go on Dispose. Both objects must share the same provider, since the switch of
 * layer is announced through it.
 */
using Tarvibase.Analytics.Facebook;
using Tarvibase.RemoteConfigs;

namespace Cordon.Game.Tests.Services.Analytics;

public sealed class FacebookRemoteThresholdTests : IDisposable
{
    private const string KEY = "analytic_facebook_event_ads_cumulative_amount";

    private readonly ServicesHost services = new();

    public void Dispose() => services.Dispose();

    [Fact]
    public void The_threshold_follows_the_layer_in_use_and_stops_following_once_disposed()
    {
        var state = new RemoteConfigsStateProvider();
        var storage = new RemoteConfigStorageManager(
            "analytic",
            new RemoteConfigsStorage { IntElements = [new IntElement(KEY, 5)] },
            state
        );
        var config = new FacebookAnalyticsRemoteConfig(storage, state);

        config.Initialize();
        Assert.Equal(5, FacebookAnalyticsCumulativeRevenue.AdsCumulativeAmount);

        // The order matters: the remote layer is permitted, then filled, then selected, so its
        // value is in place when the switch happens. The text "2" arrives as the number 2.
        state.SetMaxState(EStoragesState.Remote);
        storage.SetConfigs(EStoragesState.Remote, new Dictionary<string, string> { [KEY] = "2" });
        state.TrySetState(EStoragesState.Remote);
        Assert.Equal(2, FacebookAnalyticsCumulativeRevenue.AdsCumulativeAmount);

        config.Dispose();
        // The default layer holds 5, so a config still listening would bring 5 back; staying at 2
        // proves that it let go.
        state.TrySetState(EStoragesState.Default);
        Assert.Equal(2, FacebookAnalyticsCumulativeRevenue.AdsCumulativeAmount);
    }

    [Fact]
    public void Without_the_analytic_consumer_the_class_default_holds()
    {
        // With no storage there is nothing to read, and Initialize must leave the threshold alone
        // rather than throw.
        new FacebookAnalyticsRemoteConfig(null).Initialize();

        Assert.Equal(
            FacebookAnalyticsCumulativeRevenue.DEFAULT_ADS_CUMULATIVE_AMOUNT,
            FacebookAnalyticsCumulativeRevenue.AdsCumulativeAmount
        );
    }
}
