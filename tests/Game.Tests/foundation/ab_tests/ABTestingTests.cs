/*
 * Checks how a player's A/B test membership is reported and remembered from one game start to the
 * next. Start wires a container with fake analytics and a fake config provider, puts the test and
 * group in as default remote values, and then signals that the values are ready. The tests read
 * the resulting event texts, the DataUpdated calls and the two stored preferences. Hosts that
 * share a data folder act as successive starts of one installation.
 */
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Storage.Preferences;
using Cordon.Game.Tests.foundation.remote_config;
using Tarvibase.ABTesting;
using Tarvibase.AnalyticsPort;
using Tarvibase.RemoteConfigs;

namespace Cordon.Game.Tests.foundation.ab_tests;

public sealed class ABTestingTests
{
    /// <summary>One start of the game with the pair the current layer holds (null: the key is absent).</summary>
    private static (FakeAnalytics Analytics, List<string> Updates) Start(
        HeadlessHost host,
        string? test,
        string? group
    )
    {
        // A new fake for each start means its saved records do not carry over; what one start
        // knows of the last comes through the host's data folder.
        var analytics = new FakeAnalytics();
        var provider = new FakeRemoteConfigsProvider();
        var container = new Container();
        container.BindInstance<IRemoteConfigsProvider>(provider);
        container.BindInstance<IAnalyticsPort>(analytics);
        var strings = new List<StringElement>();
        // A null leaves the key out altogether, which is a different case from a key with an empty
        // value.
        if (test is not null)
            strings.Add(new("ab_test", test));
        if (group is not null)
            strings.Add(new("ab_test_group", group));
        container.Install(
            new RemoteConfigsScriptableInstaller
            {
                Consumers =
                [
                    new RemoteConfigConsumerParams
                    {
                        Id = "ab_test",
                        Default = new RemoteConfigsStorage { StringElements = [.. strings] },
                    },
                ],
            }
        );
        container.Install(new ABTestingScriptableInstaller());
        container.Initialize();
        var updates = new List<string>();
        // The handler has to be attached before BecomeReady, because the values are handled inside
        // that call and no frames are run afterwards.
        container.Resolve<ABTestingController>().DataUpdated += (t, g) => updates.Add($"{t}:{g}");
        provider.BecomeReady();
        return (analytics, updates);
    }

    private static string Stored(HeadlessHost host) =>
        PreferenceStore.Of(host.Runtime).GetString("ab_testing_test")
        + ":"
        + PreferenceStore.Of(host.Runtime).GetString("ab_testing_group");

    [Fact]
    public void Membership_is_confirmed_entered_left_and_shown_on_the_user_card_across_starts()
    {
        var folder = Directory.CreateTempSubdirectory("ab-").FullName;
        try
        {
            // The host is disposed before the next one opens the same folder, so each block is a
            // complete start and shutdown.
            using (var host = FoundationHost.Start(dataFolder: folder))
            {
                var (analytics, updates) = Start(host, "t1", "b");
                Assert.Equal(
                    [
                        "ab_group/44 ab_group_name=t1:b,action=valid",
                        "ab_group/44 ab_group_name=t1:b,action=add",
                    ],
                    analytics.Events
                );
                Assert.Equal(["t1:b"], updates);
                Assert.Equal("t1:b", Stored(host));
                Assert.True(analytics.Saved.ContainsKey("ab_testing_data"));
                Assert.Equal(
                    "t1:b",
                    analytics.Properties[(EUserPropertyService.Dev2Dev, "ab_group_name")]
                );
            }
            using (var host = FoundationHost.Start(dataFolder: folder))
            {
                var (analytics, updates) = Start(host, "t1", "a");
                // Moving from b to a confirms the new pair first, then removes the old one, then
                // adds the new one. The old name t1:b can only come from what the first start
                // stored.
                Assert.Equal(
                    [
                        "ab_group/44 ab_group_name=t1:a,action=valid",
                        "ab_group/44 ab_group_name=t1:b,action=remove",
                        "ab_group/44 ab_group_name=t1:a,action=add",
                    ],
                    analytics.Events
                );
                Assert.Equal(["t1:a"], updates);
            }
            using (var host = FoundationHost.Start(dataFolder: folder))
            {
                var (analytics, _) = Start(host, "t1", "a");
                // An unchanged pair is only confirmed: no remove and no add.
                Assert.Equal(["ab_group/44 ab_group_name=t1:a,action=valid"], analytics.Events);
            }
            using (var host = FoundationHost.Start(dataFolder: folder))
            {
                var (analytics, updates) = Start(host, null, null);
                // With both keys gone there is nothing to confirm, so the remembered t1:a is just
                // removed.
                Assert.Equal(["ab_group/44 ab_group_name=t1:a,action=remove"], analytics.Events);
                Assert.Equal([":"], updates);
                Assert.Equal(":", Stored(host));
                // The indexer throws on a missing key, so this also proves that the property was
                // explicitly set to null and not merely left alone.
                Assert.Null(analytics.Properties[(EUserPropertyService.Dev2Dev, "ab_group_name")]);
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Half_a_pair_is_stored_as_it_comes_and_reported_to_nobody()
    {
        using var host = FoundationHost.Start();
        // A test without a group makes no membership, so neither a confirmation nor an add is
        // sent, yet the half that did arrive is stored.
        var (analytics, _) = Start(host, "t1", null);
        Assert.Empty(analytics.Events);
        Assert.Equal("t1:", Stored(host));
    }
}
