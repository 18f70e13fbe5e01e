using System.Numerics;

namespace Tarvik.Advertisement.Applovin;

/// <summary>
/// The ad-mediation SDK as the adapter uses it. Its notifications may come on any thread; the
/// adapter brings what matters back to the main thread.
/// </summary>
public interface IAdMediationSdk
{
    /// <summary>Once, after <see cref="InitializeSdk"/>, with the country the SDK places the player in.</summary>
    event Action<MediationSdkConfiguration>? SdkInitialized;

    event Action<MediationNotice>? Notified;

    void SetSdkKey(string sdkKey);

    void InitializeSdk();

    void SetHasUserConsent(bool hasUserConsent);

    void LoadInterstitial(string adUnitId);

    bool IsInterstitialReady(string adUnitId);

    void ShowInterstitial(string adUnitId, string placement);

    void LoadRewardedAd(string adUnitId);

    bool IsRewardedAdReady(string adUnitId);

    void ShowRewardedAd(string adUnitId, string placement);

    void CreateBanner(string adUnitId, BannerPosition position);

    void SetBannerBackgroundColor(string adUnitId, Vector4 color);

    void SetBannerPlacement(string adUnitId, string placement);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    void ShowMediationDebugger();

    void ShowCreativeDebugger();
}

public enum BannerPosition
{
    BottomCenter,
}

public sealed record MediationSdkConfiguration(string CountryCode);

public enum MediationFormat
{
    Interstitial,
    Rewarded,
    Banner,
}

public enum MediationEvent
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Clicked,
    Hidden,
    ReceivedReward,
    RevenuePaid,
}

/// <summary>What the SDK says about one ad; failures carry no info the adapter reads.</summary>
public sealed record MediationAdInfo(
    string AdUnitIdentifier,
    string NetworkName,
    string NetworkPlacement,
    string Placement,
    string AdFormat,
    double Revenue
);

public sealed record MediationNotice(
    MediationFormat Format,
    MediationEvent Event,
    string AdUnitId,
    MediationAdInfo? Info = null
);
