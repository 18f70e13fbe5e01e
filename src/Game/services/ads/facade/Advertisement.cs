/*
 * Stands between the game and one optional ad adapter. The TryShow methods apply the skip
 * switches, plus the no-ads state and gating for interstitials, then hand over to the plain Show
 * methods, which check only availability. Each of those wraps its attempt in an AdShow, which
 * collects the adapter's callbacks and on completion sends the watched report and answers the
 * caller. A successful ad started through a TryShow method restarts the shared interstitial
 * gating. Initialize has to run first, since it loads the no-ads state and starts the adapter.
 */
using _project.Game;
using _project.Game.Menus.Results;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Storage.Preferences;
using Tarvik.Advertisement.Analytics;

namespace Tarvik.Advertisement;

/// <summary>
/// The one ad facade: interstitials behind remote gating, rewarded ads on demand, the developer
/// panel's banner, the bought no-ads state, and an analytics report of every step and impression.
/// </summary>
/// <remarks>
/// Each show's callback runs exactly once: at once for refusals and skips, else when the adapter
/// reports completion, however many completions the network sends.
/// </remarks>
public sealed class Advertisement(
    AdvertisementConfig config,
    AdvertisementRemoteConfig remoteConfig,
    IAdAdapter? adapter = null
) : IInitializable, IDisposable, IInterstitialAds, IRewardedAds
{
    public const string ADS_BOUGHT = "adsBought";

    /// <summary>
    /// Set only while a banner is held; HideBanner uses it to know whether there is anything to
    /// hide.
    /// </summary>
    private IAdAdapter? _currentBannerAd;
    private string? _bannerPlacement;
    /// <summary>
    /// Interstitial requests refused by level or by count since the last restart of the gating.
    /// </summary>
    private int _interstitialRequestsCount;
    /// <summary>
    /// In seconds of real time since startup. It begins at zero, so the first cooldown is measured
    /// from the start of the game.
    /// </summary>
    private float _lastInterstitialShowingTimestamp;
    private bool _isNoAdsBought;

    public event Action? Initialized;

    public event Action? RewardedLoaded;

    public event Action<bool>? NoAdsStateChanged;

    /// <summary>Once per rewarded attempt, shown, skipped or unavailable, after the caller's callback.</summary>
    public event Action<bool>? RewardedWatched;

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// The pattern is false for a null adapter too, which is why the properties below may use
    /// adapter! after this check.
    /// </summary>
    public bool IsAdapterAvailable => adapter is { IsInitialized: true };

    public string AdapterName => adapter?.Name ?? "unavailable";

    public bool IsInterstitialAvailable => IsAdapterAvailable && adapter!.IsInterstitialAvailable;

    public bool IsRewardedAvailable => IsAdapterAvailable && adapter!.IsRewardedAvailable;

    public bool IsBannerAvailable => IsAdapterAvailable && adapter!.IsBannerAvailable;

    public bool IsBannerShown => !string.IsNullOrEmpty(_bannerPlacement);

    /// <summary>
    /// False once no-ads is bought, although rewarded ads can still be shown then: their path never
    /// looks at the purchase.
    /// </summary>
    public bool IsAdvertisementEnabled => IsAdapterAvailable && !_isNoAdsBought;

    public bool IsNoAdsBought => _isNoAdsBought;

    /// <summary>
    /// Covers shows started through the TryShow methods only; a direct Show call leaves it
    /// unchanged.
    /// </summary>
    public bool IsAdPlaying { get; private set; }

    public void Initialize()
    {
        _isNoAdsBought = PreferenceStore.Current.GetInt(ADS_BOUGHT, 0) != 0;
        if (adapter is null)
        {
            // With no adapter nothing else would ever raise Initialized, so listeners are told at
            // once.
            MarkInitialized();
            return;
        }
        adapter.Initialized -= OnAdapterInitialized;
        adapter.Initialized += OnAdapterInitialized;
        adapter.RewardedLoaded += OnRewardedLoaded;
        adapter.AdRevenuePaid -= OnAdRevenuePaid;
        adapter.AdRevenuePaid += OnAdRevenuePaid;
        // Comes after the subscriptions because an adapter may finish inside this call, as
        // EmptyAdAdapter does, and its event would otherwise be missed.
        adapter.Initialize();
    }

    public void Dispose()
    {
        if (adapter is null)
            return;
        adapter.Initialized -= OnAdapterInitialized;
        adapter.RewardedLoaded -= OnRewardedLoaded;
        adapter.AdRevenuePaid -= OnAdRevenuePaid;
    }

    void IInterstitialAds.TryShowInterstitial(
        string placement,
        int levelNumber,
        Action<bool> callback
    ) => TryShowInterstitial(placement, levelNumber, callback);

    void IRewardedAds.TryShowRewardedVideo(string placement, Action<bool> callback) =>
        TryShowRewardedVideo(placement, callback);

    public bool TryShowInterstitial(string placement, int levelNum, Action<bool>? callback)
    {
        if (config.IsSkipInterstitials || _isNoAdsBought)
        {
            // A skipped ad counts as success so that the game flow goes on. Nothing is reported to
            // analytics and the gating is not restarted.
            callback?.Invoke(true);
            return true;
        }
        if (!CanShowInterstitial(levelNum))
        {
            callback?.Invoke(false);
            return false;
        }
        // Set before the show call, because an adapter may complete inside it; setting it
        // afterwards would leave the flag on with no ad running.
        IsAdPlaying = true;
        return ShowInterstitial(
            placement,
            success =>
            {
                // Cleared before the caller's callback, which may start another ad; clearing it
                // later would wipe out that ad's flag.
                IsAdPlaying = false;
                // A canceled or failed ad leaves the counter and timestamp alone, so the next
                // request may pass straight away.
                if (success)
                    RestartGating();
                callback?.Invoke(success);
            }
        );
    }

    public bool ShowInterstitial(string placement, Action<bool>? callback)
    {
        if (!IsInterstitialAvailable)
        {
            SendAdsAvailableAnalytic(EAdType.INTERSTITIAL, EAdAction.NOT_AVAILABLE, placement);
            Log.Error($"[{nameof(Advertisement)}] Can't show interstitial ad");
            callback?.Invoke(false);
            return false;
        }
        var show = new AdShow(
            placement,
            (action, place) => SendAdsWatchedAnalytic(EAdType.INTERSTITIAL, action, place),
            callback
        );
        // AdShow keeps the first settled action, while IsSuccess is set separately. If a click
        // arrives before the watched callback, analytics gets CLICKED and the caller still gets
        // true.
        var shown = adapter!.ShowInterstitial(
            placement,
            watched =>
            {
                show.Settle(watched ? EAdAction.WATCHED : EAdAction.CANCELED);
                show.IsSuccess = watched;
            },
            () => show.Settle(EAdAction.CANCELED),
            show.Complete,
            null,
            () => show.Settle(EAdAction.CLICKED)
        );
        if (shown)
        {
            // Sent only once the adapter has accepted the show. With an adapter that completes
            // inside the call, the watched report has already gone out before these two.
            SendAdsAvailableAnalytic(EAdType.INTERSTITIAL, EAdAction.AVAILABLE, placement);
            SendAdsStartedAnalytic(EAdType.INTERSTITIAL, EAdAction.STARTED, placement);
            return true;
        }
        // A refused show must still answer its caller. IsSuccess stays false unless the adapter
        // reported a success, and both calls do nothing if the show has already settled and
        // completed.
        show.Settle(EAdAction.CANCELED);
        show.Complete();
        return false;
    }

    public bool TryShowRewardedVideo(string placement, Action<bool>? callback)
    {
        if (config.IsSkipRewarded)
        {
            callback?.Invoke(true);
            RewardedWatched?.Invoke(true);
            return true;
        }
        IsAdPlaying = true;
        return ShowRewardedVideo(
            placement,
            success =>
            {
                IsAdPlaying = false;
                // A watched rewarded ad restarts the interstitial gating as well, which puts off
                // the next interstitial.
                if (success)
                    RestartGating();
                callback?.Invoke(success);
            }
        );
    }

    public bool ShowRewardedVideo(string placement, Action<bool>? callback)
    {
        if (!IsRewardedAvailable)
        {
            SendAdsAvailableAnalytic(EAdType.REWARDED, EAdAction.NOT_AVAILABLE, placement);
            Log.Error($"[{nameof(Advertisement)}] Cant show rewarded ad");
            callback?.Invoke(false);
            RewardedWatched?.Invoke(false);
            return false;
        }
        var show = new AdShow(
            placement,
            (action, place) => SendAdsWatchedAnalytic(EAdType.REWARDED, action, place),
            success =>
            {
                callback?.Invoke(success);
                RewardedWatched?.Invoke(success);
            }
        );
        // Only the first callback marks success. The two that follow it both settle as CANCELED,
        // so an ad ended without its reward gives the caller false.
        var shown = adapter!.ShowRewarded(
            placement,
            () =>
            {
                show.Settle(EAdAction.WATCHED);
                show.IsSuccess = true;
            },
            () => show.Settle(EAdAction.CANCELED),
            () => show.Settle(EAdAction.CANCELED),
            show.Complete,
            null,
            () => show.Settle(EAdAction.CLICKED)
        );
        if (shown)
        {
            SendAdsAvailableAnalytic(EAdType.REWARDED, EAdAction.AVAILABLE, placement);
            SendAdsStartedAnalytic(EAdType.REWARDED, EAdAction.STARTED, placement);
            return true;
        }
        show.Settle(EAdAction.CANCELED);
        show.Complete();
        return false;
    }

    public void ShowBanner(string placement)
    {
        if (_isNoAdsBought)
            return;
        if (!IsBannerAvailable)
        {
            Log.Error($"[{nameof(Advertisement)}] Cant show banner ad");
            return;
        }
        // Drops the banner already held, so a new placement replaces the old one.
        HideBanner();
        _currentBannerAd = adapter;
        _currentBannerAd!.ShowBanner(placement, null, null, null);
        _bannerPlacement = placement;
    }

    /// <summary>Forgets the placement too, so the banner no longer counts as shown.</summary>
    public void HideBanner()
    {
        if (_currentBannerAd is not null)
        {
            _currentBannerAd.HideBanner();
            _currentBannerAd = null;
        }
        // Forgotten with the banner: a hidden banner must not read as shown, or nothing could
        // ever show one again.
        _bannerPlacement = null;
    }

    public void SetNoAdsState(bool isNoAds)
    {
        // Stored before the event is raised, so handlers that read IsNoAdsBought see the new
        // value.
        _isNoAdsBought = isNoAds;
        PreferenceStore.Current.SetInt(ADS_BOUGHT, isNoAds ? 1 : 0);
        // Turning the state off does not bring a hidden banner back; ShowBanner has to be called
        // again.
        if (isNoAds)
            HideBanner();
        NoAdsStateChanged?.Invoke(isNoAds);
    }

    public void SendAdsAvailableAnalytic(EAdType adType, EAdAction action, string placement) =>
        AdAnalytics.TrackAdAvailableAnalytic(AdapterName, adType, action, placement);

    public void SendAdsStartedAnalytic(EAdType adType, EAdAction action, string placement) =>
        AdAnalytics.TrackAdStartedAnalytic(AdapterName, adType, action, placement);

    public void SendAdsWatchedAnalytic(EAdType adType, EAdAction action, string placement) =>
        AdAnalytics.TrackAdWatchedAnalytic(AdapterName, adType, action, placement);

    // The placement does not count: every interstitial shares one counter and one cooldown.
    private bool CanShowInterstitial(int levelNum)
    {
        if (levelNum < remoteConfig.AdsInterstitialFirstShowAfterLevel)
        {
            // Requests below the first level are refused but still counted. With a first level of
            // 5 and a required count of 2, requests at levels 3 and 4 fill the count, and level 5
            // goes straight to the cooldown check.
            _interstitialRequestsCount++;
            return false;
        }
        // With a required count of 2 and a counter at 0, two requests are refused here and the
        // third moves on.
        if (_interstitialRequestsCount < remoteConfig.InterstitialRequestsCount)
        {
            _interstitialRequestsCount++;
            return false;
        }
        // The limit itself passes: with a cooldown of 30 and a last ad at 100, a request at 129 is
        // refused and one at 130 is allowed. A refusal here does not change the counter.
        return Time.RealtimeSinceStartup - _lastInterstitialShowingTimestamp
            >= remoteConfig.CooldownAfterShowingAnyAd;
    }

    private void RestartGating()
    {
        // Runs from the completion callback, so the cooldown is counted from the end of the ad,
        // not from its start.
        _lastInterstitialShowingTimestamp = Time.RealtimeSinceStartup;
        _interstitialRequestsCount = 0;
    }

    private void MarkInitialized()
    {
        // Keeps Initialized to a single raise even if the adapter reports more than once.
        if (IsInitialized)
            return;
        IsInitialized = true;
        Initialized?.Invoke();
    }

    private void OnAdapterInitialized() => MarkInitialized();

    private void OnRewardedLoaded() => RewardedLoaded?.Invoke();

    private static void OnAdRevenuePaid(AdRevenueData data) => AdAnalytics.TrackAdvRevenue(data);
}
