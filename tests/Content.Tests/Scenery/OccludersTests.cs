using System.Numerics;
using Cordon.Content.Scenery;

namespace Cordon.Content.Tests.Scenery;

public class OccludersTests
{
    /// <summary>A wall 4 m high along z at x = 0..1, and a box of group 7 standing apart.</summary>
    private static Occluders Yard()
    {
        var occluders = new Occluders();
        occluders.Add(new Vector3(0.5f, 2f, 0f), new Vector3(1f, 4f, 20f));
        occluders.Add(new Vector3(6f, 0.5f, 0f), new Vector3(1f, 1f, 1f), group: 7);
        occluders.Seal();
        return occluders;
    }

    [Theory]
    [InlineData(2.0f, 1f, 0f, 0, 1f)] // a metre off the wall, a metre up: the ground and the wall are as near
    [InlineData(1.5f, 3f, 0f, 0, 0.5f)]
    [InlineData(0.5f, 5f, 0f, 0, 1f)] // above the wall's top
    [InlineData(6f, 1.5f, 0f, 0, 0.5f)]
    [InlineData(6f, 0.8f, 0f, 7, 0.8f)] // its own group is not in the way, only the ground
    [InlineData(-6f, 3f, 0f, 0, Occluders.Reach)] // nothing within reach
    public void Distance_is_to_the_nearest_box_or_the_ground(
        float x,
        float y,
        float z,
        int skip,
        float expected
    )
    {
        Assert.Equal(expected, Yard().Distance(new Vector3(x, y, z), skip), 3);
    }

    [Fact]
    public void A_wall_shadows_the_ground_behind_it_and_darkens_its_own_foot()
    {
        var yard = Yard();
        var towardSun = Vector3.Normalize(new Vector3(-1f, 0.6f, 0f));

        Assert.Equal(0f, yard.Shadow(new Vector3(2f, 0.02f, 0f), towardSun, 0), 2);
        Assert.Equal(1f, yard.Shadow(new Vector3(-4f, 0.02f, 0f), towardSun, 0), 2);
        var foot = yard.Occlusion(new Vector3(1.05f, 0.05f, 0f), Vector3.UnitX, 0);
        var open = yard.Occlusion(new Vector3(3.5f, 2.5f, 0f), Vector3.UnitX, 0);
        Assert.True(foot < open - 0.2f, $"foot {foot:F2}, open {open:F2}");
    }
}
