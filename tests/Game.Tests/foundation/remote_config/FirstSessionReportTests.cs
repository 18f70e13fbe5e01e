/*
 * Checks what the first session tells analytics about remote values. One test installs the
 * detector in a container, may move the state to Remote, then makes the fake provider ready and
 * reads the recorded events and properties. The other calls the property handler directly while
 * one of the two services throws.
 */
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Tarvibase.AnalyticsPort;
using Tarvibase.RemoteConfigs;

namespace Cordon.Game.Tests.foundation.remote_config;

public sealed class FirstSessionReportTests
{
    /// <summary>
    /// A null property means neither service was given one, which is the case on a later launch. On
    /// a first launch the property is TRUE or FALSE, and the event goes out only with TRUE.
    /// </summary>
    [Theory]
    [InlineData(true, true, "TRUE", "first_session_rc_loaded/12")]
    [InlineData(true, false, "FALSE", null)]
    [InlineData(false, true, null, null)]
    public void The_first_run_tells_analytics_whether_server_values_were_in_use_at_readiness(
        bool firstLaunch,
        bool remote,
        string? property,
        string? sentEvent
    )
    {
        using var host = FoundationHost.Start();
        var analytics = new FakeAnalytics { IsFirstLaunch = firstLaunch };
        var provider = new FakeRemoteConfigsProvider();
        var state = new RemoteConfigsStateProvider();
        var container = new Container();
        container.BindInstance<IRemoteConfigsProvider>(provider);
        container.BindInstance(state);
        container.BindInstance<IAnalyticsPort>(analytics);
        container.BindInstance<IAppLaunchInfo>(analytics);
        new RemoteConfigsOnFirstSessionDetectorModuleInstaller().Install(container);
        container.Initialize();
        // The maximum goes up first because TrySetState refuses a state above it. Both calls come
        // before BecomeReady, since the report depends on the state at that moment.
        if (remote)
        {
            state.SetMaxState(EStoragesState.Remote);
            state.TrySetState(EStoragesState.Remote);
        }
        provider.BecomeReady();

        Assert.Equal(sentEvent is null ? [] : [sentEvent], analytics.Events);
        // TryGetValue leaves null when nothing was recorded, so the same comparison also covers
        // the row that expects no property.
        analytics.Properties.TryGetValue(
            (EUserPropertyService.Firebase, "first_session_rc_loaded"),
            out var firebase
        );
        analytics.Properties.TryGetValue(
            (EUserPropertyService.Dev2Dev, "first_session_rc_loaded"),
            out var dev2dev
        );
        Assert.Equal((property, property), (firebase, dev2dev));
    }

    [Fact]
    public void One_failing_service_does_not_keep_the_other_from_its_property()
    {
        using var host = FoundationHost.Start();
        host.Logged.Expect(
            "RemoteConfigsOnFirstLaunchUserPropertiesHandler->SetDev2DevUserPropertyValue: user card unavailable"
        );
        // Only the Dev2Dev property fails here; its error is logged, and the Firebase one must
        // still be stored.
        var analytics = new FakeAnalytics { ThrowOnDev2Dev = true };
        RemoteConfigsOnFirstSessionUserPropertiesHandler.SetUserPropertyValue(analytics, false);
        Assert.Equal(
            "FALSE",
            analytics.Properties[(EUserPropertyService.Firebase, "first_session_rc_loaded")]
        );
        Assert.Contains(
            "RemoteConfigsOnFirstLaunchUserPropertiesHandler->SetUserPropertyValue: FALSE",
            host.Messages(LogLevel.Info)
        );
    }
}
