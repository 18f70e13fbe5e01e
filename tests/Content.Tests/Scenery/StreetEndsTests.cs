using Cordon.Content.Levels;
using Cordon.Content.Scenery;

namespace Cordon.Content.Tests.Scenery;

public class StreetEndsTests
{
    public static TheoryData<string, bool, bool> Ends =>
        new()
        {
            // Plan, built across at its start, built across past its end.
            { nameof(SceneryBlocks.MainStreet), false, false },
            { nameof(SceneryBlocks.MainStreetStart), true, false },
            { nameof(SceneryBlocks.MainStreetEnd), false, true },
            { nameof(SceneryBlocks.MainStreetAlone), true, true },
        };

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_street_is_closed_by_buildings_only_at_the_ends_a_level_starts_or_stops_at(
        string name,
        bool start,
        bool end
    )
    {
        var plan = (BlockPlan)typeof(SceneryBlocks).GetProperty(name)!.GetValue(null)!;
        var model = BlockBuilder.Build(plan);

        // Standing above the kerb: the ground's slab lies under it.
        var standing = model.Solids.Where(solid => solid.Centre.Y > 0.5f).ToList();
        AssertClosed(start, [.. standing.Where(solid => solid.Centre.Z + solid.Size.Z / 2f <= 0f)]);
        AssertClosed(
            end,
            [.. standing.Where(solid => solid.Centre.Z - solid.Size.Z / 2f >= plan.Length)]
        );
    }

    [Theory]
    [InlineData(0, 1, true, true)]
    [InlineData(0, 2, true, false)]
    [InlineData(1, 2, false, true)]
    [InlineData(1, 3, false, false)]
    public void A_level_on_the_street_closes_only_its_own_start_and_end(
        int index,
        int count,
        bool start,
        bool end
    )
    {
        // Buildings at a later block's start would stand across the road the player walks on.
        var plan = LevelWriter.MainStreet.At(index, count).Scenery.Plan;
        Assert.Equal((start, end), (plan.Start.Count > 0, plan.End.Count > 0));
    }

    [Fact]
    public void The_street_up_to_its_barricade_hangs_each_shop_word_and_the_banner_once()
    {
        // Seen up the road from the main street's stops, a word on two fronts or a second banner
        // over the road read as the same street pasted twice.
        BlockPlan[] run = [SceneryBlocks.MainStreet, SceneryBlocks.ClosedStreet];
        var words = run.SelectMany(plan => plan.Left.Concat(plan.Right))
            .SelectMany(front => (string?[])[front.Sign, front.BladeSign, front.UprightSign])
            .OfType<string>()
            .ToList();

        Assert.True(words.Count >= 12, $"{words.Count} shop words");
        Assert.Empty(
            words.GroupBy(word => word).Where(same => same.Count() > 1).Select(w => w.Key)
        );
        Assert.Single(run, plan => plan.Banner is not null);
    }

    private static void AssertClosed(bool closed, List<SolidBox> across)
    {
        if (!closed)
        {
            // The block before or after runs on from here.
            Assert.Empty(across);
            return;
        }
        // From one row's alleys to the other's, with no gap the road could run out through.
        var reach = StreetLayout.FrontageX + FacadeBuilder.AlleyDepth;
        var spans = across
            .Select(solid =>
                (From: solid.Centre.X - solid.Size.X / 2f, To: solid.Centre.X + solid.Size.X / 2f)
            )
            .OrderBy(span => span.From)
            .ToList();
        Assert.True(spans[0].From <= -reach + 0.01f);
        for (var i = 1; i < spans.Count; i++)
            Assert.True(spans[i].From - spans[i - 1].To < 0.1f, $"a gap at x {spans[i - 1].To:F1}");
        Assert.True(spans[^1].To >= reach - 0.01f);
    }
}
