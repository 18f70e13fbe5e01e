using _project.Weapons;

namespace _project.Economy.Upgrades.Sheets;

/// <summary>A gun's upgrade levels in order, one line of the page each.</summary>
public sealed class WeaponsUpgradesSheet
{
    public EWeaponId Id { get; set; }

    public List<WeaponGradeData> grade { get; set; } = [];
}
