/*
 * Turns the facade's callback-laden show calls into plain abstract methods that one ad network
 * implements. The explicit interface methods store the caller's callbacks in properties and then
 * call the abstract method of the same name, which needs only the placement. The derived adapter
 * later invokes those properties as its network reports progress. It also reports readiness
 * through MarkAsInitialized and paid impressions through RaiseAdRevenuePaid, since a derived class
 * cannot raise the base's events itself.
 */
namespace Tarvik.Advertisement;

/// <summary>
/// Keeps the callbacks of the show in progress, so a network's notifications know whom to tell.
/// A later show overwrites the callbacks of an earlier one.
/// </summary>
public abstract class BaseAdAdapter : IAdAdapter
{
    public event Action? Initialized;

    public event Action<AdRevenueData>? AdRevenuePaid;

    public abstract event Action? RewardedLoaded;

    public abstract event Action? InterstitialLoaded;

    public string Name { get; protected set; } = "";

    /// <summary>
    /// False until MarkAsInitialized runs; nothing here sets it back, so it says the network
    /// started, not that an ad is loaded.
    /// </summary>
    public bool IsInitialized { get; private set; }

    /// <summary>
    /// These properties stay set after a show ends. Each may be null, so an adapter must invoke
    /// them with a null check.
    /// </summary>
    public Action? RewardedSuccessCallback { get; set; }
    public Action? RewardedFailCallback { get; set; }
    public Action? RewardedCompleteCallback { get; set; }
    public Action? RewardedDismissCallback { get; set; }
    public Action? RewardedStartedCallback { get; set; }
    public Action? RewardedClickedCallback { get; set; }
    public Action<bool>? InterstitialSuccessCallback { get; set; }
    public Action? InterstitialFailCallback { get; set; }
    public Action? InterstitialCompleteCallback { get; set; }
    public Action? InterstitialStartedCallback { get; set; }
    public Action? InterstitialClickedCallback { get; set; }
    public Action? BannerLoadedCallback { get; set; }
    public Action? BannerLoadFailedCallback { get; set; }
    public Action? BannerClickedCallback { get; set; }

    public abstract bool IsInterstitialAvailable { get; }

    public abstract bool IsRewardedAvailable { get; }

    public abstract bool IsBannerAvailable { get; }

    void IAdAdapter.Initialize() => Initialize();

    public abstract void Initialize();

    public abstract bool ShowInterstitial(string placement);

    public abstract bool ShowBanner(string placement);

    public abstract bool HideBanner();

    public abstract bool ShowRewarded(string placement);

    /// <summary>
    /// The callbacks are stored before the show starts because an adapter may report failure before
    /// its ShowInterstitial returns, as ApplovinAdAdapter does when no ad is ready. Stored later,
    /// that failure would reach the previous caller.
    /// </summary>
    bool IAdAdapter.ShowInterstitial(
        string placement,
        Action<bool>? successCallback,
        Action? failCallback,
        Action? completionCallback,
        Action? videoStartedCallback,
        Action? clickedCallback
    )
    {
        InterstitialSuccessCallback = successCallback;
        InterstitialFailCallback = failCallback;
        InterstitialCompleteCallback = completionCallback;
        InterstitialStartedCallback = videoStartedCallback;
        InterstitialClickedCallback = clickedCallback;
        return ShowInterstitial(placement);
    }

    /// <summary>
    /// Dismiss comes before fail in this parameter list, and all six callbacks share one type, so
    /// swapped arguments would still compile and only misroute the outcome.
    /// </summary>
    bool IAdAdapter.ShowRewarded(
        string placement,
        Action? successCallback,
        Action? dismissCallback,
        Action? failCallback,
        Action? completionCallback,
        Action? videoStartedCallback,
        Action? clickedCallback
    )
    {
        RewardedSuccessCallback = successCallback;
        RewardedDismissCallback = dismissCallback;
        RewardedFailCallback = failCallback;
        RewardedCompleteCallback = completionCallback;
        RewardedStartedCallback = videoStartedCallback;
        RewardedClickedCallback = clickedCallback;
        return ShowRewarded(placement);
    }

    /// <summary>
    /// A null argument also replaces the earlier callback, so a caller who passes none silences the
    /// banner's notices.
    /// </summary>
    bool IAdAdapter.ShowBanner(
        string placement,
        Action? bannerLoaded,
        Action? bannerLoadFailed,
        Action? bannerClicked
    )
    {
        BannerLoadedCallback = bannerLoaded;
        BannerLoadFailedCallback = bannerLoadFailed;
        BannerClickedCallback = bannerClicked;
        return ShowBanner(placement);
    }

    bool IAdAdapter.HideBanner() => HideBanner();

    /// <summary>
    /// The flag is set before the event so that a listener which reads IsInitialized already sees
    /// true.
    /// </summary>
    protected virtual void MarkAsInitialized()
    {
        IsInitialized = true;
        Initialized?.Invoke();
    }

    /// <summary>Every listener gets its own copy; the record is a value.</summary>
    protected void RaiseAdRevenuePaid(AdRevenueData data) => AdRevenuePaid?.Invoke(data);

    /// <summary>
    /// GetType gives the runtime class, so a line from ApplovinAdAdapter starts with
    /// [ApplovinAdAdapter] and not with the base's name.
    /// </summary>
    protected void Log(string message) =>
        Cordon.Engine.Diagnostics.Log.Info($"[{GetType().Name}] {message}");

    protected void LogErr(string message) =>
        Cordon.Engine.Diagnostics.Log.Error($"[{GetType().Name}] {message}");
}
