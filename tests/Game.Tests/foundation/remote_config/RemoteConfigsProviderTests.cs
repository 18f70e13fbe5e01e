/*
 * Runs the installed remote-configuration module over fakes and checks which layer of values ends
 * up in use: the defaults, the one saved in preferences or the one from the server. Most of the
 * tests start a rig, set up the fake service, report the initializer's outcome and run frames
 * until the provider is ready. The saved layer is loaded during Start, so its text has to be in
 * preferences before that. Results are read from the state provider, the storage managers, the
 * preferences, the service's call list and the log.
 */
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Storage.Preferences;
using Tarvibase.RemoteConfigs;
using Tarvibase.RemoteConfigs.Firebase;

namespace Cordon.Game.Tests.foundation.remote_config;

public sealed class RemoteConfigsProviderTests
{
    /// <summary>
    /// A saved layer is one JSON text in the preferences; rc_feat is the entry for the consumer
    /// whose id is feat. Call this before the rig starts, or the text is not there when the layer
    /// is loaded.
    /// </summary>
    private static void Save(Cordon.Engine.Hosting.HeadlessHost host, string key, string text) =>
        PreferenceStore.Of(host.Runtime).SetString(key, text);

    [Fact]
    public void Server_values_become_current_and_saved_before_readiness_is_raised_once()
    {
        using var host = FoundationHost.Start();
        var rig = new RemoteConfigsRig(host).Start();
        rig.Service.Server["rc_min_app_version"] = "1.0";
        rig.Service.Server["feat_level"] = "5";
        var stateAtReady = EStoragesState.None;
        // The state is captured inside the event, because reading it after the run would not show
        // whether the switch came before readiness or after it.
        rig.Provider.ReadyStateChanged += _ => stateAtReady = rig.State.CurrentState;

        Assert.Equal(EStoragesState.Saved, rig.State.CurrentState);
        rig.Initializer.Report(true);
        Assert.True(rig.RunUntilReady());
        // The extra frames give a second readiness event time to appear; ReadyEvents must still
        // hold a single true.
        host.RunFrames(10);

        // The numbers come from the rig: 3000 is its fetch wait, passed on as the timeout in
        // milliseconds, and 12 is its cache time, passed on in hours.
        Assert.Equal(["settings 3000", "defaults", "fetch 12", "activate"], rig.Service.Calls);
        Assert.Equal(EStoragesState.Remote, stateAtReady);
        Assert.Equal([true], rig.ReadyEvents);
        Assert.Equal(5, rig.Manager("feat").GetInt("feat_level"));
        // The server sent the text "5", but the element is an int, so the saved JSON holds the
        // number 5 without quotes.
        Assert.Contains("\"_value\":5", PreferenceStore.Of(host.Runtime).GetString("rc_feat"));
        // The service is also given the defaults of the ads consumer, and as typed values: ads_on
        // arrives as a bool, not as text.
        Assert.Equal(false, rig.Service.Defaults["ads_on"]);
    }

    [Fact]
    public void Nothing_newly_activated_leaves_the_saved_layer_current_and_still_ends_ready()
    {
        using var host = FoundationHost.Start();
        Save(host, "rc_feat", """{"_intElements":[{"_key":"feat_level","_value":4}]}""");
        var rig = new RemoteConfigsRig(host).Start();
        // Activation will answer false, so the server's 9 is not taken over although the fake
        // lists it in AllValues, and the saved 4 stays in use. The provider must still become
        // ready.
        rig.Service.NewlyActivated = false;
        rig.Service.Server["feat_level"] = "9";
        rig.Initializer.Report(true);

        Assert.True(rig.RunUntilReady());
        Assert.Equal(EStoragesState.Saved, rig.State.CurrentState);
        Assert.Equal(4, rig.Manager("feat").GetInt("feat_level"));
    }

