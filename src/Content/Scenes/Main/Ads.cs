/*
 * Describes the ad set-up as static objects built once and shared, which Add hands to a scene's
 * context wrapped in an installer.
 */
using Cordon.Engine.Injection;
using Tarvik.Advertisement;
using Tarvik.Advertisement.Applovin;

namespace Cordon.Content.Scenes.Main;

/// <summary>The main scene's ads: the facade over the mediation network.</summary>
public static class Ads
{
    /// <summary>
    /// Must stay above Config: static initialisers run in textual order, so below it Config would
    /// pass null to its adapters.
    /// </summary>
    public static ApplovinAdConfig Mediation { get; } =
        new()
        {
            AdapterName = "applovin",
            SdkKey = "cordon-mediation-key",
            AndroidInterstitialAdUnitId = "cordon-interstitial",
            AndroidRewardedAdUnitId = "cordon-rewarded",
            AndroidBannerAdUnitId = "cordon-banner",
            IOSInterstitialAdUnitId = "cordon-ios-interstitial",
            IOSRewardedAdUnitId = "cordon-ios-rewarded",
            IOSBannerAdUnitId = "cordon-ios-banner",
        };

    /// <summary>
    /// The normal and editor adapters are separate installers over the one Mediation object, so an
    /// id changed there reaches both.
    /// </summary>
    public static AdvertisementConfig Config { get; } =
        new()
        {
            AdapterType = new ApplovinAdMonoInstallersInstaller(Mediation),
            EditorAdapterType = new ApplovinAdMonoInstallersInstaller(Mediation),
            EmptyAdapterType = new EmptyAdAdapterMonoInstaller(),
        };

    public static void Add(SceneContext context) =>
        context.AddInstallers([new AdvertisementMonoInstaller(Config)]);
}
