using _project.Economy.Guns;
using _project.Economy.Upgrades;
using _project.Levels.Configs;
using _project.Weapons.Configs;
using Cordon.Engine.Injection;
using Tarvik.Currency;

namespace Tarvik.SkinsSystem;

using Tarvik.SkinSystem;

/// <summary>
/// The "new" badge rule: a gun open at this location that the player has not seen, or can now pay
/// for (its unlock, or the next upgrade of the equipped gun). Re-raises every change that may move a
/// badge; a balance change is raised with no skin, since any badge may have moved.
/// </summary>
public sealed class SkinsAlertActiveStates : IInitializable, IDisposable
{
    private readonly SkinSystem _skinSystem;
    private readonly SkinState _skinState;
    private readonly GunsUpgradesController _upgrades;
    private readonly GunsConfig _gunsConfig;
    private readonly LocationsController _locations;
    private readonly CurrencyController? _soft;

    public SkinsAlertActiveStates(
        SkinSystem skinSystem,
        SkinState skinState,
        GunsUpgradesController upgrades,
        GunsConfig gunsConfig,
        LocationsController locations,
        CurrenciesController currencies
    )
    {
        _skinSystem = skinSystem;
        _skinState = skinState;
        _upgrades = upgrades;
        _gunsConfig = gunsConfig;
        _locations = locations;
        _soft = currencies.GetCurrency(CurrenciesKeys.Soft, true);
    }

    /// <summary>Raised with the skin that changed, or null when every badge may have.</summary>
    public event Action<ISkin?>? Changed;

    public void Initialize()
    {
        _skinSystem.SkinUpdated += OnCatalogSkin;
        _skinSystem.ActiveSkinChanged += OnCatalogSkin;
        _skinState.Changed += OnSkin;
        if (_soft is not null)
            _soft.Changed += OnBalance;
    }

    public void Dispose()
    {
        _skinSystem.SkinUpdated -= OnCatalogSkin;
        _skinSystem.ActiveSkinChanged -= OnCatalogSkin;
        _skinState.Changed -= OnSkin;
        if (_soft is not null)
            _soft.Changed -= OnBalance;
    }

    public bool IsNeedToAlert(ISkin skin)
    {
        if (!_skinState.IsUnlocked(skin, _locations.CurrentLocationIndex))
            return false;
        var gun = (WeaponSkin)skin;
        if (!_skinState.IsSeen(skin))
            return true;
        if (_skinState.IsAvailable(skin))
            return _skinState.IsCurrent(skin) && CanPayNextUpgrade(gun);
        return _gunsConfig.GetGunConfig(gun.GunId) is { } config
            && _soft?.IsEnough(config.UnlockConfig.UnlockPrice) == true;
    }

    private bool CanPayNextUpgrade(WeaponSkin gun)
    {
        if (_upgrades.GetUpgradeController(gun.GunId) is not { IsFullUpgraded: false } controller)
            return false;
        var next = controller.GetUpgrade(controller.CurrentUpgradeIndex + 1);
        return _soft?.IsEnough(next.Price) == true;
    }

    private void OnCatalogSkin(Catalog _, ISkin skin) => Changed?.Invoke(skin);

    private void OnSkin(ISkin skin) => Changed?.Invoke(skin);

    private void OnBalance(float _) => Changed?.Invoke(null);
}
