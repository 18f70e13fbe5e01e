/*
 * Passes the settings ID and options to the consent-management service and returns while it is
 * still starting. The callbacks write the ready status or the error flag into the manager's
 * context, where CmpStep looks for them. Without an ID the service is never started.
 */
using Cordon.Engine.Loop;

namespace Tarvibase.Consents.Flow;

/// <summary>Starts the consent-management service without waiting for it; the banner step waits.</summary>
public sealed class InitStep : BaseStep
{
    public override async Task DoStep(UserConsentManager manager)
    {
        var id = manager.Settings.UsercentricsId;
        if (string.IsNullOrEmpty(id))
        {
            UserConsentManager.LogError(
                "Usercentrics settings ID is not available in User consent settings!"
            );
            return;
        }
        var options = new ConsentManagementOptions(
            InitTimeoutMillis: 10000,
            RequestTimeoutMillis: 10000,
            DebugMode: Runtime.Current.Application.IsEditor,
            ConsentMediation: true,
            DisableSystemBackButton: true
        );
        await NextFrame();
        // The callbacks run after this method has returned and write to the context taken here.
        var context = manager.Context;
        manager.Sdk.Initialize(
            id,
            options,
            status =>
            {
                context.UsercentricsReadyStatus = status;
                UserConsentManager.Log(
                    "Usercentrics status received! "
                        + $"Status: should collect {status.ShouldCollectConsent}; "
                        + $"geo {status.GeolocationRuleset}; "
                        + $"consents {status.Consents.Count}"
                        + $"location {status.CountryCode} region {status.RegionCode}"
                );
            },
            error =>
            {
                UserConsentManager.LogWarning($"Usercentrics initialization error: {error}");
                context.CmpInitializationError = true;
            }
        );
    }
}
