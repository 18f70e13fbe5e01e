using System.Numerics;
using Cordon.Content.Scenery;

namespace Cordon.Content.Tests.Scenery;

public sealed class RoadLitterTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(9)]
    public void Litter_lies_on_the_road_facing_the_sky_and_no_higher_than_an_ankle(int seed)
    {
        var mesh = new SceneryMesh();
        var palette = Places.Street.Palette;
        RoadLitter.Scatter(
            mesh,
            0f,
            12f,
            StreetLayout.RoadHalfWidth,
            palette.Pavement.ToVector(),
            palette.Walls[0].ToVector(),
            [.. palette.Accents.Select(accent => accent.ToVector())],
            seed
        );
        var litter = mesh[SceneryLayer.Grain];
        Assert.NotEmpty(litter.Indices);
        // Below the road it is lost; hovering over it, a sheet reads as a pane floating there.
        Assert.All(litter.Positions, position => Assert.InRange(position.Y, -0.001f, 0.1f));
        for (var i = 0; i < litter.Indices.Count; i += 3)
        {
            var (a, b, c) = (
                litter.Positions[litter.Indices[i]],
                litter.Positions[litter.Indices[i + 1]],
                litter.Positions[litter.Indices[i + 2]]
            );
            // Wound against its normal, a face is culled and a scrap shows through the road.
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(
                Vector3.Dot(face, litter.Normals[litter.Indices[i]]) > 0f,
                $"a face at {a} is wound away from its normal"
            );
        }
    }
}
