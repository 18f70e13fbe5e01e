/*
 * Drives interstitial, rewarded and banner ads through the mediation SDK for the ad facade.
 * IInitializable.Initialize only hooks consent and fills the format table; the public Initialize
 * copies the ad unit ids and starts the SDK, whose answer in OnInitialized subscribes to notices
 * and loads the first ads. A show hands the ad to the SDK and returns; its outcome comes later
 * through OnNotified, which routes it by format to a handler that posts the callbacks stored by
 * the base class. For interstitial and rewarded ads, a hidden or failed display loads the next
 * one, and a failed load goes through Retry.
 */
using System.Collections;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Routines;
using Tarvibase.Consents;
using Tarvik.Routines;

namespace Tarvik.Advertisement.Applovin;

/// <summary>
/// The ad network over the mediation SDK: keeps one interstitial and one rewarded ad loaded,
/// retries failed loads after 2, 4, 8... seconds, follows the consent decision and turns the
/// SDK's notifications into the facade's callbacks on the main thread.
/// </summary>
/// <remarks>
/// The SDK may call back on its own thread. Everything the game hears, paid revenue included, is
/// posted to the main thread; only the reward flag is written where the notice arrives, and the
/// hidden notice that reads it comes after it.
/// </remarks>
public sealed class ApplovinAdAdapter(
    ApplovinAdConfig config,
    IAdMediationSdk sdk,
    ProjectRoutinesRunner routines,
    IConsentProvider consentProvider
) : BaseAdAdapter, IInitializable, IDisposable
{
    public const string MEDIATOR = "AppLovin";
    public const string CURRENCY = "USD";

    private readonly MainThreadQueue _mainThread = Runtime.Current.MainThread;
    /// <summary>
    /// Keys are lower case because ToAdType lowers its input before the lookup; a key with a
    /// capital would never match.
    /// </summary>
    private readonly Dictionary<string, EAdType> _adFormats = [];
    private string _interstitialAdUnitId = "";
    private string _rewardedAdUnitId = "";
    private string _bannerAdUnitId = "";
    /// <summary>
    /// Counts failed loads in a row and serves as the exponent of the next wait; a successful load
    /// sets it back to 0.
    /// </summary>
    private int _interstitialRetryAttempt;
    private int _rewardedRetryAttempt;
    /// <summary>
    /// Volatile because ShowRewarded clears it on the caller's thread while the reward and hidden
    /// notices may use it on the SDK's thread.
    /// </summary>
    private volatile bool _isRewarded;
    /// <summary>
    /// Written once the SDK has started and read for each revenue record, possibly on different
    /// threads.
    /// </summary>
    private volatile string _countryCode = "";
    /// <summary>
    /// The two flags let one SDK event serve both subscriptions: OnNotified drops full-screen
    /// notices until the first is set and banner notices until the second is set.
    /// </summary>
    private bool _isAdsSubscribed;
    private bool _isBannersSubscribed;

    public override event Action? RewardedLoaded;

    public override event Action? InterstitialLoaded;

    /// <summary>
    /// Asks the SDK at each read, so the answer can change between a check and a later show;
    /// ShowInterstitial therefore checks again.
    /// </summary>
    public override bool IsInterstitialAvailable => sdk.IsInterstitialReady(_interstitialAdUnitId);

    public override bool IsRewardedAvailable => sdk.IsRewardedAdReady(_rewardedAdUnitId);

    /// <summary>
    /// True means that a banner unit id is configured, not that a banner has loaded.
    /// </summary>
    public override bool IsBannerAvailable => !string.IsNullOrEmpty(_bannerAdUnitId);

    public int InterstitialRetryAttempt => _interstitialRetryAttempt;

    public int RewardedRetryAttempt => _rewardedRetryAttempt;

    /// <summary>
    /// Kept apart from the public Initialize by explicit implementation: this one prepares consent
    /// and the lookup table without starting the SDK, which waits for the facade's call.
    /// </summary>
    void IInitializable.Initialize()
    {
        // Subscribing first and then asking for the present decision covers both a choice already
        // made and one made later.
        consentProvider.UserConsentChanged += OnUserConsentChanged;
        CheckUserConsent();
        _adFormats["inter"] = EAdType.INTERSTITIAL;
        _adFormats["interstitial"] = EAdType.INTERSTITIAL;
        _adFormats["rewarded"] = EAdType.REWARDED;
        _adFormats["banner"] = EAdType.BANNER;
    }

    public void Dispose()
    {
        // Removing a handler that was not added does nothing, so this also works when the SDK was
        // never started.
        consentProvider.UserConsentChanged -= OnUserConsentChanged;
        sdk.SdkInitialized -= OnInitialized;
        sdk.Notified -= OnNotified;
    }

    public override void Initialize()
    {
        Name = config.AdapterName;
        // The ids must be in place before the SDK starts, as OnInitialized loads with them
        // straight away.
        _interstitialAdUnitId = config.AndroidInterstitialAdUnitId;
        _rewardedAdUnitId = config.AndroidRewardedAdUnitId;
        _bannerAdUnitId = config.AndroidBannerAdUnitId;
        // Subscribed before InitializeSdk, so that an answer given during that call is not missed.
        sdk.SdkInitialized += OnInitialized;
        // A known consent decision reaches the SDK before it starts; OnInitialized passes it on
        // once more after the start.
        CheckUserConsent();
        sdk.SetSdkKey(config.SdkKey);
        sdk.InitializeSdk();
    }

    public void SetUserConsent(bool hasConsent) => sdk.SetHasUserConsent(hasConsent);

    public void CheckUserConsent()
    {
        // While the user has not decided, nothing is sent, so the SDK is not told of a refusal
        // that was never made.
        if (consentProvider.HasUserConsentDecision)
            SetUserConsent(consentProvider.HasUserConsent);
    }

    public override bool ShowInterstitial(string placement)
    {
        if (IsInterstitialAvailable)
        {
            // True from this method means the SDK was asked to show the ad; whether it appeared is
            // told later by a Displayed or DisplayFailed notice.
            sdk.ShowInterstitial(_interstitialAdUnitId, placement);
            Log("Interstitial is ready");
            return true;
        }
        // With no ad ready, no notice will follow, so fail and complete are called here, in that
        // order and before the method returns false.
        InterstitialFailCallback?.Invoke();
        InterstitialCompleteCallback?.Invoke();
        Log("Interstitial is not ready");
        return false;
    }

    public override bool ShowRewarded(string placement)
    {
        // Cleared before each show, or a reward earned in an earlier ad would make a dismissed one
        // count as a success.
        _isRewarded = false;
        if (IsRewardedAvailable)
        {
            sdk.ShowRewardedAd(_rewardedAdUnitId, placement);
            Log("Rewarded is ready");
            return true;
        }
        Log("Rewarded is not ready");
        RewardedFailCallback?.Invoke();
        RewardedCompleteCallback?.Invoke();
        return false;
    }

    public override bool ShowBanner(string placement)
    {
        // An empty placement is not passed on, which leaves the SDK with whatever placement it
        // had.
        if (!string.IsNullOrEmpty(placement))
            sdk.SetBannerPlacement(_bannerAdUnitId, placement);
        sdk.ShowBanner(_bannerAdUnitId);
        return true;
    }

    public override bool HideBanner()
    {
        sdk.HideBanner(_bannerAdUnitId);
        return true;
    }

    public void LoadInterstitial() => sdk.LoadInterstitial(_interstitialAdUnitId);

    public void LoadRewardedAd()
    {
        sdk.LoadRewardedAd(_rewardedAdUnitId);
        Log("Try to load Rewarded");
    }

    /// <summary>
    /// Banners are set up apart from OnInitialized, and their notices are ignored until this runs.
    /// The flag and the subscription come before CreateBanner so that its first load notice is
    /// heard.
    /// </summary>
    public void InitializeBannerAds()
    {
        _isBannersSubscribed = true;
        SubscribeNotices();
        sdk.CreateBanner(_bannerAdUnitId, BannerPosition.BottomCenter);
        sdk.SetBannerBackgroundColor(_bannerAdUnitId, config.BannerBackgroundColor);
        Log("Banner initialized");
    }

    public void ShowMediationDebugger() => sdk.ShowMediationDebugger();

    public void ShowCreativeDebugger() => sdk.ShowCreativeDebugger();

    /// <summary>A format text in any case; anything unknown is NONE.</summary>
    public EAdType ToAdType(string? adFormat) =>
        adFormat is not null && _adFormats.TryGetValue(adFormat.ToLowerInvariant(), out var type)
            ? type
            : EAdType.NONE;

    private void OnInitialized(MediationSdkConfiguration configuration)
    {
        // The country is stored before the subscription, as revenue records built from notices
        // carry it.
        _countryCode = configuration.CountryCode;
        // The flag and the subscription must precede the two loads, or a quick Loaded or
        // LoadFailed notice would be dropped and no retry would start.
        _isAdsSubscribed = true;
        SubscribeNotices();
        LoadInterstitial();
        LoadRewardedAd();
        MarkAsInitialized();
        CheckUserConsent();
    }

    /// <summary>
    /// Both OnInitialized and InitializeBannerAds call this, in either order. Removing the handler
    /// before adding it keeps a single subscription, so no callback or revenue record is doubled.
    /// </summary>
    private void SubscribeNotices()
    {
        sdk.Notified -= OnNotified;
        sdk.Notified += OnNotified;
    }

    private void OnUserConsentChanged(bool hasConsent) => SetUserConsent(hasConsent);

    /// <summary>
    /// Runs on whichever thread the SDK uses. A notice whose format is not yet switched on matches
    /// no case and is dropped.
    /// </summary>
    private void OnNotified(MediationNotice notice)
    {
        switch (notice.Format)
        {
            case MediationFormat.Interstitial when _isAdsSubscribed:
                OnInterstitialNotice(notice);
                break;
            case MediationFormat.Rewarded when _isAdsSubscribed:
                OnRewardedNotice(notice);
                break;
            case MediationFormat.Banner when _isBannersSubscribed:
                OnBannerNotice(notice);
                break;
        }
    }

    private void OnInterstitialNotice(MediationNotice notice)
    {
        switch (notice.Event)
        {
            case MediationEvent.Loaded:
                Log("Interstitial loaded");
                _interstitialRetryAttempt = 0;
                Post(() => InterstitialLoaded?.Invoke());
                break;
            case MediationEvent.LoadFailed:
                Log("Interstitial failed to load");
                // Raised before Retry, so the first failure passes 1 and waits 2 seconds, and the
                // third in a row passes 3 and waits 8.
                _interstitialRetryAttempt++;
                Retry(_interstitialRetryAttempt, LoadInterstitial);
                break;
            case MediationEvent.Displayed:
                Log("Interstitial started");
                // The property is read when the posted action runs, not when the notice arrives.
                Post(() => InterstitialStartedCallback?.Invoke());
                break;
            case MediationEvent.Clicked:
                Log("Interstitial clicked");
                Post(() => InterstitialClickedCallback?.Invoke());
                break;
            case MediationEvent.DisplayFailed:
                // The failed ad is no longer counted on, so a new load is asked for at once,
                // without the wait used after a failed load.
                LoadInterstitial();
                Post(() =>
                {
                    InterstitialFailCallback?.Invoke();
                    InterstitialCompleteCallback?.Invoke();
                });
                break;
            case MediationEvent.Hidden:
                LoadInterstitial();
                Post(() =>
                {
                    // Hidden is the successful end of an interstitial: success gets true, and
                    // complete follows it.
                    InterstitialSuccessCallback?.Invoke(true);
                    InterstitialCompleteCallback?.Invoke();
                });
                break;
            case MediationEvent.RevenuePaid:
                OnRevenuePaid(notice);
                break;
        }
    }

    private void OnRewardedNotice(MediationNotice notice)
    {
        switch (notice.Event)
        {
            case MediationEvent.Loaded:
                Log("Rewarded loaded");
                _rewardedRetryAttempt = 0;
                Post(() => RewardedLoaded?.Invoke());
                break;
            case MediationEvent.LoadFailed:
                Log("Fail to load Rewarded");
                _rewardedRetryAttempt++;
                Retry(_rewardedRetryAttempt, LoadRewardedAd);
                break;
            case MediationEvent.Displayed:
                Log("Rewarded started");
                Post(() => RewardedStartedCallback?.Invoke());
                break;
            case MediationEvent.Clicked:
                Log("Rewarded clicked");
                Post(() => RewardedClickedCallback?.Invoke());
                break;
            case MediationEvent.DisplayFailed:
                Log("Failed to display Rewarded");
                LoadRewardedAd();
                Post(() => RewardedCompleteCallback?.Invoke());
                break;
            case MediationEvent.ReceivedReward:
                Log("Rewarded Received Reward");
                // Only noted here; the player's success callback waits until the ad is hidden.
                _isRewarded = true;
                break;
            case MediationEvent.Hidden:
                Log("Rewarded dismissed");
                // Chosen now: a show that starts before the post runs clears the flag.
                var finish = _isRewarded ? RewardedSuccessCallback : RewardedDismissCallback;
                LoadRewardedAd();
                Post(() =>
                {
                    // Exactly one of success and dismiss was picked above, and complete follows it
                    // in either case.
                    finish?.Invoke();
                    RewardedCompleteCallback?.Invoke();
                });
                break;
            case MediationEvent.RevenuePaid:
                OnRevenuePaid(notice);
                break;
        }
    }

    private void OnBannerNotice(MediationNotice notice)
    {
        switch (notice.Event)
        {
            case MediationEvent.Loaded:
                Post(() => BannerLoadedCallback?.Invoke());
                break;
            case MediationEvent.LoadFailed:
                Post(() => BannerLoadFailedCallback?.Invoke());
                break;
            case MediationEvent.Clicked:
                Post(() => BannerClickedCallback?.Invoke());
                break;
            case MediationEvent.RevenuePaid:
                OnRevenuePaid(notice);
                break;
        }
    }

    // The record is built where the notice arrives; the game hears it on the main thread, where
    // the analytics facade and its back ends live.
    private void OnRevenuePaid(MediationNotice notice)
    {
        var info = notice.Info;
        // Without info the record still goes out: the unit id comes from the notice, the type is
        // NONE and the revenue is 0.
        var data = new AdRevenueData(
            MEDIATOR,
            info?.AdUnitIdentifier ?? notice.AdUnitId,
            info?.NetworkName ?? "",
            info?.NetworkPlacement ?? "",
            ToAdType(info?.AdFormat),
            info?.Placement ?? "",
            (decimal)(info?.Revenue ?? 0d),
            CURRENCY,
            _countryCode
        );
        Post(() => RaiseAdRevenuePaid(data));
    }

    private void Post(Action action) => _mainThread.Post(action);

    // The routine starts on the main thread, whichever thread reported the failure.
    private void Retry(int attempt, Action load) =>
        Post(() => routines.RunRoutine(RetryAfter(MathF.Pow(2f, attempt), load)));

    /// <summary>
    /// Waits inside the routine without blocking the main thread, then loads once; a further
    /// failure arrives as a new LoadFailed notice, which schedules the next wait.
    /// </summary>
    private static IEnumerator RetryAfter(float seconds, Action load)
    {
        yield return new WaitSeconds(seconds);
        load();
    }
}
