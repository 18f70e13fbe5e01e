using System.Numerics;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// Head-sized coordinates: the origin on top of the neck, a unit of one metre on a head of 1.2x.
/// Faces and hair are written in these, so a smaller or larger head keeps its features in place.
/// </summary>
internal readonly record struct HeadFrame(Vector3 Origin, float Size)
{
    public static HeadFrame Of(BodyRig rig) =>
        new(rig.HeadOf(Head), rig.Build.HeadSize / 1.2f * rig.Build.Height);

    public Vector3 At(float x, float y, float z) => Origin + new Vector3(x, y, z) * Size;

    public float Of(float length) => length * Size;

    public Vector3 Of(Vector3 radii) => radii * Size;

    /// <summary>A world point back in head coordinates.</summary>
    public Vector3 Local(Vector3 point) => (point - Origin) / Size;

    // Where the mouth sits, which the teeth, lips and the jaw's skin weights all agree on.
    public static float MouthY(Face face) => 0.058f - 0.03f * face.JawOpen;

    public static float MouthHalfHeight(Face face) => 0.016f + 0.06f * face.JawOpen;
}
