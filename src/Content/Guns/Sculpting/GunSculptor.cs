namespace Cordon.Content.Guns;

/// <summary>Turns a design into shapes, by the kind of gun it is.</summary>
public static class GunSculptor
{
    public static GunShapes Sculpt(GunDesign design) =>
        design.Class switch
        {
            GunClass.Pistol => PistolSculptor.Sculpt(design),
            GunClass.Revolver => RevolverSculptor.Sculpt(design),
            GunClass.Crossbow => CrossbowSculptor.Sculpt(design),
            _ => LongGunSculptor.Sculpt(design),
        };
}
