using _project.Weapons;
using Tarvibase.Sheets;

namespace _project.Economy.Upgrades.Sheets;

/// <summary>The two weapon sheets; their property names are the page names.</summary>
public sealed class WeaponsSheetContainer : SheetContainer
{
    public Sheet<EWeaponId, WeaponsUnlockSheet>? weapons_unlocks { get; set; }

    public Sheet<EWeaponId, WeaponsUpgradesSheet>? weapons_upgrades { get; set; }
}
