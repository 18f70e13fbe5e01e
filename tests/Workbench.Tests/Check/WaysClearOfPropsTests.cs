using System.Numerics;
using Cordon.Content.Scenery;
using Cordon.Workbench.Check;

namespace Cordon.Workbench.Tests.Check;

public sealed class WaysClearOfPropsTests
{
    // A drum 10 m up the road, half a metre right of its middle.
    private static readonly PropPlacement[] Drum =
    [
        new(PropKind.ExplosiveBarrel, new Vector3(0.5f, 0f, 10f), 0f),
    ];

    [Theory]
    [InlineData(-3f, 10f, null)]
    [InlineData(0.8f, 10.4f, "inside the ExplosiveBarrel")]
    [InlineData(1.5f, 15f, "through the ExplosiveBarrel")]
    [InlineData(-0.5f, 10f, null)]
    public void A_way_that_turns_in_or_walks_through_a_prop_is_caught(
        float x,
        float z,
        string? problem
    )
    {
        // From up the road down to a stand at the origin, by one turn.
        Vector3[] way = [new(0f, 0f, 20f), new(x, 0f, z), new(0f, 0f, 4.5f)];

        var found = WaysClearOfProps.Problem(way, Drum);

        if (problem is null)
            Assert.Null(found);
        else
            Assert.Contains(problem, found);
    }

    [Fact]
    public void No_level_sends_a_zombie_through_a_drum_barrel_or_crate()
    {
        var problems = new WaysClearOfProps().Problems(null!).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
