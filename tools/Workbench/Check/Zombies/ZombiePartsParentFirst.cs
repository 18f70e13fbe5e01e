using Cordon.Content.Characters;
using Cordon.Content.Enemies;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Workbench.Check;

/// <summary>
/// Parts come before the parts that follow them in the body's tree: the parts controller walks
/// them in that order, and a limb torn off before its parent's would hang from nothing.
/// </summary>
public sealed class ZombiePartsParentFirst : ICheckRule
{
    public string Name => "zombie-parts-parent-first";

    public IEnumerable<string> Problems(CheckRun run) =>
        Problems(ZombieSpecimens.All, BodyParts.All);

    public static IEnumerable<string> Problems(
        IEnumerable<ZombieBody> bodies,
        IReadOnlyList<BodyPart> parts
    )
    {
        var order = new List<int>();
        Walk(Hips, order);
        foreach (var body in bodies)
        {
            int Place(string part) =>
                order.IndexOf(body.Model.HitVolumes.First(v => v.Part == part).Bone);
            foreach (var part in parts)
            {
                if (part.Follows is { } parent && Place(parent) >= Place(part.Name))
                    yield return $"{body.Kind.Id}: {part.Name} comes before {parent}, which it follows";
            }
        }
    }

    // The order the controller meets the parts: depth first, children in the order they were made.
    private static void Walk(int bone, List<int> order)
    {
        order.Add(bone);
        for (var child = 0; child < Count; child++)
        {
            if (Parents[child] == bone)
                Walk(child, order);
        }
    }
}
