/*
 * Builds gun designs as chains of calls: Gun starts one from the design's own defaults, or Variant
 * copies a finished one under a new id, and the part methods then refine it. Each step returns a
 * fresh record through a with expression, so a base such as the M1911 is unchanged by the guns
 * derived from it. In the part methods a null argument means "keep what the gun has", while zero
 * or false is a real value that overwrites it. When two calls set the same value, the later one
 * wins.
 */
using _project.Weapons;

namespace Cordon.Content.Guns;

/// <summary>
/// The words a gun is described in, one for each part of it. Each sets only what it is given, so
/// a gun reads as its parts, and a variant as the few parts that differ from its base.
/// </summary>
public static class GunBuilder
{
    /// <summary>
    /// The catalogue is chosen here and Variant has no argument for it, so the M1A stays in the
    /// sniper's catalogue because its base, the hunting rifle, was put there.
    /// </summary>
    public static GunDesign Gun(
        EWeaponId id,
        GunClass kind,
        Furniture furniture = Furniture.Polymer,
        string catalogue = GunCatalogue.Weapons
    ) =>
        new()
        {
            Id = id,
            Class = kind,
            Furniture = furniture,
            Catalogue = catalogue,
        };

    /// <summary>Another gun on this one's lines.</summary>
    public static GunDesign Variant(
        this GunDesign gun,
        EWeaponId id,
        GunClass? kind = null,
        Furniture? furniture = null
    ) => gun with { Id = id, Class = kind ?? gun.Class, Furniture = furniture ?? gun.Furniture };

    /// <summary>
    /// The service pistol passes a front of 0.15 over its base's 0.16 and names no back or bore, so
    /// those stay at the M1911's 0.05 and 0.03.
    /// </summary>
    public static GunDesign Receiver(
        this GunDesign gun,
        float? back = null,
        float? front = null,
        float? height = null,
        float? width = null,
        float? bore = null
    ) =>
        gun with
        {
            ReceiverBack = back ?? gun.ReceiverBack,
            ReceiverFront = front ?? gun.ReceiverFront,
            ReceiverHeight = height ?? gun.ReceiverHeight,
            ReceiverWidth = width ?? gun.ReceiverWidth,
            BoreHeight = bore ?? gun.BoreHeight,
        };

    /// <summary>
    /// MuzzleLength is worked out from the muzzle kind, so a suppressor brings its 0.16 without
    /// altering BarrelLength. A variant of a gun with a muzzle device must pass Plain to lose it.
    /// </summary>
    public static GunDesign Barrel(
        this GunDesign gun,
        float? length = null,
        float? radius = null,
        int? count = null,
        MuzzleKind? muzzle = null
    ) =>
        gun with
        {
            BarrelLength = length ?? gun.BarrelLength,
            BarrelRadius = radius ?? gun.BarrelRadius,
            Barrels = count ?? gun.Barrels,
            Muzzle = muzzle ?? gun.Muzzle,
        };

    /// <summary>The forend and what hangs on or under it.</summary>
    public static GunDesign Handguard(
        this GunDesign gun,
        float? length = null,
        float? radius = null,
        bool? railed = null,
        bool? vented = null,
        bool? fullStock = null,
        bool? gasTube = null,
        bool? tubeMagazine = null,
        bool? frontGrip = null,
        bool? bipod = null
    ) =>
        gun with
        {
            HandguardLength = length ?? gun.HandguardLength,
            HandguardRadius = radius ?? gun.HandguardRadius,
            Railed = railed ?? gun.Railed,
            Vented = vented ?? gun.Vented,
            FullStock = fullStock ?? gun.FullStock,
            GasTube = gasTube ?? gun.GasTube,
            TubeMagazine = tubeMagazine ?? gun.TubeMagazine,
            FrontGrip = frontGrip ?? gun.FrontGrip,
            Bipod = bipod ?? gun.Bipod,
        };

    /// <summary>
    /// Passing None changes only the kind; the length and drop stay in the design and carry into
    /// variants.
    /// </summary>
    public static GunDesign Stocked(
        this GunDesign gun,
        StockKind? kind = null,
        float? length = null,
        float? drop = null
    ) =>
        gun with
        {
            Stock = kind ?? gun.Stock,
            StockLength = length ?? gun.StockLength,
            StockDrop = drop ?? gun.StockDrop,
        };

    /// <summary>
    /// The kind also steers the reload: a Sniper with None loads round by round, while the M1A,
    /// given a Straight magazine, swaps it whole.
    /// </summary>
    public static GunDesign Fed(
        this GunDesign gun,
        MagazineKind? kind = null,
        float? depth = null,
        float? at = null,
        float? width = null
    ) =>
        gun with
        {
            Magazine = kind ?? gun.Magazine,
            MagazineDepth = depth ?? gun.MagazineDepth,
            MagazineAt = at ?? gun.MagazineAt,
            MagazineWidth = width ?? gun.MagazineWidth,
        };

    /// <summary>
    /// The M1A gives only a length and radius, so it keeps the Scope kind of its base.
    /// </summary>
    public static GunDesign Sighted(
        this GunDesign gun,
        SightKind? kind = null,
        float? length = null,
        float? radius = null
    ) =>
        gun with
        {
            Sight = kind ?? gun.Sight,
            ScopeLength = length ?? gun.ScopeLength,
            ScopeRadius = radius ?? gun.ScopeRadius,
        };

    /// <summary>Rounds on show in the gun: a revolver's chambers, a break-action's breech.</summary>
    public static GunDesign Showing(this GunDesign gun, int rounds) =>
        gun with
        {
            VisibleRounds = rounds,
        };
}
