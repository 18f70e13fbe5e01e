using System.Globalization;
using _project.Weapons;

namespace _project.Analytics;

public static class GunsUpgradesAnalytics
{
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
