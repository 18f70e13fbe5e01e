using _project.Loading;
using Cordon.Content.Tuning;
using Cordon.Content.Views;
using Cordon.Engine.Injection;
using Tarvibase.ABTesting;
using Tarvibase.Analytics;
using Tarvibase.Analytics.AppMetrica;
using Tarvibase.Analytics.AppsFlyer;
using Tarvibase.Analytics.DevToDev;
using Tarvibase.Analytics.Facebook;
using Tarvibase.Analytics.Firebase;
using Tarvibase.BuildInfo;
using Tarvibase.Consents;
using Tarvibase.Consents.Flow;
using Tarvibase.Sdk;
using Tarvibase.Sessions;
using Tarvik.DevicePower;
using Tarvik.DevTools;
using Tarvik.DevTools.Pages;
using Tarvik.Vibrations;

namespace Cordon.Content.Services;

/// <summary>
/// The project container's modules as the game ships them, in binding order: the texts; consent, whose
/// decision the SDKs wait on; the facade before remote configuration, which reports through it.
/// The outside services and the device tier are bound ahead of these (see GameStart).
/// </summary>
public static class ProjectServices
{
    public static UserConsentSettings ConsentSettings { get; } =
        new()
        {
            UsercentricsId = "cordon-consent",
            CompanyName = "Cordon",
            TermsLink = "https://cordon.example/terms",
            PrivacyLink = "https://cordon.example/privacy",
            SupportedCountryCodes =
            [
                "at",
                "be",
                "de",
                "dk",
                "es",
                "fr",
                "gb",
                "it",
                "nl",
                "pl",
                "se",
            ],
        };

    public static ConsentConfig Consent { get; } =
        new() { IsAutoRun = true, IsNecessaryToWaitConsent = true };

    public static VibrationsConfig Vibrations { get; } = new();

    public static DevicePowerDetectorConfig DevicePower { get; } = new();

    /// <summary>
    /// The top bar along the top's middle and the "DEBUG" button in the bottom left corner, where
    /// neither the menu (its logo, gear and balance, its tab bar) nor the HUD has buttons.
    /// </summary>
    public static DevToolConfig DevTools { get; } =
        new()
        {
            TopAreaRect = new(0.26f, 0.002f, 0.42f, 0.045f),
            ShowButtonAreaRect = new(0.005f, 0.92f, 0.14f, 0.05f),
        };

    /// <param name="isDevelopment">Binds the developer panel; the shipped game leaves it out.</param>
    public static IReadOnlyList<IInstaller> Modules(bool isDevelopment = false) =>
        [
            new TextsInstaller(),
            new NubraConsentScriptableInstaller
            {
                Config = Consent,
                Settings = ConsentSettings,
                Localization = ConsentTexts.PrivacyWindow,
            },
            Sdks(),
            Analytics(),
            new AnalyticPortInstaller(),
            new SessionInfoScriptableInstaller(),
            RemoteConfigsModule.Installer(),
            new ABTestingScriptableInstaller(),
            new BuildInfoScriptableInstaller(),
            new LoadingGatesInstaller(),
            new DevToolScriptableInstaller
            {
                Config = DevTools,
                ModulesInstallers =
                [
                    new AppDevToolModuleInstaller(),
                    new AppDataDevToolModuleInstaller(),
                    new AppScenesDevToolModuleInstaller(),
                    new VisualProfilerModuleInstaller(),
                ],
                IsDevelopment = isDevelopment,
            },
        ];

    private static SdkScriptableInstaller Sdks() =>
        new()
        {
            Installers =
            [
                new AppMetricaScriptableInstaller
                {
                    AppMetricaConfig = new()
                    {
                        ApiKey = "cordon-appmetrica",
                        WaitConsentDecision = true,
                    },
                },
                new AppsFlyerScriptableInstaller
                {
                    AppsFlyerConfig = new()
                    {
                        DevKey = "cordon-appsflyer",
                        AppId = "cordon",
                        WaitConsentDecision = true,
                    },
                },
                // Remote configuration waits on this start: it runs while the player reads the
                // privacy window, and a refusal never holds it back.
                new FirebaseScriptableInstaller { FirebaseConfig = new() },
                new Dev2DevScriptableInstaller
                {
                    Dev2DevConfig = new()
                    {
                        AndroidAppId = "cordon-devtodev",
                        WaitConsentDecision = true,
                        InitOnlyIfConsentAccepted = true,
                    },
                },
                new FacebookScriptableInstaller
                {
                    FacebookConfig = new() { WaitConsentDecision = true },
                },
            ],
        };

    private static AnalyticsScriptableInstaller Analytics() =>
        new()
        {
            Installers =
            [
                new AppsFlyerAnalyticsWrapperScriptableInstaller(),
                new FacebookAnalyticsWrapperScriptableInstaller(),
                new AppMetricaAnalyticsWrapperScriptableInstaller(),
                new FirebaseAnalyticsScriptableInstaller(),
                new Dev2DevAnalyticsWrapperScriptableInstaller(),
            ],
        };
}
