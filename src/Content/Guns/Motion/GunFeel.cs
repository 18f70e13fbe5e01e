namespace Cordon.Content.Guns;

/// <summary>How a shot moves the gun: metres it kicks back, degrees the muzzle climbs and rolls, and how long it takes to settle.</summary>
public readonly record struct GunFeel(float Kick, float Climb, float Roll, float Settle)
{
    public static GunFeel Of(GunDesign design) =>
        design.Class switch
        {
            GunClass.Pistol => new(0.03f, 9f, 2f, 0.22f),
            GunClass.Revolver => new(0.04f, 14f, 3f, 0.35f),
            GunClass.SubMachineGun => new(0.012f, 2.2f, 0.8f, 0.09f),
            GunClass.Rifle => new(0.02f, 3.5f, 1.2f, 0.12f),
            GunClass.BoxShotgun => new(0.05f, 8f, 3f, 0.3f),
            GunClass.PumpShotgun => new(0.055f, 9f, 3f, 0.75f),
            GunClass.BreakShotgun => new(0.06f, 10f, 3.5f, 0.45f),
            GunClass.Sniper when design.GasTube => new(0.045f, 6f, 2f, 0.3f),
            GunClass.Sniper => new(0.05f, 7f, 2f, 1.1f),
            _ => new(0.015f, 3f, 1f, 0.5f),
        };
}
