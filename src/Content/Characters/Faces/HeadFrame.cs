using System.Numerics;
using Cordon.Content.Modelling;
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

    /// <summary>The middle and radii of the skull's main ball, in head coordinates.</summary>
    public static readonly (Vector3 Centre, Vector3 Radii) Cranium = (
        new(0, 0.12f, 0.01f),
        new(0.097f, 0.118f, 0.11f)
    );

    /// <summary>The bare skull the face is carved from and the hair is grown over.</summary>
    public Shape Skull() =>
        Shape
            .Ellipsoid(At(Cranium.Centre.X, Cranium.Centre.Y, Cranium.Centre.Z), Of(Cranium.Radii))
            .SmoothUnion(
                Shape.Ellipsoid(At(0, 0.14f, -0.03f), Of(new Vector3(0.09f, 0.1f, 0.09f))),
                0.03f
            );

    /// <summary>A world point back in head coordinates.</summary>
    public Vector3 Local(Vector3 point) => (point - Origin) / Size;

    // Where the mouth sits, which the teeth, lips and the jaw's skin weights all agree on.
    public static float MouthY(BodyKind kind) =>
        0.058f
        - 0.03f * kind.Face.JawOpen
        - (kind.Walker ? 0.5f * (Lip + Chin) : 0f)
        - kind.Face.MouthDrop;

    /// <summary>
    /// Half the open mouth's height. A walker's gapes a little taller than its jaw's drop alone
    /// opens it, so its teeth stand in a hole the player sees from down the street.
    /// </summary>
    public static float MouthHalfHeight(BodyKind kind) =>
        0.016f + 0.06f * kind.Face.JawOpen - (kind.Walker ? 0.5f * (Lip - Chin) - Gape : 0f);

    /// <summary>
    /// How wide the mouth is against a man's. A walker's is wider, its lips torn back over the
    /// teeth towards the cheeks: at a man's width and sitting that low, the hole under the lip
    /// read as a slot, and at a little more it was still a small dark mark under the eyes at
    /// fighting range.
    /// </summary>
    public static float MouthWidth(BodyKind kind) =>
        kind.Mutation?.MouthWidth ?? (kind.Walker ? 1.22f : 1f);

    /// <summary>The top of the open mouth, under a walker's upper lip.</summary>
    public static float MouthTop(BodyKind kind) => MouthY(kind) + MouthHalfHeight(kind);

    // A walker's mouth opens lower, under an upper lip and its nose: where a boss's opens, the
    // hole ate both and the teeth hung straight from the nose. Its floor drops a little too, into
    // the chin, so the hole stays big. Low enough to leave the nose its own span between the
    // eyes and the lip: a little higher, the upper teeth stood straight under the eyes and the
    // nose between them was lost at fighting range.
    private const float Lip = 0.02f;
    private const float Chin = 0.01f;
    private const float Gape = 0.005f;

    /// <summary>Where the lower teeth stand in the closed jaw, on the mouth's floor.</summary>
    public static float LowerGum(BodyKind kind) =>
        0.046f - (kind.Walker ? Chin : 0f) - 0.5f * kind.Face.MouthDrop;
}
