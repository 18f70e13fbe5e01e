/*
 * Draws the ad controls in the developer panel and passes clicks to the shared Advertisement and
 * its configuration. Initialize copies the skip switches and registers Draw with the panel if
 * there is one; Dispose takes it off again. The facade reads the same configuration object, so a
 * changed switch applies from the next TryShow call.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.UI.Immediate;
using Tarvik.DevTools;

namespace Tarvik.Advertisement;

/// <summary>The developer panel's ad page: the skip switches, test ads and the banner.</summary>
public sealed class AdvertisementDevTool(
    Advertisement advertisement,
    AdvertisementConfig config,
    DevToolController? devToolController = null
) : IInitializable, IDisposable
{
    private const string Placement = "DEBUG";

    /// <summary>
    /// The last drawn value of the switch. It is read from the configuration only in Initialize, so
    /// a change made elsewhere later does not show here.
    /// </summary>
    private bool _isSkipInterstitials;
    private bool _isSkipRewarded;
    /// <summary>
    /// Stays null when there is no panel, which tells Dispose that nothing was registered.
    /// </summary>
    private Action<ImmediateGui>? _draw;

    public void Initialize()
    {
        _isSkipInterstitials = config.IsSkipInterstitials;
        _isSkipRewarded = config.IsSkipRewarded;
        if (devToolController is null)
            return;
        _draw = Draw;
        devToolController.AddHandler(DevToolTabs.TOOLS, _draw);
    }

    public void Dispose()
    {
        if (_draw is not null)
            devToolController?.RemoveHandler(DevToolTabs.TOOLS, _draw);
    }

    private void Draw(ImmediateGui gui)
    {
        gui.BeginVertical(box: true);
        gui.Label("ADS:");
        var skipInterstitials = gui.Toggle(_isSkipInterstitials, "Skip Interstitial");
        // Toggle returns the current value on every draw, so the configuration is written only
        // when it differs from the last one.
        if (skipInterstitials != _isSkipInterstitials)
        {
            _isSkipInterstitials = skipInterstitials;
            config.SetSkipInterstitials(skipInterstitials);
        }
        var skipRewarded = gui.Toggle(_isSkipRewarded, "Skip Rewarded");
        if (skipRewarded != _isSkipRewarded)
        {
            _isSkipRewarded = skipRewarded;
            config.SetSkipRewarded(skipRewarded);
        }
        gui.BeginHorizontal();
        // Calls the plain Show method, so a test ad ignores the skip switches, the bought state
        // and the gating, and needs only an available ad.
        if (gui.Button("Inter"))
            advertisement.ShowInterstitial(Placement, null);
        if (gui.Button("Rewarded"))
            advertisement.ShowRewardedVideo(Placement, null);
        gui.EndHorizontal();
        gui.Label("Banner:");
        gui.BeginHorizontal();
        // Remembered so that both buttons respect a panel that is already disabled, and so that
        // the state can be put back below for whatever is drawn next.
        var enabled = gui.Enabled;
        gui.Enabled = enabled && !advertisement.IsBannerShown;
        if (gui.Button("Show"))
            advertisement.ShowBanner(Placement);
        // Asks for the banner state again, so a click on Show just above already enables Hide in
        // the same pass.
        gui.Enabled = enabled && advertisement.IsBannerShown;
        if (gui.Button("Hide"))
            advertisement.HideBanner();
        gui.Enabled = enabled;
        gui.EndHorizontal();
        gui.EndVertical();
    }
}
