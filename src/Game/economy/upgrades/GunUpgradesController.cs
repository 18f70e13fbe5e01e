using _project.Weapons;
using _project.Weapons.Configs;
using Cordon.Engine.Diagnostics;

namespace _project.Economy.Upgrades;

/// <summary>
/// One gun's upgrade level and the stats it writes into the gun's live configuration. A rent
/// raises the level for one run without storing it; paying for an upgrade is the caller's.
/// </summary>
public sealed class GunUpgradesController
{
    public delegate void UpgradedDelegate(
        GunUpgradesController controller,
        int upgradeIndex,
        string currencyType,
        string placement
    );

    private readonly WeaponConfig _gunConfig;
    private readonly GunUpgradeConfig _defaultUpgradeConfig;
    private int _currentUpgradeIndex;
    private int _realUpgradeIndex;
    private int _tempUpgradeIndex = -1;

    public GunUpgradesController(WeaponConfig gunConfig, int index)
    {
        _gunConfig = gunConfig;
        _currentUpgradeIndex = index;
        _realUpgradeIndex = index;
        gunConfig.ResetUpgrade();
        _defaultUpgradeConfig = DefaultEntry(gunConfig);
        ApplyStats();
    }

    public event UpgradedDelegate? Upgraded;

    public WeaponConfig GunConfig => _gunConfig;

    public EWeaponId Id => _gunConfig.GunId;

    public int CurrentUpgradeIndex => _currentUpgradeIndex;

    public int TempUpgradeIndex => _tempUpgradeIndex;

    public IReadOnlyList<GunUpgradeConfig> UpgradesConfigs =>
        _gunConfig.UpgradesConfigs.GradeConfig.Upgrades;

    public int UpgradesCount => UpgradesConfigs.Count;

    public int GradesCount => 1;

    public bool IsFullUpgraded => _currentUpgradeIndex >= UpgradesCount - 1;

    /// <summary>−1 is the default entry; an index past the end reads as the last one.</summary>
    public GunUpgradeConfig GetUpgrade(int index)
    {
        var upgrades = UpgradesConfigs;
        if (index < 0 || upgrades.Count == 0)
            return _defaultUpgradeConfig;
        if (index >= upgrades.Count)
        {
            Log.Warning(
                "GradeConfig->GetUpgradeConfig: "
                    + $"Index [{index}] is out of range. UpgradesCount [{upgrades.Count}]"
            );
            return upgrades[^1];
        }
        return upgrades[index];
    }

    public GunUpgradeConfig GetCurrentUpgrade() => GetUpgrade(_currentUpgradeIndex);

    public int GetCurrentPower() => GetCurrentUpgrade().Power;

    public int GetPower(int index) => GetUpgrade(index).Power;

    public int GetMaxUpgradePower() => GetUpgrade(UpgradesCount - 1).Power;

    public bool TryUpgrade(string currencyType, string placement) =>
        TryUpgrade(_currentUpgradeIndex + 1, currencyType, placement);

    public bool TryUpgrade(int upgradeIndex, string currencyType, string placement)
    {
        if (upgradeIndex < 0 || upgradeIndex >= UpgradesCount)
        {
            Log.Warning(
                $"GunUpgradesController->TryUpgrade: weaponId = [{Id}] was maximum upgraded"
            );
            return false;
        }
        _currentUpgradeIndex = upgradeIndex;
        _realUpgradeIndex = upgradeIndex;
        ApplyStats();
        Upgraded?.Invoke(this, upgradeIndex, currencyType, placement);
        return true;
    }

    /// <summary>The first index from the current one upward whose power reaches the requirement.</summary>
    public bool TryGetIndexOfPower(int requiredPower, out int upgradeIndex)
    {
        // From −1, the default entry is asked first.
        for (var index = _currentUpgradeIndex; index < UpgradesCount; index++)
        {
            if (GetUpgrade(index).Power >= requiredPower)
            {
                upgradeIndex = index;
                return true;
            }
        }
        upgradeIndex = -1;
        return false;
    }

    /// <summary>For a rent: in force for this run, never stored, no event.</summary>
    public void SetTempUpgradeIndex(int index)
    {
        _tempUpgradeIndex = index;
        _currentUpgradeIndex = index;
        ApplyStats();
    }

    public void SetRealUpgradeIndex()
    {
        _currentUpgradeIndex = _realUpgradeIndex;
        ApplyStats();
    }

    private void ApplyStats() => _gunConfig.ApplyUpgrade(GetCurrentUpgrade(), reset: true);

    // A gun with no table at all plays as authored.
    private static GunUpgradeConfig DefaultEntry(WeaponConfig gun)
    {
        var upgrades = gun.UpgradesConfigs.GradeConfig.Upgrades;
        if (upgrades.Count > 0)
            return upgrades[
                Math.Clamp(gun.UpgradesConfigs.DefaultUpgrade, 0, upgrades.Count - 1)
            ] with
            { };
        return new GunUpgradeConfig
        {
            Damage = gun.AuthoredBulletConfig.Damage,
            MagazineSize = gun.AuthoredMagazineConfig.MagazineSize,
            FireSpeedMult = gun.AuthoredShootingConfig.FireSpeedMult,
            ReloadingSpeedMult = gun.AuthoredReloadingConfig.ReloadingSpeedMult,
        };
    }
}
