using _project.Economy.Upgrades;
using _project.Game.DamageValues;
using _project.Weapons.Crosshairs;
using Cordon.Engine.Objects;

namespace _project.Weapons.Configs;

/// <summary>
/// One gun as authored, plus the current copies that upgrades overwrite. Firing, reloading and
/// display read the current copies; the gun's parts copy them when injected, so an upgrade
/// reaches a gun the next time it is made.
/// </summary>
public sealed class WeaponConfig : DataAsset
{
    private readonly BulletConfig _bulletConfig = new();
    private readonly GunMagazineConfig _magazineConfig = new();
    private readonly WeaponShootingConfig _shootingConfig = new();
    private readonly GunReloadingConfig _reloadingConfig = new();
    private WeaponUnlockConfig _unlockConfig = new(0, 0);

    // Null until first read, which stands for "reset": an init-built asset has no creation
    // callback to copy the authored records from. The records are immutable, so sharing the
    // authored instance is a copy by value.
    private BulletConfig? _currentBulletConfig;
    private GunMagazineConfig? _currentMagazineConfig;
    private WeaponShootingConfig? _currentShootingConfig;
    private GunReloadingConfig? _currentReloadingConfig;

    public override string Name => "WeaponConfig";

    public required EWeaponId GunId { get; init; }

    public string AlternativeName { get; init; } = "";

    public ProjectileWeaponInfo WeaponInfo { get; init; } = new();

    public BulletConfig AuthoredBulletConfig
    {
        get => _bulletConfig;
        init => _bulletConfig = value;
    }

    public GunMagazineConfig AuthoredMagazineConfig
    {
        get => _magazineConfig;
        init => _magazineConfig = value;
    }

    public GunEmmitConfig EmmitConfig { get; init; } = new();

    public WeaponShootingConfig AuthoredShootingConfig
    {
        get => _shootingConfig;
        init => _shootingConfig = value;
    }

    public GunReloadingConfig AuthoredReloadingConfig
    {
        get => _reloadingConfig;
        init => _reloadingConfig = value;
    }

    public GunAutoShootingConfig AutoShootingConfig { get; init; } = new();

    /// <summary>How this gun's damage numbers are paced, sized and drift.</summary>
    public DamageValuesBehaviorConfig? DamageValuesBehaviorConfig { get; init; }

    public WeaponUnlockConfig UnlockConfig
    {
        get => _unlockConfig;
        init => _unlockConfig = value;
    }

    public GunUpgradesConfigs UpgradesConfigs { get; init; } = new();

    public GunFOVConfig FOVConfig { get; init; } = new();

    public GunCrosshairConfig CrosshairConfig { get; init; } = new();

    public BulletConfig BulletConfig => _currentBulletConfig ??= _bulletConfig;

    public GunMagazineConfig MagazineConfig => _currentMagazineConfig ??= _magazineConfig;

    public WeaponShootingConfig ShootingConfig => _currentShootingConfig ??= _shootingConfig;

    public GunReloadingConfig ReloadingConfig => _currentReloadingConfig ??= _reloadingConfig;

    public void SetUnlockConfig(WeaponUnlockConfig unlockConfig) => _unlockConfig = unlockConfig;

    public void ResetUpgrade()
    {
        _currentBulletConfig = _bulletConfig;
        _currentMagazineConfig = _magazineConfig;
        _currentShootingConfig = _shootingConfig;
        _currentReloadingConfig = _reloadingConfig;
    }

    /// <summary>Sets damage, magazine, fire speed and reload speed only; price and power stay the store's.</summary>
    public void ApplyUpgrade(GunUpgradeConfig upgradeConfig, bool reset)
    {
        if (reset)
            ResetUpgrade();
        _currentBulletConfig = BulletConfig.ApplyUpgrade(upgradeConfig);
        _currentMagazineConfig = MagazineConfig.ApplyUpgrade(upgradeConfig);
        _currentShootingConfig = ShootingConfig.ApplyUpgrade(upgradeConfig);
        _currentReloadingConfig = ReloadingConfig.ApplyUpgrade(upgradeConfig);
    }

    /// <summary>The reload time the upgrade screens show, unscaled by any multiplier.</summary>
    public float GetReloadingDuration()
    {
        var reloading = WeaponInfo.Reloading;
        return reloading.HasEmptyReload
            ? reloading.EmptyReloadDuration
            : reloading.ReloadStartDuration
                + reloading.ReloadDuration
                + reloading.ReloadEndDuration;
    }
}
