/*
 * Plays an ad network whose shows finish inside the call that starts them. Each full-screen show
 * raises its counter, runs the inherited callbacks, raises the matching loaded event and returns
 * true, so a test can assert as soon as the call returns. The constructor marks the adapter as
 * initialized, and Facade then wraps it in a real Advertisement, so calls on the facade end up in
 * the counters here.
 */
using Tarvibase.RemoteConfigs;
using Tarvik.Advertisement;

namespace Cordon.Game.Tests.Services.Ads;

/// <summary>A network that shows at once as the test says, and counts what it was asked.</summary>
public sealed class ScriptedAdAdapter : BaseAdAdapter
{
    public ScriptedAdAdapter()
    {
        Name = "scripted";
        // The class is sealed and its Initialize only marks the state, so this virtual call from
        // the constructor can't reach a half-built subclass.
        Initialize();
    }

    public override event Action? RewardedLoaded;

    public override event Action? InterstitialLoaded;

    public bool Rewards { get; set; } = true;

    public bool HasBanner { get; init; }

    public bool CompletesTwice { get; init; }

    public int InterstitialShows { get; private set; }

    public int RewardedShows { get; private set; }

    public int BannerShows { get; private set; }

    public int BannerHides { get; private set; }

    public override bool IsInterstitialAvailable => true;

    public override bool IsRewardedAvailable => true;

    public override bool IsBannerAvailable => HasBanner;

    public override void Initialize() => MarkAsInitialized();

    /// <summary>The game's ad facade over this network, with default tuning, started.</summary>
    public Advertisement Facade()
    {
        var ads = new Advertisement(
            new AdvertisementConfig(),
            new AdvertisementRemoteConfig(
                new RemoteConfigStorageManager(
                    AdvertisementRemoteConfig.RemoteConfigsKeys.Id,
                    new RemoteConfigsStorage(),
                    new RemoteConfigsStateProvider()
                )
            ),
            this
        );
        ads.Initialize();
        return ads;
    }

    public override bool ShowInterstitial(string placement)
    {
        InterstitialShows++;
        // Success comes first, then completion, then the loaded event. With CompletesTwice set,
        // completion runs twice while InterstitialShows still rises by one.
        InterstitialSuccessCallback?.Invoke(true);
        InterstitialCompleteCallback?.Invoke();
        if (CompletesTwice)
            InterstitialCompleteCallback?.Invoke();
        InterstitialLoaded?.Invoke();
        return true;
    }

    public override bool ShowRewarded(string placement)
    {
        RewardedShows++;
        // One show gives either the reward or the dismissal, and completion follows in both cases.
        if (Rewards)
            RewardedSuccessCallback?.Invoke();
        else
            RewardedDismissCallback?.Invoke();
        RewardedCompleteCallback?.Invoke();
        RewardedLoaded?.Invoke();
        return true;
    }

    public override bool ShowBanner(string placement)
    {
        BannerShows++;
        return true;
    }

    public override bool HideBanner()
    {
        BannerHides++;
        return true;
    }
}
