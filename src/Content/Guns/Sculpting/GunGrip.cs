using System.Numerics;

namespace Cordon.Content.Guns;

/// <summary>The grip every gun shares and the forend the support hand is sculpted round.</summary>
public static class GunGrip
{
    /// <summary>Down the pistol grip from its top, leaning back at the bottom.</summary>
    public static Vector3 Axis => Forms.GripAxis;

    /// <summary>The top of the grip's middle, just under where the web of the hand sits.</summary>
    public static Vector3 Top { get; } = new(0, 0.004f, -0.002f);

    public const float ForendReference = LongGunSculptor.ReferenceGrip;
}