    /// <summary>
    /// A saved minimum version may not be above the build or below the default minimum: 1.5 is
    /// above build 1.4.2, and 1.2 is below the default 1.3, so both layers are rejected. In the
    /// last row nothing is saved and no minimum exists, and the state becomes Saved even though the
    /// build version cannot be read.
    /// </summary>
    [Theory]
    [InlineData("1.0", "1.0", "1.4.2", EStoragesState.Saved)]
    [InlineData("1.5", "1.0", "1.4.2", EStoragesState.Default)]
    [InlineData("1.2", "1.3", "1.3.0", EStoragesState.Default)]
    [InlineData(null, null, "not a version", EStoragesState.Saved)]
    public void A_saved_layer_is_used_only_when_it_suits_this_build_and_its_defaults(
        string? savedMin,
        string? defaultsMin,
        string build,
        EStoragesState expected
    )
    {
        using var host = FoundationHost.Start(build);
        // A null minimum stands for a first start with nothing stored. In the text below, two
        // dollar signs make {{savedMin}} the inserted value and leave single braces as plain JSON.
        if (savedMin is not null)
            Save(
                host,
                "rc_feat",
                $$"""{"_intElements":[{"_key":"feat_level","_value":7}],"_stringElements":[{"_key":"rc_min_app_version","_value":"{{savedMin}}"}]}"""
            );
        var rig = new RemoteConfigsRig(host, defaultsMin).Start();

        Assert.Equal(expected, rig.State.CurrentState);
        // A rejected layer must not leave the maximum at Saved either, or the state could still be
        // moved there later.
        Assert.Equal(expected == EStoragesState.Saved, rig.State.MaxState == EStoragesState.Saved);
        Assert.Equal(
            expected == EStoragesState.Default,
            host.Messages(LogLevel.Warning)
                .Contains("BaseRemoteConfigsProvider->LoadSaved:Saved values are not valid!")
        );
    }

    /// <summary>
    /// The rows are cut-off JSON, an empty text, a JSON null, an array as root, a null element and
    /// an element without a key. Each must end like a first start: state Saved, feat_level at its
    /// default 1, and a single error that names rc_feat.
    /// </summary>
    [Theory]
    [InlineData("{\"_intElements\":[{\"_key\":")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{\"_intElements\":[null]}")]
    [InlineData("{\"_intElements\":[{\"_key\":null,\"_value\":3}]}")]
    public void A_damaged_saved_layer_is_logged_and_counts_as_never_saved(string saved)
    {
        using var host = FoundationHost.Start();
        host.Logged.Expect("PreferencesRemoteConfigsLoader->Load");
        Save(host, "rc_feat", saved);
        var rig = new RemoteConfigsRig(host).Start();

        Assert.Equal(EStoragesState.Saved, rig.State.CurrentState);
        Assert.Equal(1, rig.Manager("feat").GetInt("feat_level"));
        Assert.Single(host.Messages(LogLevel.Error), m => m.Contains("rc_feat"));
    }

    /// <summary>Made with the container, before any initialize call, as a consumer would listen.</summary>
    private sealed class OrderRecorder
    {
        /// <summary>
        /// Managers and state write into one shared list, since separate lists could not show which
        /// of them came first.
        /// </summary>
        public OrderRecorder(
            RemoteConfigStorageManager[] managers,
            RemoteConfigsStateProvider state
        )
        {
            foreach (var manager in managers)
                manager.Updated += s => Order.Add($"{manager.Id} {s}");
            state.StateChanged += s => Order.Add($"state {s}");
        }

        public List<string> Order { get; } = [];
    }

