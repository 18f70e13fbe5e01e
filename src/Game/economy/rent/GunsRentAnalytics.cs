/*
 * Reports a rented gun as a received item, using the weapon's enum name lower-cased with the
 * invariant culture, so the device's language cannot change the item id.
 */
using System.Globalization;
using _project.Analytics;
using _project.Weapons;

namespace _project.Economy.Rent;

public static class GunsRentAnalytics
{
    public const string ITEM_TYPE = "weapon_rent";

    public static void TrackWeaponRentEvent(
        EWeaponId weaponId,
        string weaponSkinId,
        int cost,
        ECostType costType,
        string placement,
        int softBalance
    ) =>
        CollectorAnalytics.TrackItemReceive(
            weaponId.ToString().ToLower(CultureInfo.InvariantCulture),
            ITEM_TYPE,
            cost,
            costType,
            placement,
            softBalance
        );
}
