/*
 * Checks when BaseSdkInitializer starts a service, given the consent options, the decision and the
 * delay. Start builds and initializes a CountingInitializer; from there the base class chooses
 * when its routine runs on the shared runner. FakeConsentProvider supplies decisions before or
 * after that moment, and running host frames lets the delay pass.
 */
using System.Collections;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;
using Tarvibase.Consents;
using Tarvibase.Sdk;

namespace Cordon.Game.Tests.Services.Sdk;

public sealed class SdkStartUpTests : IDisposable
{
    private readonly ServicesHost services = new();
    /// <summary>
    /// Field initializers run in written order, so the host exists before this scene object is
    /// created.
    /// </summary>
    private readonly SDKRoutinesRunner runner = new SceneObject("sdk").Add(new SDKRoutinesRunner());

    public void Dispose() => services.Dispose();

    private sealed class TestConfig : BaseSdkConfig;

    private sealed class CountingInitializer(
        TestConfig config,
        IConsentProvider? consent,
        SDKRoutinesRunner runner
    ) : BaseSdkInitializer<TestConfig>(config, consent, runner)
    {
        public int Starts { get; private set; }

        /// <summary>
        /// The start is counted on entry and success is reported only after the delay, so a service
        /// can have started once and still not be initialized.
        /// </summary>
        protected override IEnumerator InitControllerRoutine(float delay, Action<bool> callback)
        {
            Starts++;
            yield return new WaitSeconds(delay);
            callback(true);
        }
    }

    /// <summary>
    /// The delay is fixed at half a second; the tests vary only the two consent options and the
    /// provider.
    /// </summary>
    private CountingInitializer Start(bool wait, bool onlyIfAccepted, IConsentProvider? consent)
    {
        var initializer = new CountingInitializer(
            new TestConfig
            {
                WaitConsentDecision = wait,
                InitOnlyIfConsentAccepted = onlyIfAccepted,
                InitDelay = 0.5f,
            },
            consent,
            runner
        );
        initializer.Initialize();
        return initializer;
    }

    [Fact]
    public void A_service_that_waits_for_consent_starts_only_after_the_decision_and_its_delay()
    {
        var consent = new FakeConsentProvider();
        var initializer = Start(wait: true, onlyIfAccepted: false, consent);
        var reports = new List<bool>();
        initializer.Initialized += reports.Add;

        // Far more frames than the delay needs, so a count of 0 means that the service is waiting
        // for the decision and not for time.
        services.Host.RunFrames(60);
        Assert.Equal(0, initializer.Starts);

        // A refusal is enough here, as this service waits for a decision but does not require
        // acceptance.
        consent.Decide(false);
        services.Host.RunFrames(20);
        // The delay counts from the decision: after 20 frames it is still running, and by 40 it
        // has passed.
        Assert.Empty(reports);
        services.Host.RunFrames(20);
        Assert.Equal([true], reports);
    }

    [Fact]
    public void A_consent_only_service_stays_down_after_a_refusal_in_the_run_and_starts_once_on_consent()
    {
        var consent = new FakeConsentProvider();
        var initializer = Start(wait: true, onlyIfAccepted: true, consent);

        consent.Decide(false);
        services.Host.RunFrames(60);
        Assert.False(initializer.IsInitialized);

        consent.Decide(true);
        // The second acceptance raises the event again, and Starts must stay at 1.
        consent.Decide(true);
        services.Host.RunFrames(60);
        Assert.True(initializer.IsInitializedSuccess);
        Assert.Equal(1, initializer.Starts);
        Assert.True(initializer.IsConsentAccepted);
    }

    [Fact]
    public void A_stored_refusal_at_launch_does_not_hold_a_consent_only_service_back()
    {
        var consent = new FakeConsentProvider();
        // Decided before the initializer exists, so Initialize finds an answer already there.
        // Unlike a refusal made during the run, this one does not stop the start.
        consent.Decide(false);

        var initializer = Start(wait: true, onlyIfAccepted: true, consent);
        services.Host.RunFrames(60);

        Assert.True(initializer.IsInitializedSuccess);
        Assert.False(initializer.IsConsentAccepted);
    }

    [Fact]
    public void Without_a_consent_provider_the_start_begins_at_initialize()
    {
        // With no provider there is nobody to wait for, so both consent options are set and
        // neither has an effect.
        var initializer = Start(wait: true, onlyIfAccepted: true, consent: null);

        services.Host.RunFrames(60);

        Assert.True(initializer.IsInitializedSuccess);
    }
}
