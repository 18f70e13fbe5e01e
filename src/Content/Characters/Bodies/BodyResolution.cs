using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// How finely each part of a body is meshed: as finely as it is seen, no finer. The head is looked
/// at from arm's length and the hands show fingers; the rest keeps a couple of thousand triangles
/// after simplifying, and meshing it as finely as the face cost a body seconds for folds the
/// simplifier took out again. Cells grow with the body, so a tall boss costs what a man does.
/// </summary>
public static class BodyResolution
{
    /// <summary>Torso, limbs and clothes: 20 mm on a man, half the edge of the triangles kept there.</summary>
    public static float CellOf(BodyKind kind) =>
        (kind.Mutation is null ? 0.02f : BossCell) * kind.Build.Height;

    /// <summary>
    /// The head on the finest grid with two fifths of the budget, the face weighed above the scalp
    /// and the eyes and mouth above the cheeks (long triangles there smear the sockets' dark into
    /// stars); the hands on a grid of their own. The head stays one part: a face meshed apart from
    /// its scalp showed the join across the brow.
    /// </summary>
    public static IReadOnlyList<FineRegion> FineOf(BodyKind kind, BodyRig rig, int budget)
    {
        // Bosses stay on one grid for now: split, their body's share drops the small boils.
        if (kind.Mutation is not null)
            return [];
        var height = kind.Build.Height;
        var head = HeadFrame.Of(rig);
        return
        [
            // Not more: with half, the body's triangles grew so long that a shoulder's corner
            // rode away with a severed head.
            new(head.At(0, 0.1f, 0.02f), head.Of(0.175f), 0.005f * height, budget * 2 / 5)
            {
                Detail =
                [
                    new(head.At(0, 0.09f, 0.07f), head.Of(0.1f), 6f),
                    new(head.At(0, 0.1f, 0.11f), head.Of(0.06f), 9f),
                ],
            },
            Hand(rig, LeftHand),
            Hand(rig, RightHand),
        ];
    }

    /// <summary>
    /// From a third of the way down the hand to past the fingertips. The wrist stays on the body's
    /// grid: a hand is severed there, and a cut across two overlapping parts would not close.
    /// </summary>
    private static FineRegion Hand(BodyRig rig, int bone)
    {
        var length = rig.LengthOf(bone);
        var along = Vector3.Normalize(rig.TailOf(bone) - rig.HeadOf(bone));
        return new(
            rig.HeadOf(bone) + along * (1.25f * length),
            0.95f * length,
            HandCell * rig.Build.Height,
            HandTriangles
        );
    }

    // Fingers are a cell or two thick at this, and keep their gaps; a hand kept about this many
    // triangles when the body was meshed as one.
    private const float HandCell = 0.0075f;
    private const int HandTriangles = 110;

    private const float BossCell = 0.0085f;
}
