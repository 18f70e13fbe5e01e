using System.Globalization;
using _project.Economy.Upgrades;
using _project.Weapons;
using Tarvibase.Analytics;

namespace _project.Analytics;

public static class GunsUpgradesAnalytics
{
    public const string GUN_UPGRADE = "gun_upgrade";

    /// <summary>A gun raised one level; it carries no saved context.</summary>
    public static void TrackUpgradeEvent(
        GunUpgradesController upgradesController,
        int upgradeIndex,
        string? currencyType,
        string? placement
    ) =>
        Analytic.TrackEvent(
            GUN_UPGRADE,
            GameEventMasks.Product,
            [
                new GunUpgradeAnalyticsEventData(
                    upgradesController,
                    upgradeIndex,
                    currencyType,
                    placement
                ),
            ]
        );

    /// <summary>An upgrade bought as an item: the gun's name in lower case is its id.</summary>
    public static void TrackUpgradeItemReceive(
        EWeaponId weaponId,
        string type,
        int cost,
        ECostType costType,
        string? placement,
        int softBalance
    ) =>
        CollectorAnalytics.TrackItemReceive(
            weaponId.ToString().ToLower(CultureInfo.InvariantCulture),
            type,
            cost,
            costType,
            placement,
            softBalance
        );
}
