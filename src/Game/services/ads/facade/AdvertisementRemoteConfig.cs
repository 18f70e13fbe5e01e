using Cordon.Engine.Injection;
using Tarvibase.RemoteConfigs;

namespace Tarvik.Advertisement;

/// <summary>The interstitial gating of the "ads" consumer; without that consumer every value is 0.</summary>
public sealed class AdvertisementRemoteConfig(
    [Inject(Id = AdvertisementRemoteConfig.RemoteConfigsKeys.Id, Optional = true)]
        RemoteConfigStorageManager? storageManager
)
{
    public static class RemoteConfigsKeys
    {
        public const string Id = "ads";
        public const string AdsInterstitialFirstShowAfterLevel = "ads_i_first_show_after_level";
        public const string InterstitialRequestsCount = "ads_interstitial_requests_count";
        public const string CooldownAfterShowingAnyAd = "ads_cooldown_after_showing_any_ad";

        /// <summary>Declared for the server's key list; nothing reads it.</summary>
        public const string AdTypeOnFreeGun = "ads_ad_type_on_free_gun";
    }

    public int AdsInterstitialFirstShowAfterLevel =>
        storageManager?.GetInt(RemoteConfigsKeys.AdsInterstitialFirstShowAfterLevel, 0) ?? 0;

    public int InterstitialRequestsCount =>
        storageManager?.GetInt(RemoteConfigsKeys.InterstitialRequestsCount, 0) ?? 0;

    /// <summary>Seconds of real time after any successful ad during which no interstitial shows.</summary>
    public float CooldownAfterShowingAnyAd =>
        storageManager?.GetFloat(RemoteConfigsKeys.CooldownAfterShowingAnyAd, 0f) ?? 0f;
}
