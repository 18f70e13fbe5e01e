namespace _project.Game;

/// <summary>The full-screen ad shown between a result view and the main menu.</summary>
public interface IInterstitialAds
{
    /// <summary>
    /// The callback comes in every case: at once with true when interstitials are skipped or
    /// bought off, at once with false when none may be shown, otherwise after the ad.
    /// </summary>
    void TryShowInterstitial(string placement, int levelNumber, Action<bool> callback);
}
