using _project.Economy.Upgrades;
using Cordon.Engine.Injection;

namespace _project.Analytics;

/// <summary>Reports every gun upgrade as "gun_upgrade".</summary>
public sealed class GunsUpgradesAnalyticsHandler(GunsUpgradesController gunsUpgradesController)
    : IInitializable,
        IDisposable
{
    // Every gun counts, the starting gun's too, though its state was made before this started.
    public void Initialize() => gunsUpgradesController.AnyUpgraded += OnUpgraded;

    public void Dispose() => gunsUpgradesController.AnyUpgraded -= OnUpgraded;

    private static void OnUpgraded(
        GunUpgradesController controller,
        int upgradeIndex,
        string currencyType,
        string placement
    ) => GunsUpgradesAnalytics.TrackUpgradeEvent(controller, upgradeIndex, currencyType, placement);
}
