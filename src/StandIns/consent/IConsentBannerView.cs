namespace Cordon.StandIns;

/// <summary>
/// Where the simulated consent banner is drawn. Without a view the banner answers headless, by
/// settings.json. The view must say plainly that the banner is simulated.
/// </summary>
public interface IConsentBannerView
{
    /// <summary>Shows the banner for these services; completes with true to accept all, false to refuse all.</summary>
    Task<bool> Show(IReadOnlyList<string> services);
}
