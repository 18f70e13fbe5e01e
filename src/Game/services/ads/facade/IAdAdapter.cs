namespace Tarvik.Advertisement;

/// <summary>
/// One ad network as the facade sees it. Every callback but the interstitial's success takes no
/// argument, any may be null, and all must arrive on the main thread.
/// </summary>
public interface IAdAdapter
{
    event Action? Initialized;

    event Action? RewardedLoaded;

    event Action? InterstitialLoaded;

    event Action<AdRevenueData>? AdRevenuePaid;

    string Name { get; }

    bool IsInitialized { get; }

    bool IsInterstitialAvailable { get; }

    bool IsRewardedAvailable { get; }

    bool IsBannerAvailable { get; }

    void Initialize();

    bool ShowInterstitial(
        string placement,
        Action<bool>? successCallback,
        Action? failCallback,
        Action? completionCallback,
        Action? videoStartedCallback,
        Action? clickedCallback
    );

    bool ShowRewarded(
        string placement,
        Action? successCallback,
        Action? dismissCallback,
        Action? failCallback,
        Action? completionCallback,
        Action? videoStartedCallback,
        Action? clickedCallback
    );

    bool ShowBanner(
        string placement,
        Action? bannerLoaded,
        Action? bannerLoadFailed,
        Action? bannerClicked
    );

    bool HideBanner();
}
