using _project.Weapons;

namespace Cordon.Content.Guns;

/// <summary>
/// A gun as its maker would describe it, in metres in the gun's own frame: z towards the muzzle,
/// y up, the origin where the web of the right hand sits on the grip. Variants derive from a base
/// with a few changed lines; the sculptor turns one into shapes.
/// </summary>
public sealed record GunDesign
{
    public required EWeaponId Id { get; init; }
    public required GunClass Class { get; init; }

    /// <summary>The catalogue the gun is sold in: "Weapons" or "Weapons_Sniper".</summary>
    public string Catalogue { get; init; } = GunCatalogue.Weapons;

    /// <summary>Height of the bore above the grip's top.</summary>
    public float BoreHeight { get; init; } = 0.035f;

    /// <summary>Where the receiver starts behind the grip and ends in front of it.</summary>
    public float ReceiverBack { get; init; } = 0.09f;
    public float ReceiverFront { get; init; } = 0.16f;
    public float ReceiverHeight { get; init; } = 0.055f;
    public float ReceiverWidth { get; init; } = 0.03f;

    public float BarrelLength { get; init; } = 0.3f;
    public float BarrelRadius { get; init; } = 0.009f;
    public int Barrels { get; init; } = 1;
    public MuzzleKind Muzzle { get; init; }

    /// <summary>The forend around the barrel, from the receiver's front; 0 for a bare barrel.</summary>
    public float HandguardLength { get; init; } = 0.2f;
    public float HandguardRadius { get; init; } = 0.021f;

    /// <summary>A railed, vented forend rather than a plain rounded one.</summary>
    public bool Railed { get; init; }

    /// <summary>A round, free-floated tube with long slots down its sides, in place of a plain forend.</summary>
    public bool Vented { get; init; }

    /// <summary>
    /// One stock from the butt to the forend, the receiver and magazine sunk in it, with a cover
    /// over the barrel's back, as on the old service rifles.
    /// </summary>
    public bool FullStock { get; init; }

    /// <summary>A gas tube above the barrel, as on older battle rifles.</summary>
    public bool GasTube { get; init; }

    /// <summary>A tube magazine under the barrel, as far as the forend reaches.</summary>
    public bool TubeMagazine { get; init; }

    /// <summary>A vertical front grip under the forend.</summary>
    public bool FrontGrip { get; init; }
    public bool Bipod { get; init; }

    public Furniture Furniture { get; init; } = Furniture.Polymer;
    public StockKind Stock { get; init; } = StockKind.Solid;
    public float StockLength { get; init; } = 0.26f;

    /// <summary>How far the butt drops below the bore at its heel.</summary>
    public float StockDrop { get; init; } = 0.05f;

    public MagazineKind Magazine { get; init; } = MagazineKind.Straight;
    public float MagazineDepth { get; init; } = 0.14f;

    /// <summary>Where the magazine well sits, ahead of the grip.</summary>
    public float MagazineAt { get; init; } = 0.075f;
    public float MagazineWidth { get; init; } = 0.022f;

    public SightKind Sight { get; init; } = SightKind.Iron;
    public float ScopeLength { get; init; } = 0.3f;
    public float ScopeRadius { get; init; } = 0.02f;

    /// <summary>Rounds shown in the gun (a revolver's chambers, a break-action's breech).</summary>
    public int VisibleRounds { get; init; }

    public float MuzzleLength =>
        Muzzle switch
        {
            MuzzleKind.Brake => 0.05f,
            MuzzleKind.Suppressor => 0.16f,
            MuzzleKind.Finned => 0.02f,
            MuzzleKind.FlashHider => 0.045f,
            _ => 0f,
        };
}
