using System.Numerics;
using Cordon.Content.Scenery;

namespace Cordon.Content.Tests.Scenery;

public class StationEndTests
{
    // A platform barred across is the last of its level; past its end there is only the painted
    // sky, so every look up the hall from its last stop, under the ceiling and between the walls,
    // must meet the end wall or the tunnel's mouth, and a shot must stop there.
    [Fact]
    public void Every_look_up_the_last_platform_meets_its_end_before_the_sky()
    {
        var plan = SceneryBlocks.AllOf(Places.Station).Single(plan => plan.Barricade is not null);
        var model = BlockBuilder.Build(plan);
        var eye = new Vector3(0, StreetLayout.EyeHeight, plan.Stops[^1]);
        var beyond = plan.Length + 1.5f;
        for (var x = StationHall.WallX + 0.2f; x < StationHall.TrackX; x += 0.8f)
        for (var y = -StationHall.TrackDepth + 0.2f; y < StationHall.CeilingY; y += 0.6f)
        {
            var target = new Vector3(x, y, beyond);
            var hit = model.Solids.Any(box => Blocks(box, eye, target));
            Assert.True(hit, $"the look from {eye} to {target} runs out of the hall");
        }
    }

    // Whether the segment from one point to another passes through the box, by its slabs.
    private static bool Blocks(SolidBox box, Vector3 from, Vector3 to)
    {
        var min = box.Centre - box.Size / 2f;
        var max = box.Centre + box.Size / 2f;
        var along = to - from;
        var (enter, leave) = (0f, 1f);
        for (var axis = 0; axis < 3; axis++)
        {
            var start = from[axis];
            var step = along[axis];
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start < min[axis] || start > max[axis])
                    return false;
                continue;
            }
            var a = (min[axis] - start) / step;
            var b = (max[axis] - start) / step;
            enter = MathF.Max(enter, MathF.Min(a, b));
            leave = MathF.Min(leave, MathF.Max(a, b));
        }
        return enter <= leave;
    }
}
