using System.Numerics;
using Cordon.Content.Modelling;
using Cordon.Content.Scenery;

namespace Cordon.Content.Tests.Scenery;

public class RoadPictureTests
{
    private static Vector3 At(TextureData picture, Vector3 world)
    {
        var perMetre = RoadPicture.Width / 10f;
        var z = world.Z % RoadPicture.Tile;
        return picture[(int)((world.X + 5f) * perMetre), (int)(z * perMetre)].ToVector();
    }

    [Fact]
    public void Every_sheen_laid_on_a_street_lies_on_painted_water_and_a_dry_place_paints_none()
    {
        var place = Places.Street;
        var wet = RoadPicture.Paint(place.Palette, seed: 3);
        var dry = RoadPicture.Paint(place.Palette with { Sheen = null }, seed: 3);
        var mesh = new SceneryMesh();
        PuddleSheen.Lay(mesh, 75f, place.Light, [], place.Palette.Mirror);
        var glow = mesh[SceneryLayer.Glow];
        var sheens = Enumerable
            .Range(0, glow.Indices.Count / 6)
            .Select(q => glow.Indices.Skip(q * 6).Take(6).Select(i => glow.Positions[i]).ToList())
            .ToList();

        // Two whole tiles and the puddles of the third that end before the road does.
        Assert.True(sheens.Count > 2 * RoadPicture.Puddles.Count, $"{sheens.Count} sheens");
        foreach (var corners in sheens)
        {
            var min = corners.Aggregate(Vector3.Min);
            var max = corners.Aggregate(Vector3.Max);
            var centre = (min + max) / 2f;
            var quarter = (max - min) / 4f;
            foreach (
                var probe in (Vector3[])
                    [
                        centre,
                        centre + quarter with { Y = 0, Z = 0 },
                        centre - quarter with { Y = 0, X = 0 },
                    ]
            )
                Assert.True(
                    Vector3.Distance(At(wet, probe), At(dry, probe)) > 0.05f,
                    $"sheen over dry road at {probe}"
                );
        }
    }
}
