using _project.Weapons;
using static Cordon.Content.Guns.GunBuilder;

namespace Cordon.Content.Guns;

/// <summary>
/// The sixteen guns a player can hold: twelve in the main catalogue, four in the sniper's. Each is
/// described part by part; what a gun leaves unsaid keeps its base's (or the design's) value.
/// </summary>
public static class GunCatalogue
{
    public const string Weapons = "Weapons";
    public const string Snipers = "Weapons_Sniper";

    public static GunDesign M1911 { get; } =
        Gun(EWeaponId.M1911, GunClass.Pistol, Furniture.Wood)
            .Receiver(back: 0.05f, front: 0.16f, height: 0.03f, width: 0.023f, bore: 0.03f)
            .Barrel(length: 0.006f, radius: 0.0055f)
            .Handguard(length: 0f)
            .Stocked(StockKind.None)
            .Fed(MagazineKind.None);

    /// <summary>A modern polymer pistol: squarer slide, longer dust cover, a light-rail lip.</summary>
    public static GunDesign Service { get; } =
        M1911
            .Variant(EWeaponId.HW_GUN_01, furniture: Furniture.Polymer)
            .Receiver(front: 0.15f, height: 0.033f, width: 0.026f)
            .Handguard(railed: true)
            .Sighted(SightKind.Dot);

    public static GunDesign Revolver { get; } =
        M1911
            .Variant(EWeaponId.REVOLVER, GunClass.Revolver)
            .Receiver(back: 0.035f, front: 0.065f, height: 0.045f, width: 0.022f, bore: 0.04f)
            .Barrel(length: 0.15f, radius: 0.0085f)
            .Showing(6);

    public static GunDesign Mp5 { get; } =
        Gun(EWeaponId.MP5, GunClass.SubMachineGun)
            .Receiver(back: 0.07f, front: 0.17f, height: 0.05f, width: 0.032f)
            .Barrel(length: 0.17f, radius: 0.008f)
            .Handguard(length: 0.13f, radius: 0.024f)
            .Stocked(StockKind.Wire, length: 0.2f, drop: 0.02f)
            .Fed(MagazineKind.Curved, depth: 0.17f, at: 0.085f, width: 0.018f);

    /// <summary>A compact machine pistol: short railed body, straight magazine, a dot and no stock.</summary>
    public static GunDesign Mp4 { get; } =
        Mp5.Variant(EWeaponId.HW_MP4)
            .Receiver(front: 0.13f, height: 0.055f)
            .Barrel(length: 0.06f, muzzle: MuzzleKind.Suppressor)
            .Handguard(length: 0.08f, railed: true)
            .Stocked(StockKind.Skeleton, length: 0.16f)
            .Fed(MagazineKind.Straight, depth: 0.19f, at: 0.04f)
            .Sighted(SightKind.Dot);

    public static GunDesign TommyGun { get; } =
        Mp5.Variant(EWeaponId.HW_TOMMY_GUN, furniture: Furniture.Wood)
            .Receiver(back: 0.1f, front: 0.18f)
            .Barrel(length: 0.2f, radius: 0.011f, muzzle: MuzzleKind.Finned)
            .Handguard(length: 0f, frontGrip: true)
            .Stocked(StockKind.Solid, length: 0.3f, drop: 0.06f)
            .Fed(MagazineKind.Drum, at: 0.1f);

    /// <summary>The old wood-stocked rifle, with a railed top cover carrying a dot sight.</summary>
    public static GunDesign Akm { get; } =
        Gun(EWeaponId.AKM, GunClass.Rifle, Furniture.Wood)
            .Receiver(front: 0.17f, height: 0.06f)
            .Barrel(length: 0.2f, muzzle: MuzzleKind.Brake)
            .Handguard(length: 0.2f, gasTube: true)
            .Fed(MagazineKind.Curved, depth: 0.2f, at: 0.09f)
            .Sighted(SightKind.Dot);

    /// <summary>
    /// A modern carbine in tan: railed forend, the tall front sight, a flash hider, a straight
    /// magazine, a dot sight and a butt slid along its buffer tube.
    /// </summary>
    public static GunDesign Carbine { get; } =
        Akm.Variant(EWeaponId.HW_RIFLE_AUTO_01, furniture: Furniture.Tan)
            .Receiver(height: 0.062f)
            .Barrel(length: 0.26f, muzzle: MuzzleKind.FlashHider)
            .Handguard(length: 0.2f, radius: 0.024f, railed: true, gasTube: false)
            .Stocked(StockKind.Collapsible, length: 0.23f, drop: 0.035f)
            .Fed(MagazineKind.Straight, depth: 0.16f)
            .Sighted(SightKind.Dot);

    public static GunDesign DoubleBarrel { get; } =
        Gun(EWeaponId.DUOBLE_BARREL_SHOTGUN, GunClass.BreakShotgun, Furniture.Wood)
            .Receiver(back: 0.02f, front: 0.12f, height: 0.045f, width: 0.042f)
            .Barrel(length: 0.5f, radius: 0.0105f, count: 2)
            .Handguard(length: 0.2f, radius: 0.022f)
            .Stocked(length: 0.3f, drop: 0.07f)
            .Fed(MagazineKind.None)
            .Showing(2);

    public static GunDesign Pump { get; } =
        Gun(EWeaponId.R870, GunClass.PumpShotgun, Furniture.Wood)
            .Receiver(back: 0.05f, front: 0.17f, height: 0.06f, width: 0.034f)
            .Barrel(length: 0.45f, radius: 0.0105f)
            .Handguard(length: 0.17f, radius: 0.024f, tubeMagazine: true)
            .Stocked(length: 0.3f, drop: 0.06f)
            .Fed(MagazineKind.None);

