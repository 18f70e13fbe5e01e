using _project.Game;

namespace Cordon.StandIns;

/// <summary>
/// Interstitials on a desktop before the ad service exists: every request is a journal line, and
/// the answer comes a frame later saying no ad was shown, so the game goes on as it would when no
/// interstitial is loaded.
/// </summary>
public sealed class InterstitialAdsStandIn(StandInServices services) : IInterstitialAds
{
    public void TryShowInterstitial(string placement, int levelNumber, Action<bool> callback)
    {
        services.Journal.Write(
            "ads",
            "TryShowInterstitial",
            placement,
            [new("level_number", levelNumber)]
        );
        services.Later(0f, () => callback(false));
    }
}
