using System.Numerics;
using Cordon.Workbench.Check;

namespace Cordon.Workbench.Tests.Check;

public sealed class WaysOffTheWayDownTests
{
    [Theory]
    // Along the platform's middle, past the mouth.
    [InlineData(-1f, null)]
    // A turn close to the wall beside the mouth.
    [InlineData(-5.6f, "into the way down")]
    public void A_way_that_runs_by_the_mouth_of_the_way_down_is_caught(float x, string? problem)
    {
        // Up the platform to a stand at its start, by one turn level with a mouth at 15.6 m.
        Vector3[] way = [new(0f, 0f, 40f), new(x, 0f, 16.5f), new(0f, 0f, 4.5f)];

        var found = WaysOffTheWayDown.Problem(way, 15.6f);

        if (problem is null)
            Assert.Null(found);
        else
            Assert.Contains(problem, found);
    }

    [Fact]
    public void No_level_sends_a_zombie_into_a_way_down()
    {
        var problems = new WaysOffTheWayDown().Problems(null!).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
