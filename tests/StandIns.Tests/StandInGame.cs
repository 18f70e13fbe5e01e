using System.Text.Json;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Storage.Preferences;
using Tarvibase.Analytics;
using Tarvibase.Analytics.AppMetrica;
using Tarvibase.Analytics.AppsFlyer;
using Tarvibase.Analytics.DevToDev;
using Tarvibase.Analytics.Facebook;
using Tarvibase.Analytics.Firebase;
using Tarvibase.Consents;
using Tarvibase.Sdk;

// The services keep class-level state that each host start resets; hosts never run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Cordon.StandIns.Tests;

/// <summary>
/// The outside services wired as the game wires them, over the stand-ins. Make it inside the test
/// method: the test framework waits for awaits still pending on the thread it set up itself.
/// </summary>
public sealed class StandInGame : IDisposable
{
    public const string ApiKey = "appmetrica-secret-key";

    /// <param name="more">Modules bound after the analytics, as a scene's would be.</param>
    public StandInGame(
        StandInSettings settings,
        ISimulatedAdView? adView = null,
        params IInstaller[] more
    )
        : this(null, settings, adView, more) { }

    /// <param name="dataFolder">A folder an earlier game left, to start again on.</param>
    public StandInGame(
        string? dataFolder,
        StandInSettings settings,
        ISimulatedAdView? adView = null,
        params IInstaller[] more
    )
    {
        Host = new HeadlessHost(
            new HeadlessHostOptions
            {
                Assemblies =
                [
                    typeof(_project.GameAssembly).Assembly,
                    typeof(StandInSettings).Assembly,
                ],
                DataFolder = dataFolder,
            }
        );
        Prefs = PreferenceStore.Of(Host.Runtime);
        Project = ProjectContext.Create([
            new StandInsInstaller(settings, adView: adView),
            new NubraConsentScriptableInstaller
            {
                Settings = new() { SupportedCountryCodes = ["de"] },
            },
            new SdkScriptableInstaller
            {
                Installers =
                [
                    new AppMetricaScriptableInstaller
                    {
                        AppMetricaConfig = new() { ApiKey = ApiKey },
                    },
                    new AppsFlyerScriptableInstaller
                    {
                        AppsFlyerConfig = new() { DevKey = "af-dev-key", AppId = "cordon" },
                    },
                    new FirebaseScriptableInstaller { FirebaseConfig = new() },
                    new Dev2DevScriptableInstaller
                    {
                        // The one service that may run only with consent.
                        Dev2DevConfig = new()
                        {
                            AndroidAppId = "dtd-cordon",
                            WaitConsentDecision = true,
                            InitOnlyIfConsentAccepted = true,
                        },
                    },
                    new FacebookScriptableInstaller
                    {
                        FacebookConfig = new() { WaitConsentDecision = true },
                    },
                ],
            },
            new AnalyticsScriptableInstaller
            {
                Installers =
                [
                    new AppsFlyerAnalyticsWrapperScriptableInstaller(),
                    new FacebookAnalyticsWrapperScriptableInstaller(),
                    new AppMetricaAnalyticsWrapperScriptableInstaller(),
                    new FirebaseAnalyticsScriptableInstaller(),
                    new Dev2DevAnalyticsWrapperScriptableInstaller(),
                ],
            },
            .. more,
        ]);
    }

    public HeadlessHost Host { get; }

    public PreferenceStore Prefs { get; }

    public ProjectContext Project { get; }

    public IConsentProvider Consent => Project.Container.Resolve<IConsentProvider>();

    public T Resolve<T>() => Project.Container.Resolve<T>();

    public string JournalPath => Path.Combine(Host.DataFolder, "services", ServiceJournal.FILE);

    /// <summary>The journal's lines as (service, call, name), in the order the calls arrived.</summary>
    public List<(string Service, string Call, string? Name)> Journal() =>
        !FlushJournal() ? []
        : !File.Exists(JournalPath) ? []
        :
        [
            .. File.ReadAllLines(JournalPath)
                .Select(line => JsonDocument.Parse(line).RootElement)
                .Select(e =>
                    (
                        e.GetProperty("service").GetString()!,
                        e.GetProperty("call").GetString()!,
                        e.TryGetProperty("name", out var name) ? name.GetString() : null
                    )
                ),
        ];

    /// <summary>Waits until every journal line so far is in the file; true when it got there.</summary>
    public bool FlushJournal() =>
        Resolve<StandInServices>().Journal.Flush().Wait(TimeSpan.FromSeconds(10));

    public bool AllStarted(params ISdkInitializer[] initializers) =>
        initializers.All(i => i.IsInitialized);

    public void Dispose() => Host.Dispose();
}
