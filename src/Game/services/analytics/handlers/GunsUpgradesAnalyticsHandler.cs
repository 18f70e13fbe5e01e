using _project.Economy.Upgrades;
using _project.Weapons;
using Cordon.Engine.Injection;

namespace _project.Analytics;

/// <summary>Reports every gun upgrade as "gun_upgrade".</summary>
public sealed class GunsUpgradesAnalyticsHandler(GunsUpgradesController gunsUpgradesController)
    : IInitializable,
        IDisposable
{
    private readonly List<GunUpgradesController> _followed = [];

    public void Initialize()
    {
        gunsUpgradesController.Created += OnCreated;
        // States are made on first request, and services set up before this one ask for the
        // equipped gun's: without these, the gun upgraded most would never be reported.
        foreach (var controller in gunsUpgradesController.Controllers)
            Follow(controller);
    }

    public void Dispose()
    {
        gunsUpgradesController.Created -= OnCreated;
        foreach (var controller in _followed)
            controller.Upgraded -= OnUpgraded;
        _followed.Clear();
    }

    private void OnCreated(EWeaponId gunId, GunUpgradesController controller) => Follow(controller);

    private void Follow(GunUpgradesController controller)
    {
        if (_followed.Contains(controller))
            return;
        _followed.Add(controller);
        controller.Upgraded += OnUpgraded;
    }

    private static void OnUpgraded(
        GunUpgradesController controller,
        int upgradeIndex,
        string currencyType,
        string placement
    ) => GunsUpgradesAnalytics.TrackUpgradeEvent(controller, upgradeIndex, currencyType, placement);
}
