using System.Text.Json;
using Cordon.Engine.Injection;
using Tarvik.Advertisement;
using Tarvik.Advertisement.Applovin;
using Tarvik.Routines;

namespace Cordon.StandIns.Tests.Ads;

/// <summary>
/// The ad facade over the mediation adapter and the simulated network, beside the analytics
/// services it reports to. Make it inside the test method, as <see cref="StandInGame"/>.
/// </summary>
public sealed class AdsGame : IDisposable
{
    public static readonly ApplovinAdConfig Mediation = new()
    {
        AdapterName = "applovin",
        SdkKey = "mediation-secret-key",
        AndroidInterstitialAdUnitId = "inter-unit",
        AndroidRewardedAdUnitId = "rewarded-unit",
        AndroidBannerAdUnitId = "banner-unit",
    };

    public AdsGame(AdsBehaviour? ads = null, ISimulatedAdView? view = null)
    {
        Game = new StandInGame(
            new StandInSettings { Ads = ads ?? new AdsBehaviour() },
            view,
            new RoutinesInstaller(),
            new AdvertisementMonoInstaller(
                new AdvertisementConfig
                {
                    AdapterType = new ApplovinAdMonoInstallersInstaller(Mediation),
                }
            )
        );
        // Revenue comes on the network's own thread, so the list is kept under a lock.
        Sdk.Notified += notice =>
        {
            lock (notices)
                notices.Add(notice.Event);
        };
    }

    public StandInGame Game { get; }

    public Advertisement Ads => Game.Resolve<Advertisement>();

    public ApplovinAdAdapter Adapter => Game.Resolve<ApplovinAdAdapter>();

    public AdMediationStandIn Sdk => Game.Resolve<AdMediationStandIn>();

    private readonly List<MediationEvent> notices = [];

    /// <summary>What the network has told the adapter so far, in the order it told it.</summary>
    public List<MediationEvent> Notices
    {
        get
        {
            lock (notices)
                return [.. notices];
        }
    }

    public bool RunUntil(Func<bool> condition, int seconds = 20) =>
        Game.Host.RunUntil(condition, seconds * 60);

    /// <summary>The journal's full lines of one service.</summary>
    public List<JsonElement> Lines(string service)
    {
        Assert.True(Game.FlushJournal());
        return File.Exists(Game.JournalPath)
            ?
            [
                .. File.ReadAllLines(Game.JournalPath)
                    .Select(line => JsonDocument.Parse(line).RootElement)
                    .Where(e => e.GetProperty("service").GetString() == service),
            ]
            : [];
    }

    /// <summary>Firebase's ad events as "name:action", in the order they went out.</summary>
    public List<string> AdEvents() =>
        [
            .. Lines("firebase")
                .Where(e =>
                    e.GetProperty("call").GetString() == "LogEvent"
                    && e.GetProperty("name").GetString()!.StartsWith("video_ads_")
                )
                .Select(e =>
                    $"{e.GetProperty("name").GetString()}:{e.GetProperty("args").GetProperty("action").GetString()}"
                ),
        ];

    public int Calls(string call) =>
        Lines("ads").Count(e => e.GetProperty("call").GetString() == call);

    public void Dispose() => Game.Dispose();

    private sealed class RoutinesInstaller : IInstaller
    {
        public void Install(Container container) =>
            container
                .Bind<ProjectRoutinesRunner>()
                .FromNewComponentOnNewObject("ProjectRoutinesRunner")
                .AsSingle();
    }
}
