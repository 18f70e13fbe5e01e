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

/// <summary>What each class implies for the hands and the reload.</summary>
public static class GunClasses
{
    public static bool IsHandgun(this GunClass kind) =>
        kind is GunClass.Pistol or GunClass.Revolver;

    /// <summary>Loaded a round at a time: the reload loops until the gun is full or a shot cuts it short.</summary>
    public static bool LoadsRoundByRound(this GunClass kind) =>
        kind is GunClass.Revolver or GunClass.PumpShotgun;

    public static bool HasMagazine(this GunClass kind) =>
        kind
            is GunClass.Pistol
                or GunClass.SubMachineGun
                or GunClass.Rifle
                or GunClass.BoxShotgun
                or GunClass.Sniper;
}
