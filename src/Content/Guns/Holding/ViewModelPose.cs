using System.Numerics;
using Cordon.Engine.Maths;

namespace Cordon.Content.Guns;

/// <summary>
/// Where the held gun sits in the camera's frame. At the hip it rides low and right, small enough
/// that the street ahead stays open; aimed, its sight line lies on the camera's axis.
/// </summary>
public static class ViewModelPose
{
    public static GunFrame Hip(GunDesign design) =>
        design.Class switch
        {
            // Held out two-handed a little right of and below the eye, pointing nearly along the
            // eye's line: the eye meets the back of the slide and the sights, a sliver of the
            // right flank and the two gloves round the grip, and the muzzle stands just right of
            // and below the crosshair. Turned in further, the gun lay sideways across the view
            // like a profile, seen from above; further out, it shrank to a small shape low right.
            // Nearer, the two hands filled the bottom of the view and hid the gun they held.
            GunClass.Pistol or GunClass.Revolver => new(
                new Vector3(0.134f, -0.122f, 0.525f),
                Rotation.Euler(0f, -3f, 3f)
            ),
            // Out at arm's length, so the limbs stay inside the lower right: nearer, they spanned a
            // third of the width.
            GunClass.Crossbow => new(
                new Vector3(0.2f, -0.2f, 0.42f),
                Rotation.Euler(-2f, -6f, -6f)
            ),
            // The scope and the long barrel ride further out and lower, so the glass does not
            // stand in the street's middle distance; far enough out that the firing hand on the
            // grip comes into the frame, not only the barrel and the sleeve.
            GunClass.Sniper => new(
                new Vector3(0.29f, -0.235f, 0.76f),
                Rotation.Euler(-1f, -5f, -20f)
            ),
            // Turned in as the rifles are, so the eye meets the back of the support hand; a short
            // gun turned in a little more and held nearer, or its muzzle stood far right of the
            // crosshair and only the sleeve and the fist showed.
            GunClass.SubMachineGun => new(
                new Vector3(0.225f, -0.185f, 0.51f),
                Rotation.Euler(-2.5f, -19.5f, -15.5f)
            ),
            // Near enough that both gloves read at a glance, the support hand a palm wide on the
            // forend; further out, the hands shrank to knuckles on a thin gun. Turned in enough
            // that the eye meets the gun's left flank (magazine, bolt, forend and the back of the
            // hand on it) and the butt leaves by the right edge rather than filling the bottom;
            // rolled a little onto its right so the top of the receiver and the sight still show.
            // Low, right and out enough that the gun keeps to the lower right third: the muzzle
            // stands just right of and below the crosshair, the receiver and sight low right, the
            // support hand near the bottom's middle. Higher and nearer, the stock and receiver
            // covered the right of the street where the crowd stands, and the support forearm
            // climbed the middle of the view.
            _ => new(new Vector3(0.265f, -0.2f, 0.58f), Rotation.Euler(-1.5f, -17.5f, -15.5f)),
        };

    /// <summary>How far ahead of the eye the back of the sight sits when aiming.</summary>
    public static float EyeRelief(GunShapes shapes)
    {
        var design = shapes.Design;
        // A handgun's sights further out than a long gun's, or the two hands round its grip
        // filled the bottom half of the aimed view.
        if (design.Class.IsHandgun())
            return 0.38f;
        // The butt must end ahead of the eye, or the comb fills the bottom of the view.
        var butt =
            -design.ReceiverBack - (design.Stock == StockKind.None ? 0f : design.StockLength);
        return MathF.Max(
            design.Sight == SightKind.Dot ? 0.2f : 0.17f,
            shapes.Points.SightRear.Z - butt + 0.035f
        );
    }

    /// <summary>The aimed placement, relative to the hip one: what the aim layer adds on top.</summary>
    public static GunFrame AimOffset(GunShapes shapes)
    {
        var hip = Hip(shapes.Design);
        var sight = shapes.Points.SightRear;
        var front = shapes.Points.SightFront;
        // Level the sight line itself, not the gun: a tall front post tips the gun a little down.
        var tilt = MathF.Atan2(front.Y - sight.Y, front.Z - sight.Z);
        var level = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt);
        var aimed = new Vector3(0, 0, EyeRelief(shapes)) - Vector3.Transform(sight, level);
        var undo = Quaternion.Inverse(hip.Rotation);
        return new(Vector3.Transform(aimed - hip.Position, undo), undo * level);
    }
}
