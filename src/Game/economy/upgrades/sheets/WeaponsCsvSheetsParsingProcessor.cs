/*
 * Supplies the base weapon-sheet parser with configs by looking a weapon id up in GunsConfig.
 */
using _project.Weapons;
using _project.Weapons.Configs;

namespace _project.Economy.Upgrades.Sheets;

public sealed class WeaponsCsvSheetsParsingProcessor(GunsConfig gunsConfig)
    : BaseWeaponsSheetsParsingProcessor
{
    protected override WeaponConfig? GetConfig(EWeaponId id) => gunsConfig.GetGunConfig(id);
}
