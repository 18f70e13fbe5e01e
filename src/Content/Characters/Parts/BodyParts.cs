/*
 * Splits the rig's bones into named parts in one fixed table, which is walked in order to cut the
 * mesh, configure hits and wire the figure. Both lookups scan it and throw when nothing matches,
 * as for a tentacle's chain bone, which no part lists.
 */
using _project.Enemies.Parts;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>The fourteen parts every body is cut into, parents before the parts that follow them.</summary>
public static class BodyParts
{
    /// <summary>
    /// Order matters: BodyPieces.CutOne walks this backwards, so LeftHand (index 6) is severed
    /// before LeftForeArm (5), and ZombieParts.Rig returns its parts in this order.
    /// </summary>
    public static IReadOnlyList<BodyPart> All { get; } =
    [
        new("Hips", EPartType.Hips, [Hips]),
        new("Body", EPartType.Body, [Spine]),
        new("Chest", EPartType.Chest, [Chest, LeftShoulder, RightShoulder]),
        new("Head", EPartType.Head, [Neck, Head, Jaw], NecessaryToLive: true),
        new("LeftArm", EPartType.Arm, [LeftUpperArm]),
        new("LeftForeArm", EPartType.ForeArm, [LeftForearm], "LeftArm"),
        new("LeftHand", EPartType.Hand, [LeftHand], "LeftForeArm"),
        new("RightArm", EPartType.Arm, [RightUpperArm]),
        new("RightForeArm", EPartType.ForeArm, [RightForearm], "RightArm"),
        new("RightHand", EPartType.Hand, [RightHand], "RightForeArm"),
        new("LeftLeg", EPartType.Leg, [LeftThigh]),
        new("LeftKnee", EPartType.Knee, [LeftShin, LeftFoot], "LeftLeg"),
        new("RightLeg", EPartType.Leg, [RightThigh]),
        new("RightKnee", EPartType.Knee, [RightShin, RightFoot], "RightLeg"),
    ];

    /// <summary>
    /// Matches case and spelling exactly: "LeftForeArm" is found, "LeftForearm" throws.
    /// </summary>
    public static BodyPart Named(string name) => All.First(part => part.Name == name);

    /// <summary>The part that carries a bone.</summary>
    public static BodyPart Of(int bone) => All.First(part => part.Bones.Contains(bone));
}
