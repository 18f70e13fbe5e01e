/*
 * Answers which gun is carried and tells listeners when that changes. A query goes from the
 * current level's catalogue id to the catalogue, settles the starting gun there if that is still
 * open, and returns the catalogue's current skin; a rented gun overrides the result. Each query
 * also records the catalogue it asked, and ChangeActiveSkin drops events from any other.
 * Initialize and Dispose attach and detach the skin system's event.
 */
using _project.Levels.Progression;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Storage.Preferences;
using Tarvik.SkinsSystem;
using Tarvik.SkinSystem;

namespace _project.Economy.Guns;

/// <summary>
/// Which gun the player carries: the current skin of the level's guns catalogue, or a gun rented
/// for this one level. Only the catalogue asked last is followed, so a change elsewhere stays quiet.
/// </summary>
public sealed class PlayerGunsSkinsController(
    SkinSystem skinSystem,
    SkinState skinState,
    WeaponsRemoteConfigs remoteConfigs,
    ProgressionLevelsSystem levels
) : IInitializable, IDisposable
{
    private const string FirstSkinKeyPrefix = "weapons_init_first_skin_";
    private string? _firstSkinKey;

    /// <summary>
    /// Set by GetActiveSkinFromCatalog alone; until the first query it is null, so changes in a
    /// real catalogue raise nothing.
    /// </summary>
    private string? _activeCatalog;
    private WeaponSkin? _tempSkin;

    public event Action<WeaponSkin>? ActiveSkinChanged;

    private string? CurrentLevelGunsCatalogId => levels.GetCurrentLevelConfig()?.GunsCatalogId;

    public void Initialize() => skinSystem.ActiveSkinChanged += OnActiveSkinChanged;

    public void Dispose() => skinSystem.ActiveSkinChanged -= OnActiveSkinChanged;

    public WeaponSkin? GetCurrentWeaponSkin() => _tempSkin ?? GetCurrentLevelWeaponSkin();

    public WeaponSkin? GetCurrentLevelWeaponSkin() =>
        CurrentLevelGunsCatalogId is { } catalogId ? GetActiveSkinFromCatalog(catalogId) : null;

    /// <summary>
    /// More than a getter: it redirects which catalogue's events are passed on, even if the id
    /// turns out to be unknown, and may settle the first gun.
    /// </summary>
    public WeaponSkin? GetActiveSkinFromCatalog(string catalogId)
    {
        _activeCatalog = catalogId;
        var catalog = skinSystem.GetCatalogFromId(catalogId);
        if (catalog is null)
            return null;
        SettleFirstGun(catalog);
        return catalog.Current as WeaponSkin;
    }

    public void SetTempSkin(WeaponSkin skin)
    {
        _tempSkin = skin;
        ChangeActiveSkin(CurrentLevelGunsCatalogId, skin);
    }

    /// <summary>
    /// The rented gun is cleared first, so listeners that query during the event already get the
    /// player's own gun. The lookup also makes the level's catalogue the followed one, which lets
    /// the event through.
    /// </summary>
    public void ResetTempSkin()
    {
        if (_tempSkin is null)
            return;
        _tempSkin = null;
        var catalogId = CurrentLevelGunsCatalogId;
        if (catalogId is not null && GetActiveSkinFromCatalog(catalogId) is { } own)
            ChangeActiveSkin(catalogId, own);
    }

    private void OnActiveSkinChanged(Catalog catalog, ISkin skin) =>
        ChangeActiveSkin(catalog.Id, skin);

    private void ChangeActiveSkin(string? catalogId, ISkin skin)
    {
        if (
            string.Equals(catalogId, _activeCatalog, StringComparison.Ordinal)
            && skin is WeaponSkin gun
        )
            ActiveSkinChanged?.Invoke(gun);
    }

    // Runs on every query until it settles, so a late or mended remote value still takes.
    private void SettleFirstGun(Catalog catalog)
    {
        if (!string.Equals(catalog.Id, GunsCatalogKeys.Weapons, StringComparison.InvariantCulture))
            return;
        // Asked at every zombie's rebirth: the key is made once.
        var key = _firstSkinKey ??= FirstSkinKeyPrefix + catalog.Id;
        var prefs = PreferenceStore.Current;
        if (prefs.HasKey(key))
            return;
        var firstId = remoteConfigs.First;
        if (firstId.Length == 0)
        {
            Log.Info("PlayerGunsSkinsController->Initialize->First skin id is not set ");
            return;
        }
        if (!catalog.TryGetDefaultSkin(out var defaultSkin))
        {
            Log.Warning("PlayerGunsSkinsController->Initialize->Default skin can't be found");
            return;
        }
        // A current gun other than the default means a choice was already made, so the key is
        // written to close the matter and the gun is kept.
        if (!ReferenceEquals(catalog.Current, defaultSkin))
        {
            prefs.SetString(key, defaultSkin.Id);
            return;
        }
        if (!catalog.TryGetSkinById(firstId, out var first))
        {
            Log.Warning(
                $"PlayerGunsSkinsController->Initialize->Skin with id ['{firstId}'] can't be found"
            );
            return;
        }
        // The key is stored last; the earlier returns for a missing id or skin leave it unset, so
        // the next query tries again.
        skinState.SetAvailable(first, true, "DEFAULT");
        skinState.SetCurrent(first, true, force: false);
        prefs.SetString(key, firstId);
    }
}
