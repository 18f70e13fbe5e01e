using Cordon.Content.Views;
using Cordon.StandIns;
using Tarvik.Advertisement.Applovin;

namespace Cordon.Stages.Views;

/// <summary>A simulated ad as it stands a moment after it opened, with the banner under the menu.</summary>
public static class SimulatedAdSample
{
    public static void Create(bool rewarded)
    {
        var view = new SimulatedAdView();
        _ = view.Show(
            new SimulatedAd(
                rewarded ? MediationFormat.Rewarded : MediationFormat.Interstitial,
                rewarded ? "win_view" : "win_view/continue",
                5f
            )
        );
    }
}
