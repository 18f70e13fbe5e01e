using System.Numerics;
using static Cordon.Content.Scenery.StreetLayout;

namespace Cordon.Content.Scenery;

/// <summary>The places in a block where zombies can come from without rising in anyone's view.</summary>
public static class BlockEntrances
{
    /// <summary>How far into an alley a zombie rises: deep enough that its mouth hides it.</summary>
    public const float AlleyReach = 4f;

    /// <summary>How far behind a container stack a zombie rises, clear of the stack's back.</summary>
    private const float BehindStacks = DockYard.ContainerX + 4.5f;

    /// <summary>How far past a stack's end a zombie comes round it before it heads for the stand.</summary>
    private const float RoundTheEnd = 1.6f;

    public static IReadOnlyList<Entrance> Of(BlockPlan plan) =>
        plan.Layout switch
        {
            BlockLayout.Street => [.. Alleys(plan)],
            BlockLayout.Quay => [.. WarehouseAlleys(plan), .. RoundTheStacks(plan)],
            BlockLayout.Platform => [.. plan.Openings.Select(Passage)],
            _ => [],
        };

    /// <summary>How far into a passage a zombie rises, in its dark.</summary>
    public const float PassageReach = 3f;

    // At the back of a passage, coming out onto the platform.
    private static Entrance Passage(float z) =>
        new(
            new Vector3(StationHall.WallX - PassageReach, 0f, z),
            [new Vector3(StationHall.WallX + 1.5f, 0f, z)]
        );

    // Between two warehouses, a few steps in from their fronts.
    private static IEnumerable<Entrance> WarehouseAlleys(BlockPlan plan)
    {
        var warehouses = DockYard.Warehouses(plan.Length).ToList();
        for (var w = 1; w < warehouses.Count; w++)
        {
            var middle =
                (warehouses[w - 1].Start + warehouses[w - 1].Width + warehouses[w].Start) / 2f;
            yield return new Entrance(
                new Vector3(DockYard.WarehouseX - 3.5f, 0f, middle),
                [new Vector3(DockYard.WarehouseX + 3f, 0f, middle)]
            );
        }
    }

    // Behind each stack at the edge of a gap in the row, or of the row's end, coming round it.
    private static IEnumerable<Entrance> RoundTheStacks(BlockPlan plan)
    {
        var half = DockYard.StackLength / 2f;
        var stacks = DockYard.Stacks(plan.Length, plan.Openings).ToList();
        var end = plan.Barricade ?? plan.Length;
        for (var s = 0; s < stacks.Count; s++)
        {
            var after = stacks[s] + half;
            var next = s + 1 < stacks.Count ? stacks[s + 1] - half : end;
            if (next - after < 2f)
                continue;
            // Round the row's last stack, kept a step short of the barricade that closes the
            // quay: along its face a zombie would walk with its legs in the concrete.
            yield return Round(stacks[s] + 1f, MathF.Min(after + RoundTheEnd, end - 1f));
            if (s + 1 < stacks.Count)
                yield return Round(stacks[s + 1] - 1f, next - RoundTheEnd);
        }
    }

    private static Entrance Round(float behind, float through) =>
        new(
            new Vector3(BehindStacks, 0f, behind),
            [
                new Vector3(BehindStacks - 1f, 0f, through),
                new Vector3(RoadHalfWidth - 1.5f, 0f, through),
            ]
        );

    // At the back of each alley between the rows' buildings, coming out at its mouth.
    private static IEnumerable<Entrance> Alleys(BlockPlan plan) =>
        Frontages
            .Of(plan)
            .Where(front => front.Facade.Alley)
            .Select(front =>
            {
                var middle = front.Z + front.Facade.Width / 2f;
                return new Entrance(
                    new Vector3(front.Side * (FrontageX + AlleyReach), 0f, middle),
                    [new Vector3(front.Side * (RoadHalfWidth + 1.5f), 0f, middle)]
                );
            });
}
