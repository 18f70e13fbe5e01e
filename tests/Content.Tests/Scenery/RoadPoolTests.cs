using System.Numerics;
using Cordon.Content.Scenery;

namespace Cordon.Content.Tests.Scenery;

public sealed class RoadPoolTests
{
    private static SceneryMesh Laid(Place place)
    {
        var mesh = new SceneryMesh();
        RoadPool.Lay(
            mesh,
            new Vector3(-0.6f, 0f, 13.3f),
            0.5f * place.Palette.Gore,
            place.Palette.Blood.ToVector(),
            seed: 3
        );
        return mesh;
    }

    [Theory]
    [InlineData("street")]
    [InlineData("dock")]
    public void The_near_pool_draws_its_wet_middle_from_painted_blood_and_never_from_the_asphalt(
        string name
    )
    {
        var place = Places.All.Single(p => p.Name == name);
        var picture = RoadPicture.Paint(place.Palette, name.Length * 17 + 3);
        var road = Laid(place)[SceneryLayer.Road];

        Assert.NotEmpty(road.Uvs);
        foreach (var uv in road.Uvs)
        {
            var colour = picture[(int)(uv.X * RoadPicture.Width), (int)(uv.Y * RoadPicture.Length)]
                .ToVector();
            // Past the painted pool's edge the outline would fill with bare road.
            Assert.True(
                colour.X > 2f * colour.Y && colour.X > 1.5f * colour.Z,
                $"the pool takes {colour} at {uv}"
            );
        }
    }

    [Fact]
    public void Every_face_of_the_pool_its_drops_and_its_drag_is_turned_up_to_be_seen()
    {
        var mesh = Laid(Places.Street);

        foreach (var layer in (SceneryLayer[])[SceneryLayer.Road, SceneryLayer.Grain])
        {
            var part = mesh[layer];
            Assert.NotEmpty(part.Indices);
            for (var t = 0; t < part.Indices.Count; t += 3)
            {
                var (a, b, c) = (
                    part.Positions[part.Indices[t]],
                    part.Positions[part.Indices[t + 1]],
                    part.Positions[part.Indices[t + 2]]
                );
                // A face turned down is culled: the pool would show as holes in its outline.
                Assert.True(
                    Vector3.Cross(b - a, c - a).Y >= 0f,
                    $"{layer} face {t / 3} faces down"
                );
                Assert.InRange(a.Y, 0.001f, 0.01f);
            }
        }
    }
}
