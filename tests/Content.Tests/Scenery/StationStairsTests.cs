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
}
