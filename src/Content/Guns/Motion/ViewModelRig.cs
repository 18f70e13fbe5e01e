using System.Numerics;
using Cordon.Engine.Maths;

namespace Cordon.Content.Guns;

/// <summary>The paths and rest placements of a held gun's animated objects, as its clips need them.</summary>
public sealed class ViewModelRig(GunShapes shapes)
{
    public GunShapes Shapes => shapes;

    public GunDesign Design => shapes.Design;

    public string Gun => HeldGun.GunPath;

    public string Part(string name) => $"{HeldGun.GunPath}/{name}";

    public bool Has(string part) => shapes.Part(part) is not null;

    /// <summary>A part's rest position in the frame of what it rides on.</summary>
    public Vector3 RestOf(string part)
    {
        var made = shapes.Part(part)!;
        return made.Pivot - GunObject.Pivot(shapes, made.Parent);
    }

    public string LeftHand => HeldGun.LeftHandPath(shapes);

    public string TriggerFinger => $"{HeldGun.GunPath}/GripR/IndexR";

    public Vector3 LeftRest =>
        shapes.Points.LeftHand.Position - GunObject.Pivot(shapes, shapes.Points.LeftHandOn);

    public Vector3 LeftRestTurn => Signed(Rotation.ToEuler(shapes.Points.LeftHand.Rotation));

    /// <summary>
    /// The point of the gun's frame that lies `offset` from its grip as the camera sees the gun at
    /// the hip: where a hand goes that leaves the gun for a pocket below the view. Set in the
    /// gun's own frame, such a pocket swung round with the hip's turn and roll, and a hand sent
    /// under the gun went off the bottom edge with its sleeve.
    /// </summary>
    public Vector3 FromGrip(Vector3 offset) =>
        Vector3.Transform(offset, Quaternion.Inverse(ViewModelPose.Hip(Design).Rotation));

    /// <summary>The offset that puts the left hand's bone on a point of the gun, while its part rests.</summary>
    public Vector3 LeftTo(Vector3 gunPoint) => gunPoint - shapes.Points.LeftHand.Position;

    public static Vector3 Signed(Vector3 degrees) =>
        new(Signed(degrees.X), Signed(degrees.Y), Signed(degrees.Z));

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
