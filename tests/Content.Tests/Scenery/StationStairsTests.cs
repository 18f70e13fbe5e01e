using Cordon.Content.Scenery;

namespace Cordon.Content.Tests.Scenery;

public class StationStairsTests
{
    public static TheoryData<string> PlatformsWithStairs =>
        [
            .. SceneryBlocks
                .AllOf(Places.Station)
                .Where(plan => plan.Stairs is not null)
                .Select(plan => plan.Name),
        ];

    // The flight stands along the wall the passages open in: over a passage's mouth it would wall
    // in the zombies that rise there, and a prop on its footprint would sink into the steps.
    [Theory]
    [MemberData(nameof(PlatformsWithStairs))]
    public void A_way_up_stands_clear_of_every_passage_mouth_and_prop(string name)
    {
        var plan = SceneryBlocks.AllOf(Places.Station).Single(plan => plan.Name == name);
        var from = plan.Stairs!.Value;
        var to = from + StationStairs.Run;
        Assert.InRange(to, from, plan.Length);
        foreach (var mouth in plan.Openings)
            Assert.True(
                mouth + StationHall.PassageWidth / 2f + 0.3f < from
                    || mouth - StationHall.PassageWidth / 2f - 0.3f > to,
                $"the passage at {mouth} opens under the stairs at {from}..{to}"
            );
        // Whichever pile a clutter spot shows.
        foreach (var prop in plan.Props.Concat(ClutterSpots.EveryProp(plan)))
            Assert.False(
                prop.Position.Z > from - 0.5f
                    && prop.Position.Z < to + 0.5f
                    && prop.Position.X < StationHall.WallX + StationStairs.Width + 0.6f,
                $"{prop.Kind} at {prop.Position} stands on the stairs at {from}..{to}"
            );
    }

    public static TheoryData<string> PlatformsWithAWayDown =>
        [
            .. SceneryBlocks
                .AllOf(Places.Station)
                .Where(plan => plan.StairsDown is not null)
                .Select(plan => plan.Name),
        ];

    // The way down opens in the same wall: into a passage's mouth or under the way up it would
    // cut the wall twice, and a prop before its mouth would stand out over the first steps.
    [Theory]
    [MemberData(nameof(PlatformsWithAWayDown))]
    public void A_way_down_opens_clear_of_the_passages_the_way_up_and_every_prop(string name)
    {
        var plan = SceneryBlocks.AllOf(Places.Station).Single(plan => plan.Name == name);
        var from = plan.StairsDown!.Value;
        var to = from + StationWell.Width;
        Assert.InRange(to, from, plan.Length);
        (float From, float To)[] taken =
        [
            .. plan.Openings.Select(mouth =>
                (mouth - StationHall.PassageWidth / 2f, mouth + StationHall.PassageWidth / 2f)
            ),
            .. plan.Stairs is { } up
                ? [(up, up + StationStairs.Run)]
                : Array.Empty<(float, float)>(),
        ];
        foreach (var (start, end) in taken)
            Assert.True(
                end + 0.3f < from || start - 0.3f > to,
                $"{start}..{end} is taken where the way down opens at {from}..{to}"
            );
        foreach (var prop in plan.Props)
            Assert.False(
                prop.Position.Z > from - 0.5f
                    && prop.Position.Z < to + 0.5f
                    && prop.Position.X < StationHall.WallX + 1.2f,
                $"{prop.Kind} at {prop.Position} stands before the way down at {from}..{to}"
            );
    }
}
