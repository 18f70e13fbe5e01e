/*
 * Checks that the puddle sheens laid as geometry over a road agree with the road picture and with
 * the lamps above them. One test lays sheens along a street and looks up points of each in two
 * paintings of the road, one with a sheen colour and one without. The other lays them under two
 * floodlights and reads the glow tints, for their brightness and for their warmth near a lamp.
 */
using System.Numerics;
using Cordon.Content.Modelling;
using Cordon.Content.Scenery;

namespace Cordon.Content.Tests.Scenery;

public class RoadPictureTests
{
    /// <summary>
    /// Finds the texel under a world point. The picture spans 10 across, from X -5 to 5, so X 0
    /// falls on the middle column; Z wraps at the tile length and uses the same scale as X.
    /// </summary>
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
        // Same seed and palette apart from the sheen, so a difference between the two pictures
        // marks painted water.
        var dry = RoadPicture.Paint(place.Palette with { Sheen = null }, seed: 3);
        var mesh = new SceneryMesh();
        PuddleSheen.Lay(mesh, 75f, place.Light, [], place.Palette.Mirror);
        var glow = mesh[SceneryLayer.Glow];
        // Six indices make one sheen, two triangles, so each group of six gives the corners of one
        // quad.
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
            // A quarter of the full extent reaches halfway from the centre to an edge: on a sheen
            // 2 wide the probe sits 0.5 out. Probing there and not at the corners leaves room for
            // a puddle's rounded outline.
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

    [Fact]
    public void A_dock_puddle_under_a_floodlight_gleams_in_the_lamps_warmth_and_never_past_the_cap()
    {
        var place = Places.Dock;
        var sodium = place.Light.LampColour.ToVector();
        Lamp[] floodlights =
        [
            new(new Vector3(4.5f, 9f, 8f), sodium, 25f),
            new(new Vector3(4.5f, 9f, 26f), sodium, 25f),
        ];
        var mesh = new SceneryMesh();
        PuddleSheen.Lay(
            mesh,
            30f,
            place.Light,
            floodlights,
            place.Palette.Mirror,
            place.Palette.Gleam
        );
        var glow = mesh[SceneryLayer.Glow];

        // The small allowance covers float rounding where a tint is scaled right up to the cap.
        foreach (var tint in glow.Tints)
            Assert.True(
                MathF.Max(tint.X, MathF.Max(tint.Y, tint.Z)) <= place.Palette.Gleam + 1e-4f,
                $"gleam {tint}"
            );
        // The puddle nearest the first floodlight's foot, under its pool.
        var nearest = Enumerable
            .Range(0, glow.Positions.Count)
            .MinBy(v =>
                Vector2.Distance(new(glow.Positions[v].X, glow.Positions[v].Z), new(4.5f, 8f))
            );
        // Tints run parallel to positions, so the vertex index found above picks its tint too; red
        // must beat blue by 15 percent.
        var lit = glow.Tints[nearest];
        Assert.True(lit.X > lit.Z * 1.15f, $"a cold gleam {lit} under the sodium lamp");
    }
}
