using System.Collections;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Routines;
using Tarvibase.Consents;
using Tarvibase.Sdk;

namespace Tarvibase.Analytics.DevToDev;

/// <summary>
/// Starts devtodev. Without an app id it never reports, so its back end keeps queueing for the run.
/// </summary>
public sealed class Dev2DevInitializer(
    IConsentProvider? consentProvider,
    Dev2DevConfig config,
    IDevToDevSdk sdk,
    SDKRoutinesRunner runner
) : BaseSdkInitializer<Dev2DevConfig>(config, consentProvider, runner)
{
    // The direct reporters need the service from the moment it is bound, not from its start.
    private readonly IDevToDevSdk sdk = Dev2DevDirect.Attach(sdk);

    protected override IEnumerator InitControllerRoutine(float delay, Action<bool> callback)
    {
        yield return new WaitSeconds(delay);
        var appId = Config.GetCurrentPlatformAppId();
        if (string.IsNullOrEmpty(appId))
        {
            Log.Exception(
                new ArgumentException(
                    $"Dev2DevInitializer->InitControllerRoutine: appId=[{appId}]"
                ),
                "Dev2DevInitializer->InitControllerRoutine"
            );
            yield break;
        }
        sdk.SetUserCardProperty("ad_tracker_id", Config.AdTrackerId);
        var sdkConfig = new DevToDevSdkConfig(
            Dev2DevConfig.GetLogLevel(),
            Config.GetTrackingAvailability()
        );
        yield return null;
        sdk.Initialize(
            appId,
            sdkConfig,
            () =>
            {
                Log.Info("Dev2DevInitializer->OnDTDInitialized");
                callback(true);
            }
        );
    }
}
