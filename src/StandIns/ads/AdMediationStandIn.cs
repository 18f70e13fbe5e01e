/*
 * Plays the part of an ad mediation network, keyed by ad unit id. A load waits out its delay and
 * puts the id in the loaded set; showing takes it out again and hands over to Run, which halts the
 * game, awaits the view and raises the notices in order. Banners skip loading and go straight to
 * the view. Outcomes reach the game through Notified, mostly from scheduled callbacks or Run, but
 * revenue from a worker thread.
 */
using System.Numerics;
using Cordon.Engine.Audio;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Loop;
using Tarvik.Advertisement.Applovin;

namespace Cordon.StandIns;

/// <summary>
/// The ad network on this machine. Loads take a while and may be set to fail; a shown ad covers
/// the screen, halts game time and silences the game while real time runs on; a rewarded ad
/// watched to its end sends its reward before it is hidden; every impression pays a little,
/// reported from a worker thread as a real network's revenue is.
/// </summary>
public sealed class AdMediationStandIn(StandInServices services, ISimulatedAdView? view = null)
    : IAdMediationSdk
{
    private const string SERVICE = "ads";
    private const string NETWORK = "Simulated";

    private readonly AdsBehaviour behaviour = services.Settings.Ads;
    private readonly ISimulatedAdView adView = view ?? new HeadlessAdView(services);
    /// <summary>
    /// Ids whose load has finished and which have not been asked to show since. Interstitial and
    /// rewarded ads share the set, so the formats need different ids to be told apart.
    /// </summary>
    private readonly HashSet<string> loaded = [];
    private readonly Runtime runtime = Runtime.Current;
    /// <summary>
    /// True from the accepted request until just before the Hidden notice, or until Run fails.
    /// </summary>
    private bool isShowing;
    private string bannerPlacement = "";

    public event Action<MediationSdkConfiguration>? SdkInitialized;

    public event Action<MediationNotice>? Notified;

    public bool IsShowing => isShowing;

    // The key is a secret of the publisher's account: it never reaches the journal.
    public void SetSdkKey(string sdkKey) => Journal("SetSdkKey", null, []);

    public void InitializeSdk()
    {
        Journal("InitializeSdk", null, []);
        // The event is read when the delay ends, so a handler attached after this call but before
        // then still hears it.
        services.Later(
            behaviour.StartDelaySeconds,
            () => SdkInitialized?.Invoke(new MediationSdkConfiguration(behaviour.Country))
        );
    }

    public void SetHasUserConsent(bool hasUserConsent) =>
        Journal("SetHasUserConsent", null, [new("consent", hasUserConsent)]);

    public void LoadInterstitial(string adUnitId) => Load(MediationFormat.Interstitial, adUnitId);

    public bool IsInterstitialReady(string adUnitId) => loaded.Contains(adUnitId);

    public void ShowInterstitial(string adUnitId, string placement) =>
        Show(MediationFormat.Interstitial, adUnitId, placement);

    public void LoadRewardedAd(string adUnitId) => Load(MediationFormat.Rewarded, adUnitId);

    public bool IsRewardedAdReady(string adUnitId) => loaded.Contains(adUnitId);

    public void ShowRewardedAd(string adUnitId, string placement) =>
        Show(MediationFormat.Rewarded, adUnitId, placement);

    public void CreateBanner(string adUnitId, BannerPosition position) =>
        Journal("CreateBanner", null, [new("position", position.ToString())]);

    public void SetBannerBackgroundColor(string adUnitId, Vector4 color) =>
        Journal("SetBannerBackgroundColor", null, []);

    public void SetBannerPlacement(string adUnitId, string placement)
    {
        bannerPlacement = placement;
        Journal("SetBannerPlacement", placement, []);
    }

    public void ShowBanner(string adUnitId)
    {
        Journal("ShowBanner", bannerPlacement, []);
        adView.ShowBanner(bannerPlacement);
        // Each call counts as a new impression and is paid for, even when the banner is already
        // up.
        PayLater(MediationFormat.Banner, adUnitId, "banner", bannerPlacement);
    }

    public void HideBanner(string adUnitId)
    {
        Journal("HideBanner", null, []);
        adView.HideBanner();
    }

    public void ShowMediationDebugger() => Journal("ShowMediationDebugger", null, []);

    public void ShowCreativeDebugger() => Journal("ShowCreativeDebugger", null, []);

    private void Load(MediationFormat format, string adUnitId)
    {
        Journal("Load" + format, null, []);
        services.Later(
            behaviour.LoadDelaySeconds,
            () =>
            {
                if (behaviour.FailLoad)
                {
                    Notify(new(format, MediationEvent.LoadFailed, adUnitId));
                    return;
                }
                // Added before the notice, so a handler of Loaded can show the ad at once.
                loaded.Add(adUnitId);
                Notify(new(format, MediationEvent.Loaded, adUnitId, Info(format, adUnitId, "")));
            }
        );
    }

    private void Show(MediationFormat format, string adUnitId, string placement)
    {
        Journal("Show" + format, placement, []);
        // One ad at a time, and only a loaded one; a failed display uses up the loaded ad.
        var canShow = loaded.Remove(adUnitId) && !behaviour.FailShow && !isShowing;
        // Remove is evaluated first, so a request refused because another ad is running also uses
        // up its id, which then needs a new load.
        if (!canShow)
        {
            // Scheduled even with no delay, so that the caller's Show returns before it hears of
            // the failure.
            services.Later(0f, () => Notify(new(format, MediationEvent.DisplayFailed, adUnitId)));
            return;
        }
        // Set before Run starts, because Run yields before it covers the screen and a second
        // request in the same frame must already be refused.
        isShowing = true;
        _ = Run(format, adUnitId, placement);
    }

    private async Task Run(MediationFormat format, string adUnitId, string placement)
    {
        var info = Info(format, adUnitId, placement);
        var time = runtime.Time;
        var audio = AudioSystem.Of(runtime);
        // Remembered before muting, so that both the normal end and the catch block can restore
        // it: 0.8 goes to 0 and back to 0.8.
        var volume = audio.MasterVolume;
        try
        {
            // Started on the main thread, so every await resumes there in a later frame.
            await Task.Yield();
            time.IsHalted = true;
            audio.MasterVolume = 0f;
            Notify(new(format, MediationEvent.Displayed, adUnitId, info));
            var result = await adView.Show(new SimulatedAd(format, placement, behaviour.AdSeconds));
            // Time and sound come back before the closing notices, so their handlers run in a game
            // that is moving again.
            time.IsHalted = false;
            audio.MasterVolume = volume;
            Journal(
                "AdClosed",
                placement,
                [new("format", format.ToString()), new("watched", result.WatchedToEnd)]
            );
            if (result.Clicked)
                Notify(new(format, MediationEvent.Clicked, adUnitId, info));
            // An ad closed early gives no reward but is still paid below. With AdSeconds at 5 and
            // the headless answer set to Close, it ends after 2.5 seconds unwatched.
            if (format == MediationFormat.Rewarded && result.WatchedToEnd)
                Notify(new(format, MediationEvent.ReceivedReward, adUnitId, info));
            PayLater(format, adUnitId, format.ToString().ToUpperInvariant(), placement);
            // Cleared before Hidden is raised, so that a handler may show the next loaded ad
            // straight away.
            isShowing = false;
            Notify(new(format, MediationEvent.Hidden, adUnitId, info));
        }
        catch (Exception exception)
        {
            // Undoes the halt and the mute whatever step failed, or the game would stay frozen and
            // silent. Exceptions from notice handlers do not lead here, since Notify keeps them.
            time.IsHalted = false;
            audio.MasterVolume = volume;
            isShowing = false;
            Log.Exception(exception, "AdMediationStandIn->Run");
            Notify(new(format, MediationEvent.DisplayFailed, adUnitId));
        }
    }

    // A network reports revenue from its own thread; the game must bring it home itself.
    private void PayLater(
        MediationFormat format,
        string adUnitId,
        string adFormat,
        string placement
    )
    {
        // The journal line and the notice are made on the calling thread; only the delivery moves
        // to a worker.
        Journal(
            "RevenuePaid",
            placement,
            [new("format", adFormat), new("revenue", behaviour.Revenue), new("currency", "USD")]
        );
        var notice = new MediationNotice(
            format,
            MediationEvent.RevenuePaid,
            adUnitId,
            Info(format, adUnitId, placement) with
            {
                AdFormat = adFormat,
            }
        );
        // Nothing orders this against the caller's next steps, so the revenue notice may arrive
        // before or after Hidden.
        _ = Task.Run(() => Notify(notice));
    }

    /// <summary>
    /// Logs what a handler throws instead of passing it on, which keeps Run's sequence going and
    /// the unawaited worker task from failing unseen. A handler that throws does stop the handlers
    /// after it for that notice.
    /// </summary>
    private void Notify(MediationNotice notice)
    {
        try
        {
            Notified?.Invoke(notice);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "AdMediationStandIn->Notify");
        }
    }

    /// <summary>
    /// The third value joins network and format, such as Simulated_Rewarded. The revenue is the
    /// same configured amount for every format, and is present in the notice of a load too.
    /// </summary>
    private MediationAdInfo Info(MediationFormat format, string adUnitId, string placement) =>
        new(
            adUnitId,
            NETWORK,
            $"{NETWORK}_{format}",
            placement,
            format.ToString(),
            behaviour.Revenue
        );

    private void Journal(string call, string? name, KeyValuePair<string, object?>[] args) =>
        services.Journal.Write(SERVICE, call, name, args);
}
