/*
 * Brings the Facebook service up after a delay and reports the outcome through the callback it is
 * given. InitControllerRoutine either finds the service already running or calls Init, and both
 * paths end in OnInitialized. Consent is applied from MarkAsInitialized and from
 * SetConsentDecision, so a decision counts whether it comes before or after the start.
 */
using System.Collections;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Routines;
using Tarvibase.Consents;
using Tarvibase.Sdk;

namespace Tarvibase.Analytics.Facebook;

/// <summary>Starts Facebook and keeps its advertiser tracking in step with the consent decision.</summary>
public sealed class FacebookInitializer(
    FacebookConfig config,
    IFacebookSdk sdk,
    IConsentProvider? consentProvider,
    SDKRoutinesRunner runner
) : BaseSdkInitializer<FacebookConfig>(config, consentProvider, runner)
{
    /// <summary>
    /// Filled once the start delay has passed; until then the static SetAdvertiserTrackingEnabled
    /// does nothing.
    /// </summary>
    private static IFacebookSdk? s_sdk;

    [Cordon.Engine.Hosting.ResetOnHostStart]
    private static void ResetSdk() => s_sdk = null;

    protected override IEnumerator InitControllerRoutine(float delay, Action<bool> callback)
    {
        yield return new WaitSeconds(delay);
        s_sdk = sdk;
        if (sdk.IsInitialized)
        {
            Log.Warning("FacebookInitializer->InitControllerRoutine: was initialized");
            OnInitialized(callback);
            yield break;
        }
        Log.Info("FacebookInitializer->InitControllerRoutine: try to init");
        sdk.Init(
            () => OnInitialized(callback),
            shown => Log.Info($"FacebookInitializer->OnHideUnity: isGameShown = [{shown}]")
        );
    }

    public static void SetAdvertiserTrackingEnabled(bool enabled) =>
        s_sdk?.SetAdvertiserTrackingEnabled(enabled);

    protected override void MarkAsInitialized(bool isSuccess)
    {
        base.MarkAsInitialized(isSuccess);
        if (isSuccess)
            ApplyConsent();
    }

    protected override void SetConsentDecision(bool isAccepted)
    {
        // A decision made before the start is not pushed to the service here; MarkAsInitialized
        // applies it later.
        base.SetConsentDecision(isAccepted);
        if (IsInitialized)
            ApplyConsent();
    }

    private void ApplyConsent()
    {
        // Event logging is on whatever the decision; only the advertiser id and tracking follow
        // consent.
        sdk.AutoLogAppEventsEnabled = true;
        sdk.AdvertiserIdCollectionEnabled = IsConsentAccepted;
        sdk.SetAdvertiserTrackingEnabled(IsConsentAccepted);
    }

    private void OnInitialized(Action<bool> callback)
    {
        // Init's callback carries no result, so success is read from the service itself.
        if (sdk.IsInitialized)
        {
            Log.Info("FacebookInitializer->OnInitialized: IsInitialized = [true]");
            sdk.ActivateApp();
        }
        else
        {
            Log.Error("FacebookInitializer->OnInitialized: Failed to Initialize the Facebook SDK");
        }
        callback(sdk.IsInitialized);
    }
}
