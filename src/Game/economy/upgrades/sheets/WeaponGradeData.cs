/*
 * Carries one upgrade level's raw sheet values; BaseWeaponsSheetsParsingProcessor checks them
 * before copying them into a GunUpgradeConfig.
 */
namespace _project.Economy.Upgrades.Sheets;

public sealed class WeaponGradeData
{
    public int price { get; set; }

    public float damage { get; set; }

    public float reloading_speed_factor { get; set; }

    public float fire_speed_factor { get; set; }

    public int magazine { get; set; }

    public int power { get; set; }
}
