using Tarvik.Advertisement.Applovin;

namespace Cordon.StandIns;

/// <summary>
/// Where the simulated ads are drawn. Without a view they answer headless, by settings.json. The
/// view must say plainly that the ad is simulated and that no money moves.
/// </summary>
public interface ISimulatedAdView
{
    /// <summary>Covers the screen until the player closes the ad; closing is allowed at any moment.</summary>
    Task<SimulatedAdResult> Show(SimulatedAd ad);

    void ShowBanner(string placement);

    void HideBanner();
}

/// <summary>One full-screen ad: its kind, where the game shows it, and how long it runs.</summary>
public sealed record SimulatedAd(MediationFormat Format, string Placement, float Seconds);

/// <param name="WatchedToEnd">The ad ran its full length before it was closed.</param>
/// <param name="Clicked">The player pressed the ad itself.</param>
public sealed record SimulatedAdResult(bool WatchedToEnd, bool Clicked = false);
