using _project.Economy.Guns;
using _project.Player.Shooting;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Tarvik.Assets;

namespace _project.Weapons.Current;

/// <summary>
/// Makes the one gun the arms hold: loads the current skin's template, destroys the old gun and
/// builds the new one under the arms with a full clip. The template stays loaded while its skin
/// is current, so asking again for the same gun builds it at once.
/// </summary>
public sealed class PlayerGunsController(
    PlayerGunsController.Config config,
    Container diContainer,
    PlayerGunsSkinsController playerGunsSkinsController
) : IPlayerGunsController, IInitializable, IDisposable
{
    /// <summary>Where gun instances go on the arms.</summary>
    public sealed record Config(Transform Root);

    private WeaponSkin? _loadedWeaponSkin;
    private Template? _loadedWeaponTemplate;
    private Weapon? _currentWeapon;
    private bool _disposed;

    public event Action<Weapon>? GunChanged;

    event Action<IWeapon>? IPlayerGunsController.GunChanged
    {
        add => _gunChangedForControls += value;
        remove => _gunChangedForControls -= value;
    }

    private event Action<IWeapon>? _gunChangedForControls;

    public Weapon? CurrentGun => _currentWeapon ? _currentWeapon : null;

    IWeapon? IPlayerGunsController.CurrentGun => CurrentGun;

    public void Initialize() => playerGunsSkinsController.ActiveSkinChanged += LoadAndCreateGun;

    public void Dispose()
    {
        _disposed = true;
        playerGunsSkinsController.ActiveSkinChanged -= LoadAndCreateGun;
        AssetReferenceLoader.UnloadAsset(ref _loadedWeaponTemplate);
        _loadedWeaponSkin = null;
    }

    public void LoadAndCreateCurrentGun() =>
        LoadAndCreateGun(playerGunsSkinsController.GetCurrentWeaponSkin());

    public void LoadAndCreateGun(WeaponSkin? weaponSkin)
    {
        if (weaponSkin is null)
        {
            Log.Warning("PlayerGunsController->LoadAndCreateGun: there is no current gun to make");
            return;
        }
        if (ReferenceEquals(weaponSkin, _loadedWeaponSkin) && _loadedWeaponTemplate is not null)
        {
            CreateGun(weaponSkin, _loadedWeaponTemplate, config.Root);
            return;
        }
        // Loads in flight are not cancelled: each builds its gun as it lands, the last one stays.
        AssetReferenceLoader.LoadAssetAsync(
            weaponSkin.SkinRef,
            template =>
            {
                if (_disposed || config.Root.Owner == null)
                {
                    AssetReferenceLoader.UnloadAsset(template);
                    return;
                }
                if (template is null)
                {
                    Log.Warning(
                        $"PlayerGunsController->LoadAndCreateGun: the gun '{weaponSkin.Id}' has no template; the arms keep what they hold"
                    );
                    return;
                }
                CreateGun(weaponSkin, template, config.Root);
            }
        );
    }

    private void CreateGun(WeaponSkin weaponSkin, Template gunTemplate, Transform parent)
    {
        if (_currentWeapon is not null)
        {
            if (_currentWeapon)
                SceneObject.Destroy(_currentWeapon.Owner);
            _currentWeapon = null;
        }
        if (!ReferenceEquals(weaponSkin, _loadedWeaponSkin))
        {
            AssetReferenceLoader.UnloadAsset(ref _loadedWeaponTemplate);
            _loadedWeaponSkin = weaponSkin;
            _loadedWeaponTemplate = gunTemplate;
        }
        else if (!ReferenceEquals(gunTemplate, _loadedWeaponTemplate))
        {
            // A second load of the held skin landed: the catalogue counts it, so give it back.
            AssetReferenceLoader.UnloadAsset(gunTemplate);
        }

        var instance = diContainer.InstantiateTemplate(gunTemplate, parent);
        var gun = instance.GetComponent<Weapon>();
        if (gun is null)
        {
            Log.Warning(
                $"PlayerGunsController->CreateGun: the template of '{weaponSkin.Id}' makes no gun"
            );
            SceneObject.Destroy(instance);
            return;
        }
        gun.SetParent(parent, worldPositionStays: false);
        _currentWeapon = gun;
        GunChanged?.Invoke(gun);
        _gunChangedForControls?.Invoke(gun);
    }
}
