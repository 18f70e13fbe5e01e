using _project.Weapons;
using _project.Weapons.Configs;
using Cordon.Engine.Diagnostics;
using Tarvibase.Sheets;

namespace _project.Economy.Upgrades.Sheets;

/// <summary>
/// Writes the weapon sheets into the gun configurations, in memory for this run: unlock prices and
/// locations first, then each gun's whole upgrade table. A gun without a row keeps its own values.
/// </summary>
public abstract class BaseWeaponsSheetsParsingProcessor
    : BaseSheetParsingProcessor<WeaponsSheetContainer>
{
    public override Task<bool> TryProcess(WeaponsSheetContainer sheetContainer)
    {
        if (sheetContainer.weapons_unlocks is { } unlocks)
        {
            foreach (var row in unlocks)
                ApplyUnlock(row);
        }
        if (sheetContainer.weapons_upgrades is { } upgrades)
        {
            foreach (var row in upgrades)
                ApplyUpgrades(row);
        }
        return Task.FromResult(true);
    }

    protected abstract WeaponConfig? GetConfig(EWeaponId id);

    private void ApplyUnlock(WeaponsUnlockSheet row)
    {
        if (GetConfig(row.Id) is not { } config)
            return;
        config.SetUnlockConfig(new WeaponUnlockConfig(row.unlock_price, row.unlock_location_level));
        SaveAsset(config);
    }

    private void ApplyUpgrades(WeaponsUpgradesSheet row)
    {
        if (GetConfig(row.Id) is not { } config)
            return;
        // A zero factor divides the fire pause or the reload by nothing, and a zero magazine
        // never fires: such a row would break the gun, so the gun keeps the table it has.
        if (row.grade.Count == 0 || row.grade.Exists(IsBroken))
        {
            Log.Warning(
                $"WeaponsSheetsParsingProcessor->TryProcess: the weapons_upgrades row of {row.Id} has a factor or magazine of 0 or less; the gun keeps its table"
            );
            return;
        }
        GunUpgradeConfig[] table =
        [
            .. row.grade.Select(grade => new GunUpgradeConfig
            {
                Price = grade.price,
                Damage = grade.damage,
                ReloadingSpeedMult = grade.reloading_speed_factor,
                FireSpeedMult = grade.fire_speed_factor,
                MagazineSize = grade.magazine,
                Power = grade.power,
            }),
        ];
        config.UpgradesConfigs.SetConfigs(table);
        SaveAsset(config.UpgradesConfigs);
    }

    // Written so that NaN counts as broken too.
    private static bool IsBroken(WeaponGradeData grade) =>
        !(grade.reloading_speed_factor > 0f)
        || !(grade.fire_speed_factor > 0f)
        || grade.magazine <= 0;
}