    /// <summary>
    /// A box-fed combat shotgun in thick olive polymer: a fat round forend, a wide plain bore, a
    /// big straight box and a solid butt held nearly in line with the bore.
    /// </summary>
    public static GunDesign Combat { get; } =
        Pump.Variant(EWeaponId.HW_SHOTGUN_01, GunClass.BoxShotgun, Furniture.Olive)
            .Receiver(height: 0.07f, width: 0.038f)
            .Barrel(length: 0.28f, radius: 0.0125f)
            .Handguard(length: 0.235f, radius: 0.03f, tubeMagazine: false)
            .Stocked(StockKind.Solid, length: 0.27f, drop: 0.025f)
            .Fed(MagazineKind.Straight, depth: 0.15f, at: 0.095f, width: 0.034f)
            .Sighted(SightKind.Dot);

    public static GunDesign Crossbow { get; } =
        Gun(EWeaponId.CROSSBOW, GunClass.Crossbow)
            .Receiver(back: 0.08f, front: 0.42f, height: 0.04f, width: 0.03f)
            .Barrel(length: 0f)
            .Handguard(length: 0f)
            .Stocked(StockKind.Skeleton, length: 0.22f)
            .Fed(MagazineKind.None)
            .Sighted(SightKind.Dot);

    /// <summary>
    /// A bolt-action sporter: a slim bare barrel well past a forend with a dark tip, a raised comb
    /// and cheek piece, a floorplate in place of a magazine and a scope with a wide front bell.
    /// </summary>
    public static GunDesign HuntingRifle { get; } =
        Gun(EWeaponId.HUNTING_RIFLE, GunClass.Sniper, Furniture.Wood, Snipers)
            .Receiver(back: 0.08f, front: 0.15f, height: 0.045f, width: 0.028f)
            .Barrel(length: 0.46f, radius: 0.0085f)
            .Handguard(length: 0.26f, radius: 0.02f)
            .Stocked(StockKind.Sporter, length: 0.3f, drop: 0.06f)
            .Fed(MagazineKind.None)
            .Sighted(SightKind.Scope);

    /// <summary>
    /// The old service rifle, scoped: one stock from butt to gas cylinder with the deep twenty-round
    /// box through it, moulded in olive fibreglass as the issue stocks were, its butt dropping
    /// well below the bore, a cover over the short barrel, a pronged flash hider and a short scope.
    /// </summary>
    public static GunDesign M1a { get; } =
        HuntingRifle
            .Variant(EWeaponId.M1A, furniture: Furniture.Olive)
            .Receiver(height: 0.052f)
            .Barrel(length: 0.34f, muzzle: MuzzleKind.FlashHider)
            .Handguard(length: 0.28f, radius: 0.022f, fullStock: true, gasTube: true)
            .Stocked(StockKind.Solid, length: 0.29f, drop: 0.085f)
            .Fed(MagazineKind.Straight, depth: 0.15f, at: 0.06f)
            .Sighted(length: 0.24f, radius: 0.017f);

    /// <summary>
    /// A short, heavy-barrelled marksman's rifle: a target stock with a thumbhole, a cheek riser
    /// and its butt cut open, a slotted tube round the barrel, a long suppressor, a big scope, a
    /// box magazine and a bipod.
    /// </summary>
    public static GunDesign Marksman { get; } =
        HuntingRifle
            .Variant(EWeaponId.HW_SNIPERRIFLE_01, furniture: Furniture.Polymer)
            .Barrel(length: 0.3f, radius: 0.011f, muzzle: MuzzleKind.Suppressor)
            .Handguard(length: 0.3f, radius: 0.024f, vented: true, bipod: true)
            .Stocked(StockKind.Thumbhole, drop: 0.075f)
            .Fed(MagazineKind.Straight, depth: 0.12f, at: 0.05f, width: 0.03f)
            .Sighted(length: 0.36f, radius: 0.025f);

    /// <summary>
    /// An anti-materiel rifle in black: a great brake on a fat barrel, a railed, slotted tube with
    /// a bipod folded under it, a long railed body, a fat magazine and a steel skeleton butt with
    /// a rear monopod.
    /// </summary>
    public static GunDesign AntiMateriel { get; } =
        HuntingRifle
            .Variant(EWeaponId.HW_SNIPERRIFLE_02, furniture: Furniture.Polymer)
            .Receiver(front: 0.22f, height: 0.065f, width: 0.036f)
            .Barrel(length: 0.42f, radius: 0.013f, muzzle: MuzzleKind.Brake)
            .Handguard(length: 0.2f, radius: 0.027f, railed: true, vented: true, bipod: true)
            .Stocked(StockKind.Skeleton, drop: 0.03f)
            .Fed(MagazineKind.Straight, depth: 0.11f, at: 0.07f, width: 0.04f)
            .Sighted(length: 0.32f, radius: 0.026f);

    public static IReadOnlyList<GunDesign> All { get; } =
    [
        M1911,
        Service,
        Revolver,
        Mp5,
        Mp4,
        TommyGun,
        Akm,
        Carbine,
        DoubleBarrel,
        Pump,
        Combat,
        Crossbow,
        HuntingRifle,
        M1a,
        Marksman,
        AntiMateriel,
    ];

    public static GunDesign Get(EWeaponId id) =>
        All.FirstOrDefault(design => design.Id == id)
        ?? throw new KeyNotFoundException($"GunCatalogue->Get: no gun is designed for {id}");
}
