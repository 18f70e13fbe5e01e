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
            GunClass.Pistol or GunClass.Revolver => new(
                new Vector3(0.07f, -0.118f, 0.36f),
                Rotation.Euler(-2f, -5f, 0f)
            ),
            GunClass.Crossbow => new(
                new Vector3(0.125f, -0.165f, 0.2f),
                Rotation.Euler(-1f, -4f, -3f)
            ),
            _ => new(new Vector3(0.12f, -0.16f, 0.2f), Rotation.Euler(-1.5f, -4f, -4f)),
        };

    /// <summary>How far ahead of the eye the back of the sight sits when aiming.</summary>
    public static float EyeRelief(GunDesign design) =>
        design.Sight switch
        {
            SightKind.Scope => 0.085f,
            _ when design.Class.IsHandgun() => 0.3f,
            SightKind.Dot => 0.2f,
            _ => 0.17f,
        };

    /// <summary>The aimed placement, relative to the hip one: what the aim layer adds on top.</summary>
    public static GunFrame AimOffset(GunShapes shapes)
    {
        var hip = Hip(shapes.Design);
        var sight = shapes.Points.SightRear;
        var front = shapes.Points.SightFront;
        // Level the sight line itself, not the gun: a tall front post tips the gun a little down.
        var tilt = MathF.Atan2(front.Y - sight.Y, front.Z - sight.Z);
        var level = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt);
        var aimed = new Vector3(0, 0, EyeRelief(shapes.Design)) - Vector3.Transform(sight, level);
        var undo = Quaternion.Inverse(hip.Rotation);
        return new(Vector3.Transform(aimed - hip.Position, undo), undo * level);
    }
}
