/*
 * Sends the device's power tier as an event and as a Firebase user property, once per host run.
 * Detection and the consent decision can arrive in either order, so both callbacks and Initialize
 * lead to TrySend, which checks every condition afresh. The first call to pass sets a static flag
 * shared by all instances and schedules Send after a short delay.
 */
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Tweens;
using Tarvibase.AnalyticsPort;
using Tarvibase.Consents;
using Tarvik.DevicePower;

namespace _project.Analytics;

/// <summary>
/// Reports the device's power tier once a run of the app: when it is known and, where consent
/// is asked for, once the player has decided.
/// </summary>
public sealed class DevicePowerAnalyticsHandler(
    IAnalyticsPort analytics,
    IConsentProvider? consentProvider = null
) : IInitializable, IDisposable
{
    public const string POWER = "POWER";

    /// <summary>A moment for the outside services to take the decision in before the report.</summary>
    public const float SendDelay = 0.25f;

    private static bool s_isSent;
    private bool _isWaitingForConsent;

    [ResetOnHostStart]
    private static void ResetSent() => s_isSent = false;

    public void Initialize()
    {
        // Removing first keeps a repeated Initialize from hooking the callback twice; removing one
        // that is not there does nothing.
        DevicePowerDetector.Detected -= OnDetected;
        DevicePowerDetector.Detected += OnDetected;
        if (DevicePowerDetector.IsDetected)
            TrySend();
        if (consentProvider is { IsNecessaryToWait: true, HasUserConsentDecision: false })
        {
            // Remembered so that Dispose unhooks the consent callback only if it was hooked.
            _isWaitingForConsent = true;
            consentProvider.UserConsentChanged += OnUserConsentChanged;
        }
    }

    public void Dispose()
    {
        DevicePowerDetector.Detected -= OnDetected;
        if (consentProvider is not null && _isWaitingForConsent)
            consentProvider.UserConsentChanged -= OnUserConsentChanged;
        _isWaitingForConsent = false;
    }

    private void OnDetected(EDevicePower _) => TrySend();

    private void OnUserConsentChanged(bool _) => TrySend();

    private void TrySend()
    {
        // With no consent provider the last test is false, so detection alone is enough.
        if (
            s_isSent
            || !DevicePowerDetector.IsDetected
            || consentProvider is { HasUserConsentDecision: false }
        )
            return;
        // Set before the delay, not in Send, so that a second trigger within the 0.25 seconds
        // cannot schedule another report.
        s_isSent = true;
        Tweening.Delay(SendDelay, Send).SetClock(TweenClock.Real);
    }

    private void Send()
    {
        var tier = DevicePowerDetector.DevicePower;
        DevicePowerAnalytics.TrackDevicePower(tier);
        // The event has been tracked by now, so a failure to set the property is logged and does
        // not escape the delayed call.
        try
        {
            analytics.SetUserProperty(
                EUserPropertyService.Firebase,
                POWER,
                tier.ToString().ToUpperInvariant()
            );
        }
        catch (Exception e)
        {
            Log.Error(
                "DevicePowerAnalyticsHandler->SetFirebaseUserProperty: " + e.Message + "\n" + e
            );
        }
    }
}
