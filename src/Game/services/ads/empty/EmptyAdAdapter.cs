/*
 * Stands in for an ad network by running the whole callback sequence synchronously, before the
 * show call returns. Interstitials and rewarded ads are always ready, while banners never are, so
 * Advertisement refuses a banner before reaching ShowBanner here.
 */
namespace Tarvik.Advertisement;

/// <summary>No network: every ad succeeds at once, inside the show call.</summary>
public sealed class EmptyAdAdapter : BaseAdAdapter
{
    public EmptyAdAdapter() => Name = "empty";

    public override event Action? RewardedLoaded;

    public override event Action? InterstitialLoaded;

    public override bool IsInterstitialAvailable => true;

    public override bool IsRewardedAvailable => true;

    public override bool IsBannerAvailable => false;

    public override void Initialize()
    {
        Log("Initialize");
        // Advertisement treats an adapter as unavailable until IsInitialized is true, so its ads
        // cannot be shown before this step.
        MarkAsInitialized();
    }

    public override bool ShowInterstitial(string placement)
    {
        InterstitialStartedCallback?.Invoke();
        if (IsInterstitialAvailable)
            InterstitialSuccessCallback?.Invoke(true);
        else
            InterstitialFailCallback?.Invoke();
        // Completion comes after the result, because AdShow reports and calls back with whatever
        // was settled by then; completing first would report NONE and failure.
        InterstitialCompleteCallback?.Invoke();
        Log("Show interstitial: placement = [" + placement + "]");
        InterstitialLoaded?.Invoke();
        return true;
    }

    public override bool ShowRewarded(string placement)
    {
        RewardedStartedCallback?.Invoke();
        if (IsRewardedAvailable)
            RewardedSuccessCallback?.Invoke();
        else
            RewardedFailCallback?.Invoke();
        RewardedCompleteCallback?.Invoke();
        Log("Show rewarded: placement = [" + placement + "]");
        // Raised after each show to announce that the next ad is ready.
        RewardedLoaded?.Invoke();
        return true;
    }

    public override bool ShowBanner(string placement)
    {
        Log("Show banner: placement = [" + placement + "]");
        return false;
    }

    public override bool HideBanner()
    {
        Log("Hide banner");
        return false;
    }
}
