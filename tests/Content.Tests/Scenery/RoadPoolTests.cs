/*
 * Checks the blood pool on the road from both sides: the sheet of geometry that carries it, and
 * the picture painted for it. The sheet must face up, lie just above the road and map its far edge
 * to the picture's last row. The picture must show its sky glints mainly in the rows towards that
 * edge, and have a soft outline that stays off the border. The two halves depend on each other,
 * since the glints only land on the far shore if the sheet's mapping holds.
 */
using System.Numerics;
using Cordon.Content.Modelling;
using Cordon.Content.Scenery;

namespace Cordon.Content.Tests.Scenery;

public sealed class RoadPoolTests
{
    /// <summary>
    /// Painted on first use and then shared by the tests that read pixels, so they must not write
    /// to it.
    /// </summary>
    private static readonly Lazy<TextureData> Picture = new(() =>
        RoadPoolPicture.Paint(
            Places.Street.Palette.Blood.ToVector() * 1.2f,
            Places.Street.Palette.Sheen!.Value.ToVector(),
            seed: 5
        )
    );

    private static SceneryPart Laid(int seed)
    {
        var mesh = new SceneryMesh();
        RoadPool.Lay(mesh, new Vector3(-0.6f, 0f, 13.3f), 0.5f, seed);
        return mesh[SceneryLayer.Blood];
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void The_sheet_faces_up_just_over_the_road_and_its_far_edge_takes_the_pictures_last_row(
        int seed
    )
    {
        var part = Laid(seed);

        Assert.NotEmpty(part.Indices);
        for (var t = 0; t < part.Indices.Count; t += 3)
        {
            var (a, b, c) = (
                part.Positions[part.Indices[t]],
                part.Positions[part.Indices[t + 1]],
                part.Positions[part.Indices[t + 2]]
            );
            // A face turned down is culled: the pool would show as holes.
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0f, $"face {t / 3} faces down");
            Assert.InRange(a.Y, 0.001f, 0.007f);
        }
        // The picture's sky lies along its far shore: turned round, it would shine at the eye's side.
        var far = part.Positions.Max(p => p.Z);
        // The exact comparison holds because the far value was taken from these same positions.
        for (var v = 0; v < part.VertexCount; v++)
            if (part.Positions[v].Z == far)
                Assert.Equal(1f, part.Uvs[v].Y);
    }

    [Fact]
    public void The_pool_gives_back_the_sky_off_its_far_shore_more_than_off_its_near_one()
    {
        var picture = Picture.Value;
        var (near, far) = (0, 0);
        for (var y = 0; y < picture.Height; y++)
        for (var x = 0; x < picture.Width; x++)
        {
            var texel = picture[x, y];
            // Blood's green stays low; only the mirrored sky lifts it.
            if (texel.A > 128 && texel.G > 90)
            {
                // Later rows are the far half, matching the sheet, whose far edge takes V = 1.
                if (y < picture.Height / 2)
                    near++;
                else
                    far++;
            }
        }

        // With no near glints the ratio below would pass on a single far one, so this sets a floor
        // first.
        Assert.True(far > 40, $"{far} glints on the far half");
        Assert.True(far > 3 * near, $"{far} glints far, {near} near");
    }

    [Fact]
    public void The_outline_is_graded_over_a_texel_and_clear_of_the_pictures_border()
    {
        var picture = Picture.Value;
        var (crossings, stepped) = (0, 0);
        for (var y = 0; y < picture.Height; y++)
        for (var x = 1; x < picture.Width; x++)
        {
            var (a, b) = (picture[x - 1, y].A, picture[x, y].A);
            // True when exactly one of the two neighbours is under half cover: 100 beside 200 is a
            // crossing, 130 beside 200 is not. Only neighbours along a row are compared.
            if (a < 128 != b < 128)
            {
                crossings++;
                // Bare road against full cover: the staircase a hard edge draws when seen close.
                if (Math.Min(a, b) == 0 && Math.Max(a, b) >= 250)
                    stepped++;
            }
        }
        // A texel of cover on the border would be cut off straight at the sheet's edge.
        for (var x = 0; x < picture.Width; x++)
            Assert.True(
                picture[x, 0].A == 0 && picture[x, picture.Height - 1].A == 0,
                $"column {x} reaches the border"
            );
        for (var y = 0; y < picture.Height; y++)
            Assert.True(
                picture[0, y].A == 0 && picture[picture.Width - 1, y].A == 0,
                $"row {y} reaches the border"
            );

        Assert.True(crossings > 500, $"{crossings} crossings of the outline");
        // Fewer than one crossing in twenty may be a hard step: of 600, at most 29.
        Assert.True(stepped * 20 < crossings, $"{stepped} of {crossings} crossings step");
    }
}
