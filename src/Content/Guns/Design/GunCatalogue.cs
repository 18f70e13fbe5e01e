using _project.Weapons;

namespace Cordon.Content.Guns;

/// <summary>The sixteen guns a player can hold: twelve in the main catalogue, four in the sniper's.</summary>
public static class GunCatalogue
{
    public const string Weapons = "Weapons";
    public const string Snipers = "Weapons_Sniper";

    public static GunDesign M1911 { get; } =
        new()
        {
            Id = EWeaponId.M1911,
            Class = GunClass.Pistol,
            BoreHeight = 0.03f,
            ReceiverBack = 0.05f,
            ReceiverFront = 0.16f,
            ReceiverHeight = 0.03f,
            ReceiverWidth = 0.023f,
            BarrelLength = 0.006f,
            BarrelRadius = 0.0055f,
            HandguardLength = 0,
            Stock = StockKind.None,
            Furniture = Furniture.Wood,
            Magazine = MagazineKind.None,
        };

    /// <summary>A modern polymer pistol: squarer slide, longer dust cover, a light-rail lip.</summary>
    public static GunDesign Service { get; } =
        M1911 with
        {
            Id = EWeaponId.HW_GUN_01,
            ReceiverFront = 0.15f,
            ReceiverHeight = 0.033f,
            ReceiverWidth = 0.026f,
            Furniture = Furniture.Polymer,
            Railed = true,
            Sight = SightKind.Dot,
        };

    public static GunDesign Revolver { get; } =
        M1911 with
        {
            Id = EWeaponId.REVOLVER,
            Class = GunClass.Revolver,
            BoreHeight = 0.04f,
            ReceiverBack = 0.035f,
            ReceiverFront = 0.065f,
            ReceiverHeight = 0.045f,
            ReceiverWidth = 0.022f,
            BarrelLength = 0.15f,
            BarrelRadius = 0.0085f,
            VisibleRounds = 6,
        };

    public static GunDesign Mp5 { get; } =
        new()
        {
            Id = EWeaponId.MP5,
            Class = GunClass.SubMachineGun,
            ReceiverBack = 0.07f,
            ReceiverFront = 0.17f,
            ReceiverHeight = 0.05f,
            ReceiverWidth = 0.032f,
            BarrelLength = 0.05f,
            BarrelRadius = 0.008f,
            HandguardLength = 0.13f,
            HandguardRadius = 0.024f,
            Stock = StockKind.Wire,
            StockLength = 0.2f,
            StockDrop = 0.02f,
            Magazine = MagazineKind.Curved,
            MagazineDepth = 0.17f,
            MagazineAt = 0.085f,
            MagazineWidth = 0.018f,
        };

    /// <summary>A compact machine pistol: short railed body, straight magazine, a dot and no stock.</summary>
    public static GunDesign Mp4 { get; } =
        Mp5 with
        {
            Id = EWeaponId.HW_MP4,
            ReceiverFront = 0.13f,
            ReceiverHeight = 0.055f,
            BarrelLength = 0.06f,
            HandguardLength = 0.08f,
            Railed = true,
            Stock = StockKind.Skeleton,
            StockLength = 0.16f,
            Magazine = MagazineKind.Straight,
            MagazineDepth = 0.19f,
            MagazineAt = 0.04f,
            Sight = SightKind.Dot,
            Muzzle = MuzzleKind.Suppressor,
        };

    public static GunDesign TommyGun { get; } =
        Mp5 with
        {
            Id = EWeaponId.HW_TOMMY_GUN,
            Furniture = Furniture.Wood,
            ReceiverBack = 0.1f,
            ReceiverFront = 0.18f,
            BarrelLength = 0.2f,
            BarrelRadius = 0.011f,
            Muzzle = MuzzleKind.Finned,
            HandguardLength = 0f,
            FrontGrip = true,
            Stock = StockKind.Solid,
            StockLength = 0.3f,
            StockDrop = 0.06f,
            Magazine = MagazineKind.Drum,
            MagazineAt = 0.1f,
        };

    public static GunDesign Akm { get; } =
        new()
        {
            Id = EWeaponId.AKM,
            Class = GunClass.Rifle,
            Furniture = Furniture.Wood,
            ReceiverFront = 0.17f,
            BarrelLength = 0.2f,
            HandguardLength = 0.2f,
            GasTube = true,
            Muzzle = MuzzleKind.Brake,
            Magazine = MagazineKind.Curved,
            MagazineDepth = 0.2f,
            MagazineAt = 0.09f,
        };

    /// <summary>A modern carbine: railed forend, straighter magazine, dot sight and a skeleton stock.</summary>
    public static GunDesign Carbine { get; } =
        Akm with
        {
            Id = EWeaponId.HW_RIFLE_AUTO_01,
            Furniture = Furniture.Polymer,
            ReceiverHeight = 0.062f,
            HandguardLength = 0.26f,
            HandguardRadius = 0.024f,
            BarrelLength = 0.26f,
            GasTube = false,
            Railed = true,
            Stock = StockKind.Skeleton,
            StockDrop = 0.035f,
            MagazineDepth = 0.17f,
            Sight = SightKind.Dot,
        };

