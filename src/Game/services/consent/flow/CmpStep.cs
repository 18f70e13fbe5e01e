/*
 * Waits for the consent-management service started by InitStep, then decides by country whether
 * its banner applies. InitStep's callbacks leave a ready status or an error flag in the shared
 * context, which this step polls once a frame. An error, a timeout or a missing status ends the
 * step without applying any consents.
 */
using Cordon.Engine.Loop;

namespace Tarvibase.Consents.Flow;

/// <summary>
/// The consent-management banner, for players in the configured countries (or who saw it once);
/// elsewhere Firebase's consents are granted here.
/// </summary>
public sealed class CmpStep : BaseStep
{
    public const float WAIT_SECONDS = 20f;

    public override async Task DoStep(UserConsentManager manager)
    {
        var context = manager.Context;
        UserConsentManager.Log("CMP step started. Wait for Usercentrics init...");
        var waited = 0f;
        // Unscaled time keeps the limit running while game time is stopped. The wait ends on the
        // first frame that takes the sum past 20 seconds.
        while (
            !manager.Sdk.IsInitialized && !context.CmpInitializationError && waited <= WAIT_SECONDS
        )
        {
            await NextFrame();
            waited += Time.UnscaledDeltaTime;
        }
        if (context.CmpInitializationError)
        {
            UserConsentManager.Log("CMP step skipped. Usercentrics initialization error!");
            return;
        }
        if (!manager.Sdk.IsInitialized)
        {
            UserConsentManager.Log(
                "CMP step skipped because of timeout. Probably poor internet connection."
            );
            return;
        }
        var status = context.UsercentricsReadyStatus;
        // The service's own flag and the status set by the callback are separate, so the first may
        // be true while the second is still null.
        if (status is null)
        {
            UserConsentManager.Log("CMP ready status not gained!");
            return;
        }
        UserConsentManager.Log(
            $"Waiting for init is complete. Should collect consent {status.ShouldCollectConsent} geo is {status.CountryCode}"
        );
        if (context.CmpEverShown || manager.Settings.IsCmpCountry(status.CountryCode))
        {
            // The service has no need to ask, so the consents it already holds are applied and no
            // banner appears.
            if (!status.ShouldCollectConsent)
            {
                context.ApplyCmpConsents(status.Consents);
                return;
            }
            context.CmpShownThisTime = true;
            UserConsentManager.Log("Waiting for CMP consent.");
            var answer = await manager.Sdk.ShowFirstLayer();
            UserConsentManager.Log("Waiting for CMP consent is done.");
            context.ApplyCmpConsents(answer);
            return;
        }
        UserConsentManager.Log(
            $"Skip CMP step! User region is not in CMP regions: {status.CountryCode}"
        );
        var paused = 0f;
        // Lasts at least half a second: frames of 0.2 seconds give 0.2, 0.4 and 0.6, so three
        // pass.
        while (paused < 0.5f)
        {
            await NextFrame();
            paused += Time.UnscaledDeltaTime;
        }
        UserConsentManager.Log("Anyway, we set Firebase consents here.");
        // Without a Firebase binding both calls are skipped.
        manager.FirebaseConsent?.GrantAll();
        manager.FirebaseConsent?.SetAnalyticsCollectionEnabled(true);
    }
}
