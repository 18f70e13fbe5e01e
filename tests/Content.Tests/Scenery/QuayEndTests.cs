using Cordon.Content.Scenery;

namespace Cordon.Content.Tests.Scenery;

public class QuayEndTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_the_quay_a_level_ends_on_is_walled_across_beyond_its_barricade(bool walled)
    {
        var plan = walled ? SceneryBlocks.QuayEnd : SceneryBlocks.Quay;
        var model = BlockBuilder.Build(plan);

        // What stands past the block's end, up to the height of a man.
        var across = model
            .Solids.Where(solid => solid.Centre.Z - solid.Size.Z / 2f >= plan.Length)
            .Where(solid => solid.Centre.Y - solid.Size.Y / 2f < 1.8f)
            .ToList();
        if (!walled)
        {
            // The next block's road runs on from here.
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
