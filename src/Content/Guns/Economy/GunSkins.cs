using _project.Economy.Guns;
using _project.Weapons;
using Cordon.Engine.Assets;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Tarvik.SkinsSystem;
using Tarvik.SkinSystem;

namespace Cordon.Content.Guns;

/// <summary>
/// The guns as the catalogues hold them, weakest first, since the power searches walk them in
/// order. Each catalogue's first gun is owned from the start and is its default.
/// </summary>
public static class GunSkins
{
    /// <summary>
    /// New catalogues for each start: they hold the run's current skins, tags and listeners, which
    /// must not reach another game in the same process.
    /// </summary>
    public static IReadOnlyList<Catalog> Catalogs() =>
        [
            Catalog(
                GunsCatalogKeys.Weapons,
                [
                    Skin(EWeaponId.M1911, owned: true),
                    Skin(EWeaponId.REVOLVER),
                    Skin(EWeaponId.MP5),
                    Skin(EWeaponId.AKM),
                    Skin(EWeaponId.DUOBLE_BARREL_SHOTGUN),
                    Skin(EWeaponId.HW_GUN_01),
                    Skin(EWeaponId.HW_MP4),
                    Skin(EWeaponId.HW_RIFLE_AUTO_01),
                    Skin(EWeaponId.R870),
                    Skin(EWeaponId.CROSSBOW),
                    Skin(EWeaponId.HW_TOMMY_GUN),
                    Skin(EWeaponId.HW_SHOTGUN_01),
                ]
            ),
            Catalog(
                GunsCatalogKeys.WeaponsSniper,
                [Skin(SniperGuns[0], owned: true), .. SniperGuns.Skip(1).Select(id => Skin(id))]
            ),
        ];

    /// <summary>The guns of sniper levels, weakest first; the first is owned from the start.</summary>
    public static IReadOnlyList<EWeaponId> SniperGuns { get; } =
    [
        EWeaponId.HUNTING_RIFLE,
        EWeaponId.M1A,
        EWeaponId.HW_SNIPERRIFLE_01,
        EWeaponId.HW_SNIPERRIFLE_02,
    ];

    /// <summary>The key the gun's held template is registered under.</summary>
    public static string TemplateKey(EWeaponId id) => "Guns/" + id;

    public static string IconKey(EWeaponId id) => "Guns/Icons/" + id;

    private static WeaponSkin Skin(EWeaponId id, bool owned = false) =>
        new()
        {
            AssetName = id.ToString(),
            GunId = id,
            IsAvailableByDefault = owned,
            SkinRef = new AssetReference<Template>(TemplateKey(id)),
            Icon = new AssetReference<Sprite>(IconKey(id)),
        };

    private static DataAssetSkinCatalog Catalog(string id, IReadOnlyList<WeaponSkin> skins) =>
        new()
        {
            AssetName = id,
            DefaultSkin = skins[0].Id,
            FreeSkins = [skins[0].Id],
            SkinsList = skins,
        };
}
