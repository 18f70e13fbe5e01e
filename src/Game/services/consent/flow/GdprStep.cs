/*
 * Opens the privacy window in the start flow unless an answer is already stored, and holds the
 * flow until the window's task completes.
 */
namespace Tarvibase.Consents.Flow;

/// <summary>The privacy window, until the player has accepted it once.</summary>
public sealed class GdprStep : BaseStep
{
    public override async Task DoStep(UserConsentManager manager)
    {
        UserConsentManager.Log("Gdpr step started");
        if (manager.Context.GdprEverAnswered)
        {
            UserConsentManager.Log("Found GDPR consent, skip the step.");
            return;
        }
        UserConsentManager.Log("Starting custom GDPR window flow");
        // Set before the await, so it is already true while the window is open.
        manager.Context.GdprShownThisTime = true;
        await manager.ShowGdprWindow(fromSettings: false);
    }
}
