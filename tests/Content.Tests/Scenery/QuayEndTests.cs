using Cordon.Content.Levels;
using Cordon.Content.Scenery;

namespace Cordon.Content.Tests.Scenery;

public class QuayEndTests
{
    public static TheoryData<string, bool, bool> Ends =>
        new()
        {
            // Plan, walled at its start, walled past its end.
            { nameof(SceneryBlocks.Quay), false, false },
            { nameof(SceneryBlocks.QuayStart), true, false },
            { nameof(SceneryBlocks.QuayEnd), false, true },
            { nameof(SceneryBlocks.QuayAlone), true, true },
        };

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_quay_is_walled_across_only_at_the_ends_a_level_starts_or_stops_at(
        string name,
        bool start,
        bool end
    )
    {
        var plan = (BlockPlan)typeof(SceneryBlocks).GetProperty(name)!.GetValue(null)!;
        var model = BlockBuilder.Build(plan);

        // What stands before the block's start or past its end, up to the height of a man.
        var low = model.Solids.Where(solid => solid.Centre.Y - solid.Size.Y / 2f < 1.8f).ToList();
        AssertWall(start, [.. low.Where(solid => solid.Centre.Z + solid.Size.Z / 2f <= 0f)]);
        AssertWall(end, [.. low.Where(solid => solid.Centre.Z - solid.Size.Z / 2f >= plan.Length)]);
    }

    [Theory]
    [InlineData(0, 1, true, true)]
    [InlineData(0, 2, true, false)]
    [InlineData(1, 2, false, true)]
    [InlineData(1, 3, false, false)]
    public void A_level_on_quays_walls_only_its_own_start_and_end(
        int index,
        int count,
        bool start,
        bool end
    )
    {
        // A wall at a later block's start would stand across the road the player walks on.
        var plan = LevelWriter.Quay.At(index, count).Scenery.Plan;
        Assert.Equal((start, end), (plan.WalledStart, plan.Walled));
    }

    private static void AssertWall(bool walled, List<SolidBox> across)
    {
        if (!walled)
        {
            // The block before or after runs on from here.
            Assert.Empty(across);
            return;
        }
        // From behind the warehouses to the water's edge, with no gap a man could see through.
        var spans = across
            .Select(solid =>
                (From: solid.Centre.X - solid.Size.X / 2f, To: solid.Centre.X + solid.Size.X / 2f)
            )
            .OrderBy(span => span.From)
            .ToList();
        Assert.True(spans[0].From <= DockYard.WarehouseX);
        for (var i = 1; i < spans.Count; i++)
            Assert.True(spans[i].From - spans[i - 1].To < 0.5f, $"a gap at x {spans[i - 1].To:F1}");
        Assert.True(spans[^1].To >= DockYard.ContainerX + 6f);
    }
}
