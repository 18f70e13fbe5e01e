using System.Numerics;
using Cordon.Engine.Objects;

namespace Tarvik.Advertisement.Applovin;

/// <summary>The mediation's key, ad units and banner colour, all set by the author.</summary>
public sealed class ApplovinAdConfig : DataAsset
{
    public override string Name => "ApplovinAdConfig";

    /// <summary>The adapter's name as analytics reports it.</summary>
    public required string AdapterName { get; init; }

    public required string SdkKey { get; init; }

    public string AndroidInterstitialAdUnitId { get; init; } = "";
    public string AndroidRewardedAdUnitId { get; init; } = "";
    public string AndroidBannerAdUnitId { get; init; } = "";
    public string IOSInterstitialAdUnitId { get; init; } = "";
    public string IOSRewardedAdUnitId { get; init; } = "";
    public string IOSBannerAdUnitId { get; init; } = "";

    public Vector4 BannerBackgroundColor { get; init; } = Vector4.One;

    public bool IsAgeRestrictedUser { get; init; }
    public bool IsAlwaysShowCustomConsentDialog { get; init; }
    public bool IsShowMediationDebugger { get; init; }
}