    public static GunDesign DoubleBarrel { get; } =
        new()
        {
            Id = EWeaponId.DUOBLE_BARREL_SHOTGUN,
            Class = GunClass.BreakShotgun,
            Furniture = Furniture.Wood,
            ReceiverBack = 0.02f,
            ReceiverFront = 0.12f,
            ReceiverHeight = 0.045f,
            ReceiverWidth = 0.042f,
            BarrelLength = 0.5f,
            BarrelRadius = 0.0105f,
            Barrels = 2,
            HandguardLength = 0.2f,
            HandguardRadius = 0.022f,
            StockLength = 0.3f,
            StockDrop = 0.07f,
            Magazine = MagazineKind.None,
            VisibleRounds = 2,
        };

    public static GunDesign Pump { get; } =
        new()
        {
            Id = EWeaponId.R870,
            Class = GunClass.PumpShotgun,
            Furniture = Furniture.Wood,
            ReceiverBack = 0.05f,
            ReceiverFront = 0.17f,
            ReceiverHeight = 0.06f,
            ReceiverWidth = 0.034f,
            BarrelLength = 0.45f,
            BarrelRadius = 0.0105f,
            TubeMagazine = true,
            HandguardLength = 0.17f,
            HandguardRadius = 0.024f,
            StockLength = 0.3f,
            StockDrop = 0.06f,
            Magazine = MagazineKind.None,
        };

    /// <summary>A box-fed combat shotgun: thick polymer, a big straight magazine and a brake.</summary>
    public static GunDesign Combat { get; } =
        Pump with
        {
            Id = EWeaponId.HW_SHOTGUN_01,
            Class = GunClass.BoxShotgun,
            Furniture = Furniture.Polymer,
            ReceiverHeight = 0.07f,
            ReceiverWidth = 0.038f,
            BarrelLength = 0.3f,
            TubeMagazine = false,
            HandguardLength = 0.22f,
            HandguardRadius = 0.027f,
            Railed = true,
            Muzzle = MuzzleKind.Brake,
            Stock = StockKind.Skeleton,
            Magazine = MagazineKind.Straight,
            MagazineDepth = 0.15f,
            MagazineWidth = 0.034f,
            MagazineAt = 0.08f,
            Sight = SightKind.Dot,
        };

    public static GunDesign Crossbow { get; } =
        new()
        {
            Id = EWeaponId.CROSSBOW,
            Class = GunClass.Crossbow,
            ReceiverBack = 0.08f,
            ReceiverFront = 0.42f,
            ReceiverHeight = 0.04f,
            ReceiverWidth = 0.03f,
            BarrelLength = 0f,
            HandguardLength = 0f,
            Stock = StockKind.Skeleton,
            StockLength = 0.22f,
            Magazine = MagazineKind.None,
            Sight = SightKind.Dot,
        };

    public static GunDesign HuntingRifle { get; } =
        new()
        {
            Id = EWeaponId.HUNTING_RIFLE,
            Class = GunClass.Sniper,
            Catalogue = Snipers,
            Furniture = Furniture.Wood,
            ReceiverBack = 0.08f,
            ReceiverFront = 0.15f,
            ReceiverHeight = 0.045f,
            ReceiverWidth = 0.028f,
            BarrelLength = 0.46f,
            BarrelRadius = 0.0085f,
            HandguardLength = 0.3f,
            HandguardRadius = 0.02f,
            StockLength = 0.3f,
            StockDrop = 0.06f,
            Magazine = MagazineKind.None,
            Sight = SightKind.Scope,
        };

    public static GunDesign M1a { get; } =
        HuntingRifle with
        {
            Id = EWeaponId.M1A,
            ReceiverHeight = 0.052f,
            BarrelLength = 0.38f,
            HandguardLength = 0.26f,
            GasTube = true,
            Muzzle = MuzzleKind.Brake,
            Magazine = MagazineKind.Straight,
            MagazineDepth = 0.12f,
            MagazineAt = 0.06f,
            ScopeLength = 0.26f,
        };

    /// <summary>A heavy-barrelled marksman's rifle: thumbhole stock, suppressor, big scope and a bipod.</summary>
    public static GunDesign Marksman { get; } =
        HuntingRifle with
        {
            Id = EWeaponId.HW_SNIPERRIFLE_01,
            Furniture = Furniture.Polymer,
            BarrelLength = 0.4f,
            BarrelRadius = 0.011f,
            HandguardLength = 0.24f,
            HandguardRadius = 0.025f,
            Muzzle = MuzzleKind.Suppressor,
            Stock = StockKind.Thumbhole,
            Magazine = MagazineKind.Straight,
            MagazineDepth = 0.09f,
            MagazineWidth = 0.03f,
            MagazineAt = 0.05f,
            Bipod = true,
            ScopeLength = 0.36f,
            ScopeRadius = 0.025f,
        };

    /// <summary>An anti-materiel rifle: a great brake, a fat magazine, railed body and skeleton stock.</summary>
    public static GunDesign AntiMateriel { get; } =
        HuntingRifle with
        {
            Id = EWeaponId.HW_SNIPERRIFLE_02,
            Furniture = Furniture.Polymer,
            ReceiverHeight = 0.065f,
            ReceiverWidth = 0.036f,
            ReceiverFront = 0.22f,
            BarrelLength = 0.42f,
            BarrelRadius = 0.013f,
            HandguardLength = 0.2f,
            HandguardRadius = 0.027f,
            Railed = true,
            Muzzle = MuzzleKind.Brake,
            Stock = StockKind.Skeleton,
            StockDrop = 0.03f,
            Magazine = MagazineKind.Straight,
            MagazineDepth = 0.11f,
            MagazineWidth = 0.04f,
            MagazineAt = 0.07f,
            ScopeLength = 0.32f,
            ScopeRadius = 0.026f,
        };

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