    [Fact]
    public void Every_consumer_stores_its_layer_before_the_app_switches_to_it()
    {
        using var host = FoundationHost.Start();
        var rig = new RemoteConfigsRig(host);
        // The binding has to be added before Start builds the container. NonLazy has the recorder
        // created without anyone asking for it; if it were first made by the Resolve below, it
        // would have missed the events.
        rig.Container.Bind<OrderRecorder>().AsSingle().NonLazy();
        rig.Start();

        // feat comes before ads as in the rig's consumer list. The state turns Saved only after
        // both have stored their layer, so a listener to StateChanged does not meet a consumer
        // that still lacks it.
        Assert.Equal(
            ["state Default", "feat Saved", "ads Saved", "state Saved"],
            rig.Container.Resolve<OrderRecorder>().Order
        );
    }

    [Fact]
    public void A_slow_server_is_given_up_on_in_real_time_and_its_late_values_wait_for_the_next_start()
    {
        using var host = FoundationHost.Start();
        // The sign of the wait is ignored: -3000 still gives a timeout setting of 3000 and a wait
        // of about three seconds.
        var rig = new RemoteConfigsRig(host, maxFetchWaitTime: -3000).Start();
        rig.Service.HeldFetch = new TaskCompletionSource();
        rig.Service.Server["rc_min_app_version"] = "1.0";
        rig.Service.Server["feat_level"] = "5";
        // Scaled game time stands still from here on, so a timer that counted it would never run
        // out.
        host.Runtime.Time.TimeScale = 0;
        rig.Initializer.Report(true);

        // Readiness has to come after frame 170 and by frame 190, which brackets the three-second
        // wait from both sides.
        host.RunFrames(170);
        Assert.False(rig.Provider.IsReadyToUse);
        Assert.True(rig.RunUntilReady(20));
        Assert.Contains(
            "FirebaseRemoteConfigsProvider->RunTimeoutTimer: time out",
            host.Messages(LogLevel.Warning)
        );
        Assert.Contains("settings 3000", rig.Service.Calls);

        // The fetch completes only now, after the provider gave up. The frames that follow give
        // its continuation time to run, and it must stop short of activating, so the state and the
        // single readiness event stay as they were.
        rig.Service.HeldFetch.SetResult();
        host.RunFrames(10);
        Assert.DoesNotContain("activate", rig.Service.Calls);
        Assert.Equal(EStoragesState.Saved, rig.State.CurrentState);
        Assert.Equal([true], rig.ReadyEvents);
    }

    [Fact]
    public void Values_activated_after_the_timer_gave_up_are_saved_for_the_next_start_but_not_used_now()
    {
        using var host = FoundationHost.Start();
        // The fetch is answered at once and only the activation hangs, so the 1000 millisecond
        // timer runs out after activate has been called. This is the difference from the test with
        // the slow fetch.
        var rig = new RemoteConfigsRig(host, maxFetchWaitTime: 1000).Start();
        rig.Service.HeldActivation = new TaskCompletionSource<bool>();
        rig.Service.Server["rc_min_app_version"] = "1.0";
        rig.Service.Server["feat_level"] = "5";
        rig.Initializer.Report(true);
        Assert.True(rig.RunUntilReady(200));

        rig.Service.HeldActivation.SetResult(true);
        host.RunFrames(10);

        // The service now counts these as activated: lost for good unless kept here.
        Assert.Equal(EStoragesState.Saved, rig.State.CurrentState);
        // The value in use remains the default 1 for this session, while the preferences already
        // hold the server's 5.
        Assert.Equal(1, rig.Manager("feat").GetInt("feat_level"));
        Assert.Contains("\"_value\":5", PreferenceStore.Of(host.Runtime).GetString("rc_feat"));
        Assert.Equal([true], rig.ReadyEvents);
    }

    [Fact]
    public void A_start_up_that_reported_before_the_provider_listened_still_counts()
    {
        using var host = FoundationHost.Start();
        var initializer = new FakeFirebaseInitializer();
        // The event is raised here with nobody listening, so the provider can learn of it only
        // from the initializer's properties.
        initializer.Report(true);
        var rig = new RemoteConfigsRig(host, initializer: initializer);
        // Server values are set before Start because the outcome is already known then and the
        // fetch need not wait for a later report.
        rig.Service.Server["rc_min_app_version"] = "1.0";
        rig.Start();

        Assert.True(rig.RunUntilReady());
        Assert.Equal(EStoragesState.Remote, rig.State.CurrentState);
        Assert.Equal([true], rig.ReadyEvents);
    }

