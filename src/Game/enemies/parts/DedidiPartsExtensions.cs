/*
 * Sorts part types into leg, arm, head and body by fixed value lists; None fits no group, every
 * other named value exactly one.
 */
namespace _project.Enemies.Parts;

public static class DedidiPartsExtensions
{
    public static bool IsLeg(this EPartType type) => type is EPartType.Knee or EPartType.Leg;

    public static bool IsArm(this EPartType type) =>
        type is EPartType.Arm or EPartType.ForeArm or EPartType.Hand;

    public static bool IsHead(this EPartType type) => type == EPartType.Head;

    public static bool IsBody(this EPartType type) =>
        type is EPartType.Body or EPartType.Chest or EPartType.Hips;
}
