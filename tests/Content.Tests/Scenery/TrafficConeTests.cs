using System.Numerics;
using Cordon.Content.Scenery;

namespace Cordon.Content.Tests.Scenery;

public sealed class TrafficConeTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(0f)]
    [InlineData(70f)]
    [InlineData(215f)]
    public void A_cone_rests_on_the_road_with_its_point_up_or_along_the_way_it_fell(float? lying)
    {
        var foot = new Vector3(1.3f, 0, 7f);
        var placement = TrafficCone.Placement(foot, lying);
        var points = TrafficCone
            .Model.Positions.Select(p => Vector3.Transform(p, placement))
            .ToList();
        var tip = Vector3.Transform(TrafficCone.Model.Positions.MaxBy(p => p.Y), placement);

        // Sunk, it loses its foot in the road; floating, it hangs over its own shadow.
        Assert.InRange(points.Min(p => p.Y), -0.01f, 0.01f);
        if (lying is not { } yaw)
        {
            Assert.True(tip.Y > 0.6f, $"a standing cone's point is at {tip.Y:0.00} m");
            return;
        }
        var radians = yaw * MathF.PI / 180f;
        var along = new Vector3(MathF.Sin(radians), 0, MathF.Cos(radians));
        var flat = Vector3.Normalize((tip - foot) with { Y = 0 });
        Assert.True(Vector3.Dot(flat, along) > 0.99f, $"the point lies along {flat}, not {along}");
        // On its side it rests on its foot's edge and its point.
        Assert.InRange(tip.Y, 0f, 0.08f);
    }
}
