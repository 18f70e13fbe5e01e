using _project.Economy.Guns;
using _project.Weapons.Configs;
using Tarvik.Prefs;

namespace Tarvik.SkinsSystem;

using Tarvik.SkinSystem;

/// <summary>Ownership, equipping and the seen flag of any skin, asked of the catalogue that holds it.</summary>
public sealed class SkinState(SkinSystem skinSystem, GunsConfig gunsConfig)
{
    public event Action<ISkin>? Changed;

    public event Action<ISkin>? CurrentChanged;

    public event Action<ISkin, bool>? AvailableChanged;

    public bool IsAvailable(ISkin skin) =>
        skinSystem.GetCatalog(skin)?.IsSkinAvailable(skin) == true;

    public bool IsCurrent(ISkin skin) => skinSystem.GetCatalog(skin)?.IsSkinCurrent(skin) == true;

    public bool IsEquipped(ISkin skin) => IsCurrent(skin);

    public void SetAvailable(ISkin skin, bool value, string placement)
    {
        var catalog = skinSystem.GetCatalog(skin);
        if (catalog is null || catalog.IsSkinAvailable(skin) == value)
            return;
        catalog.SetAvailable(skin, value, placement);
        AvailableChanged?.Invoke(skin, value);
        Changed?.Invoke(skin);
    }

    /// <summary>Every caller passes true: a skin stops being current only when another becomes so.</summary>
    public void SetCurrent(ISkin skin, bool value, bool force)
    {
        var catalog = skinSystem.GetCatalog(skin);
        if (catalog is null || (!force && value == catalog.IsSkinCurrent(skin)))
            return;
        catalog.SetCurrentSkin(skin, silent: false, force);
        CurrentChanged?.Invoke(skin);
        Changed?.Invoke(skin);
    }

    public bool IsSeen(ISkin skin) => PrefsExtensions.GetBool(SeenKey(skin), false);

    public void SetSeen(ISkin skin, bool value)
    {
        PrefsExtensions.SetBool(SeenKey(skin), value);
        Changed?.Invoke(skin);
    }

    /// <summary>Only guns unlock, by the location index counted from 0.</summary>
    public bool IsUnlocked(ISkin skin, int locationNumber) =>
        skin is WeaponSkin weapon
        && gunsConfig.GetGunConfig(weapon.GunId) is { } config
        && config.UnlockConfig.UnlockLocationNumber <= locationNumber;

    private static string SeenKey(ISkin skin) => "skin_seen_" + skin.Id;
}
