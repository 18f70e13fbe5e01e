using System.Collections;
using Cordon.Engine.Routines;
using Tarvibase.Consents;
using Tarvibase.Sdk;

namespace Tarvibase.Analytics.AppMetrica;

/// <summary>
/// Starts AppMetrica. There is no failure report: an activation that throws ends the routine and
/// leaves the initialiser starting, so its back end keeps queueing.
/// </summary>
public sealed class AppMetricaInitializer(
    AppMetricaConfig config,
    IAppMetricaSdk sdk,
    IConsentProvider? consentProvider,
    SDKRoutinesRunner runner
) : BaseSdkInitializer<AppMetricaConfig>(config, consentProvider, runner)
{
    protected override IEnumerator InitControllerRoutine(float delay, Action<bool> callback)
    {
        yield return new WaitSeconds(delay);
        var sdkConfig = new AppMetricaSdkConfig(
            Config.ApiKey,
            Config.SessionTimeout,
            Config.LocationTracking,
            Config.LogsEnabled
        );
        var reported = false;
        sdk.Activate(
            sdkConfig,
            () =>
            {
                if (reported)
                    return;
                reported = true;
                callback(true);
            }
        );
    }
}