    /// <summary>
    /// The first row holds the start-up back, the second reports its failure. No frame is run
    /// before the checks, so readiness must come within the call itself, and the empty call list
    /// shows that the service was not even configured.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Loading_never_waits_on_services_that_cannot_start_or_are_held_back_by_consent(
        bool heldBack,
        bool reportFailure
    )
    {
        using var host = FoundationHost.Start();
        var rig = new RemoteConfigsRig(host).Start();
        if (heldBack)
            rig.Initializer.HoldBack();
        if (reportFailure)
            rig.Initializer.Report(false);

        Assert.True(rig.Provider.IsReadyToUse);
        Assert.Equal(EStoragesState.Saved, rig.State.CurrentState);
        Assert.Empty(rig.Service.Calls);
    }

    [Fact]
    public void Server_values_without_a_minimum_version_are_refused_and_nothing_is_saved()
    {
        using var host = FoundationHost.Start();
        // The rig's default minimum has to go as well: the fake service merges defaults into
        // AllValues and would otherwise supply 1.0 itself.
        var rig = new RemoteConfigsRig(host, minAppVersion: null).Start();
        rig.Service.Server["feat_level"] = "5";
        rig.Initializer.Report(true);

        Assert.True(rig.RunUntilReady());
        Assert.Equal(EStoragesState.Saved, rig.State.CurrentState);
        Assert.Contains(
            "FirebaseRemoteConfigsProvider->UpdateRemote: Remote values are invalid!",
            host.Messages(LogLevel.Warning)
        );
        // Refused values must not reach the preferences, where the next start would load them.
        Assert.False(PreferenceStore.Of(host.Runtime).HasKey("rc_feat"));
    }

    /// <summary>
    /// The fetch task itself completes normally, and the refusal shows only in the service's Info.
    /// The fake gives Throttled as its failure reason, so Failure leads to the "throttled until"
    /// message, while Pending has a message of its own.
    /// </summary>
    [Theory]
    [InlineData(ELastFetchStatus.Failure, "Fetch throttled until")]
    [InlineData(ELastFetchStatus.Pending, "Latest Fetch call still pending.")]
    public void A_refused_fetch_is_reported_and_the_game_goes_on_with_its_layer(
        ELastFetchStatus status,
        string message
    )
    {
        using var host = FoundationHost.Start();
        host.Logged.Expect("Fetch throttled until");
        var rig = new RemoteConfigsRig(host).Start();
        rig.Service.Status = status;
        rig.Initializer.Report(true);

        Assert.True(rig.RunUntilReady());
        Assert.Equal(EStoragesState.Saved, rig.State.CurrentState);
        Assert.Contains(host.Logged.Entries, e => e.Message.Contains(message));
        Assert.DoesNotContain("activate", rig.Service.Calls);
    }

    /// <summary>
    /// Parts compare as numbers, so 1.10 is above 1.9. A missing part ranks below zero, which puts
    /// 1.2 under 1.2.0. Empty or unreadable text ranks below 1.0, and two empty texts are equal.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.2.0", -1)]
    [InlineData("1.10", "1.9", 1)]
    [InlineData("2.0.0.1", "2.0.0.1", 0)]
    [InlineData("", "1.0", -1)]
    [InlineData("1.0", "abc", 1)]
    [InlineData("", "", 0)]
    public void Versions_compare_part_by_part_and_an_unreadable_one_ranks_lowest(
        string a,
        string b,
        int expected
    ) => Assert.Equal(expected, RemoteConfigsValidator.CompareVersions(a, b));
}
