using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Guns.Forms;

namespace Cordon.Content.Guns;

/// <summary>A grip stood up under a gun's front, raked a little forward, and the support hand round it.</summary>
internal static class UprightForegrip
{
    /// <summary>
    /// The grip hanging from `top` on the gun's underside, swelling to a knob at its foot, `reach`
    /// times the length the hand round it spans.
    /// </summary>
    public static Shape Grip(Vector3 top, float reach = 1f)
    {
        var foot = top + Drop * reach;
        return Shape
            .Tapered(top, 0.014f, foot, 0.015f)
            .SmoothUnion(Shape.Sphere(foot, 0.019f), 0.008f);
    }

    /// <summary>
    /// The support hand round the grip hanging from `top`: stood up so the index finger is on
    /// top, then turned so the palm is behind the grip and the forearm runs back and down under
    /// the gun. Its bone sits behind the grip's axis by the reference forend's thickness less
    /// the grip's, so the palm lies on it.
    /// </summary>
    public static GunFrame Hand(Vector3 top) =>
        new(
            top + V(0, -0.043f, 0.004f) - Vector3.UnitZ * (0.0145f - LongGunSculptor.ReferenceGrip),
            Quaternion.Concatenate(
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, 206f * MathF.PI / 180f)
            )
        );

    private static readonly Vector3 Drop = V(0, -0.083f, 0.008f);
}
