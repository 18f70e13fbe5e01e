using System.Globalization;
using Cordon.Engine.Localization;
using Cordon.Engine.Loop;

namespace Tarvibase.Consents.Flow;

/// <summary>
/// Runs the publisher's consent flow: the privacy window until accepted once, then the
/// consent-management banner where it applies. The flow runs at every start.
/// </summary>
public sealed class UserConsentManager
{
    private const string PREFIX = "[Nubra User Consent Manager] ";

    private string? _languageCode;

    /// <param name="settings">None in a build that ships without them: there is then no flow.</param>
    public UserConsentManager(
        UserConsentSettings? settings,
        UserConsentLocalization localization,
        IConsentManagementSdk sdk,
        IPrivacyWindow privacyWindow,
        IFirebaseConsent? firebaseConsent = null
    )
    {
        Settings = settings ?? new UserConsentSettings { Steps = [] };
        Localization = localization;
        Sdk = sdk;
        PrivacyWindow = privacyWindow;
        FirebaseConsent = firebaseConsent;
        if (settings is null)
        {
            Cordon.Engine.Diagnostics.Log.Error(
                "[Nubra User Consent Manager] Can't find User Consent Settings under Resources folder!"
            );
            return;
        }
        IsValid = settings.Steps.Any(s => s is GdprStep) && settings.Steps.Any(s => s is CmpStep);
        if (!IsValid)
        {
            Cordon.Engine.Diagnostics.Log.Error(
                "[Nubra User Consent Manager] Can't find GDPR or CMP step in User Consent Settings! They are necessary!"
            );
            return;
        }
        Log("5.2.2 version initialized!");
        Log($"Usercentrics ID is: {settings.UsercentricsId}");
    }

    public UserConsentSettings Settings { get; }
    public UserConsentLocalization Localization { get; }
    public UserConsentContext Context { get; } = new();
    public IConsentManagementSdk Sdk { get; }
    public IPrivacyWindow PrivacyWindow { get; }
    public IFirebaseConsent? FirebaseConsent { get; }

    /// <summary>False when the settings lack a privacy or banner step: there is then no flow at all.</summary>
    public bool IsValid { get; }

    public bool GdprConsent => Context.GdprConsent;

    /// <summary>
    /// Runs every step and then calls <paramref name="flowFinished"/>. A step that fails is logged and
    /// the flow still finishes, so the game goes on with the consent stored so far; a failure never
    /// grants consent of its own.
    /// </summary>
    public void StartFlow(Action flowFinished) => _ = RunFlow(flowFinished);

    private async Task RunFlow(Action flowFinished)
    {
        try
        {
            await Settings.InitStep.DoStep(this);
            foreach (var step in Settings.Steps)
            {
                if (step.IsStepReadyToDo(Context))
                    await step.DoStep(this);
                else
                    Log($"{step.GetType().Name} is skipped!");
            }
            Log("Qelt flow finished!");
        }
        catch (Exception exception)
        {
            LogError($"Consent flow step failed: {exception.Message}");
            Cordon.Engine.Diagnostics.Log.Exception(exception, "UserConsentManager->StartFlow");
        }
        flowFinished();
    }

    public bool NeedShowCmpButton()
    {
        var status = Context.UsercentricsReadyStatus;
        return status is { Consents.Count: > 0 }
            && (Context.CmpEverShown || Settings.IsCmpCountry(status.CountryCode));
    }

    /// <summary>
    /// Completes when the player accepts; from settings it changes nothing stored. A language given
    /// here is kept for the later shows; without one the window speaks the game's language, which
    /// on the first start is the device's own.
    /// </summary>
    public async Task ShowGdprWindow(bool fromSettings, string? languageCode = null)
    {
        if (!string.IsNullOrEmpty(languageCode))
            _languageCode = languageCode;
        var language = Localization.GetTexts(_languageCode ?? GameLanguageCode());
        var texts = new PrivacyWindowTexts(
            language.Header,
            string.Format(CultureInfo.InvariantCulture, language.Description, Settings.CompanyName),
            language.TermsButton,
            language.PrivacyButton,
            language.AcceptButton,
            Settings.TermsLink,
            Settings.PrivacyLink
        );
        Log("GDPR window is shown! Wait for confirmation");
        await PrivacyWindow.ShowAsync(texts, fromSettings);
        if (fromSettings)
            return;
        Context.GdprConsent = true;
        Log("GDPR consent received!");
    }

    // The game carries no culture data: the machine's culture is always the invariant one here.
    private static string GameLanguageCode() =>
        Localizer.Current.CurrentLanguage?.Code ?? Runtime.Current.Application.SystemLanguage;

    public Task ShowCmpFromSettings() => Settings.SettingsCmpStep.DoStep(this);

    internal static void Log(string message) =>
        Cordon.Engine.Diagnostics.Log.Info(PREFIX + message);

    internal static void LogWarning(string message) =>
        Cordon.Engine.Diagnostics.Log.Warning(PREFIX + message);

    internal static void LogError(string message) =>
        Cordon.Engine.Diagnostics.Log.Error(PREFIX + message);
}
