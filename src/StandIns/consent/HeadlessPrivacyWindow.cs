using Tarvibase.Consents.Flow;

namespace Cordon.StandIns;

/// <summary>The privacy window with nobody to see it: accepts after a moment, or stays open, by settings.json.</summary>
public sealed class HeadlessPrivacyWindow(StandInServices services) : IPrivacyWindow
{
    private readonly ConsentBehaviour behaviour = services.Settings.Consent;

    public Task ShowAsync(PrivacyWindowTexts texts, bool fromSettings)
    {
        var accepted = new TaskCompletionSource();
        if (behaviour.PrivacyWindow == PrivacyWindowAnswer.Accept)
            services.Later(behaviour.PrivacyWindowDelaySeconds, accepted.SetResult);
        return accepted.Task;
    }
}
