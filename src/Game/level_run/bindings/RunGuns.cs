using _project.Economy.Guns;
using _project.Economy.Upgrades;
using _project.Weapons;
using Cordon.Engine.Injection;

namespace _project.Game;

/// <summary>
/// The player's guns as a run's records quote them: the gun of the current skin, and the upgrades
/// of the gun last chosen only, since another gun's upgrade changes nothing the next run reports.
/// </summary>
public sealed class RunGuns(PlayerGunsSkinsController skins, GunsUpgradesController upgrades)
    : IRunGuns,
        IInitializable,
        IDisposable
{
    private GunUpgradesController? _followed;

    public event Action<EWeaponId>? CurrentGunChanged;

    public event Action<EWeaponId>? Upgraded;

    public EWeaponId CurrentGunId => skins.GetCurrentWeaponSkin()?.GunId ?? EWeaponId.NONE;

    public void Initialize() => skins.ActiveSkinChanged += OnActiveSkinChanged;

    public void Dispose()
    {
        skins.ActiveSkinChanged -= OnActiveSkinChanged;
        Follow(null);
    }

    public int GetUpgradeIndex(EWeaponId gunId) => Upgrades(gunId)?.CurrentUpgradeIndex ?? 0;

    public int GetCurrentPower(EWeaponId gunId) => Upgrades(gunId)?.GetCurrentPower() ?? 0;

    // No gun yet (no level chosen) is no fault: the record says NONE and asks nothing more.
    private GunUpgradesController? Upgrades(EWeaponId gunId) =>
        gunId == EWeaponId.NONE ? null : upgrades.GetUpgradeController(gunId);

    private void OnActiveSkinChanged(WeaponSkin gun)
    {
        Follow(Upgrades(gun.GunId));
        CurrentGunChanged?.Invoke(gun.GunId);
    }

    private void Follow(GunUpgradesController? gun)
    {
        if (ReferenceEquals(gun, _followed))
            return;
        if (_followed is not null)
            _followed.Upgraded -= OnUpgraded;
        _followed = gun;
        if (gun is not null)
            gun.Upgraded += OnUpgraded;
    }

    private void OnUpgraded(
        GunUpgradesController gun,
        int upgradeIndex,
        string currencyType,
        string placement
    ) => Upgraded?.Invoke(gun.Id);
}
