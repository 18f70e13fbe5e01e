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
            // Turned in and canted so the camera sees the gun's right side and the hands closed on
            // it: straight ahead it showed only the backs of both fists and the cuffs, one dark lump.
            GunClass.Pistol or GunClass.Revolver => new(
                new Vector3(0.18f, -0.17f, 0.5f),
                Rotation.Euler(-2f, -13f, 6f)
            ),
            GunClass.Crossbow => new(
                new Vector3(0.17f, -0.185f, 0.34f),
                Rotation.Euler(-2.5f, -4f, -3f)
            ),
            // Half a metre out and well right, so a rifle takes about a quarter of the width in the
            // lower right: nearer, its receiver covered the zombies coming up the right of the street.
            // Rolled onto its right so the eye above it meets the gun's flank, sights and magazine:
            // held level, it showed only the top of the receiver. The barrel runs nearly along the
            // view, so it points in at the crosshair; turned in further it pointed up and left of it.
            _ => new(new Vector3(0.24f, -0.2f, 0.46f), Rotation.Euler(0.5f, -2f, -16f)),
        };

    /// <summary>How far ahead of the eye the back of the sight sits when aiming.</summary>
    public static float EyeRelief(GunShapes shapes)
    {
        var design = shapes.Design;
        if (design.Class.IsHandgun())
            return 0.3f;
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
