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
            .Tapered(top, Radius - 0.0005f, foot, Radius + 0.0005f)
            .SmoothUnion(Shape.Sphere(foot, 0.019f), 0.008f);
    }

    /// <summary>How thick the grip is where the hand closes round it, from its axis.</summary>
    public const float Radius = 0.0145f;

    /// <summary>
    /// The support hand round the grip hanging from `top`: stood up so the index finger is on
    /// top, then turned so the palm is behind the grip and the forearm runs back and down under
    /// the gun, and leant forward with the grip's rake. Its bone sits on the grip's axis, as the
    /// hand is closed round the grip itself: stood plumb, the little finger stood off the grip's
    /// front where it leans away from the hand.
    /// </summary>
    public static GunFrame Hand(Vector3 top) =>
        new(
            top + V(0, -0.043f, 0.004f),
            Quaternion.Concatenate(
                Quaternion.Concatenate(
                    Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f),
                    Quaternion.CreateFromAxisAngle(Vector3.UnitY, 186f * MathF.PI / 180f)
                ),
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.Atan2(Drop.Z, -Drop.Y))
            )
        );

    private static readonly Vector3 Drop = V(0, -0.083f, 0.008f);
}
