namespace Cordon.Content.Guns;

/// <summary>How a gun is built, held, reloaded and heard.</summary>
public enum GunClass
{
    Pistol,
    Revolver,
    SubMachineGun,
    Rifle,
    PumpShotgun,
    BreakShotgun,
    BoxShotgun,
    Sniper,
    Crossbow,
}

/// <summary>What a design implies for the hands and the reload.</summary>
public static class GunClasses
{
    public static bool IsHandgun(this GunClass kind) =>
        kind is GunClass.Pistol or GunClass.Revolver;

    /// <summary>Loaded a round at a time: the reload loops until the gun is full or a shot cuts it short.</summary>
    public static bool LoadsRoundByRound(this GunDesign design) =>
        design.Class is GunClass.Revolver or GunClass.PumpShotgun
        || (design.Class == GunClass.Sniper && design.Magazine == MagazineKind.None);

    /// <summary>A magazine to drop and replace: pistols keep theirs in the grip.</summary>
    public static bool HasMagazine(this GunDesign design) =>
        design.Magazine != MagazineKind.None || design.Class == GunClass.Pistol;
}
