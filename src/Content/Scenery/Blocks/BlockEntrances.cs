using System.Numerics;
using static Cordon.Content.Scenery.StreetLayout;

namespace Cordon.Content.Scenery;

/// <summary>The places in a block where zombies can come from without rising in anyone's view.</summary>
public static class BlockEntrances
{
    /// <summary>How far into an alley a zombie rises: deep enough that its mouth hides it.</summary>
    public const float AlleyReach = 4f;

    public static IReadOnlyList<Entrance> Of(BlockPlan plan) =>
        plan.Layout == BlockLayout.Street
            ? [.. Alleys(plan, plan.Left, -1f), .. Alleys(plan, plan.Right, 1f)]
            : [];

    // The rows are laid as the builder lays them: end to end from the block's start, the last
    // cut short at its end.
    private static IEnumerable<Entrance> Alleys(
        BlockPlan plan,
        IReadOnlyList<Facade> row,
        float side
    )
    {
        var z = 0f;
        foreach (var facade in row)
        {
            var width = MathF.Min(facade.Width, plan.Length - z);
            if (width < 2f)
                yield break;
            if (facade.Alley)
            {
                var middle = z + width / 2f;
                yield return new Entrance(
                    new Vector3(side * (FrontageX + AlleyReach), 0f, middle),
                    [new Vector3(side * (RoadHalfWidth + 1.5f), 0f, middle)]
                );
            }
            z += width;
        }
    }
}
