/*
 * Shows the banner on request and adds the answer to the shared context. A call made while another
 * is open returns at once, without waiting for that answer.
 */
namespace Tarvibase.Consents.Flow;

/// <summary>The banner again, from the settings screen; one show at a time.</summary>
public sealed class SettingsCmpStep : BaseStep
{
    private bool isShowing;

    public override async Task DoStep(UserConsentManager manager)
    {
        if (isShowing)
        {
            UserConsentManager.Log(
                "Another instance of settings is showing, or preparing to show!"
            );
            return;
        }
        isShowing = true;
        try
        {
            UserConsentManager.Log("Show CMP not from start flow!");
            UserConsentManager.Log("Waiting for CMP consent.");
            var answer = await manager.Sdk.ShowFirstLayer();
            UserConsentManager.Log("Waiting for CMP consent is done.");
            manager.Context.ApplyCmpConsents(answer);
        }
        finally
        {
            // Also runs when the banner throws; otherwise one failure would block later shows from
            // this instance.
            isShowing = false;
        }
    }
}
