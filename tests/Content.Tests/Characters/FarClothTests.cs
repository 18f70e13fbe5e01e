using System.Numerics;
using Cordon.Content.Characters;
using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Characters;

public sealed class FarClothTests
{
    private static readonly Rgba White = new(224, 224, 224);
    private static readonly Rgba Shaded = new(150, 150, 150);
    private static readonly Rgba Blue = new(40, 60, 170);
    private static readonly Rgba Blood = new(140, 26, 26);

    /// <summary>
    /// A sheet of cloth six corners across and five up: a white coat on the left three columns,
    /// its outer column in shade, blue trousers on the right three, a fleck of blood on the coat
    /// and one on the top row, which stands above the neck.
    /// </summary>
    private static MeshData Sheet()
    {
        const int across = 6,
            up = 5;
        var colours = new Rgba[across * up];
        var positions = new Vector3[colours.Length];
        for (var y = 0; y < up; y++)
        for (var x = 0; x < across; x++)
        {
            positions[y * across + x] = new Vector3(x * 0.1f, y * 0.1f, 0);
            colours[y * across + x] =
                x >= 3 ? Blue
                : x == 0 ? Shaded
                : White;
        }
        colours[1 * across + 1] = Blood;
        colours[4 * across + 2] = Blood;
        var triangles = new List<int>();
        for (var y = 0; y < up - 1; y++)
        for (var x = 0; x < across - 1; x++)
        {
            var corner = y * across + x;
            triangles.AddRange([corner, corner + 1, corner + across + 1]);
            triangles.AddRange([corner, corner + across + 1, corner + across]);
        }
        return new MeshData
        {
            Positions = positions,
            Normals = [.. positions.Select(_ => Vector3.UnitZ)],
            Uvs = [.. positions.Select(_ => new Vector2(0, 1))],
            Colours = colours,
            Submeshes =
            [
                [.. triangles],
            ],
        };
    }

    [Fact]
    public void A_fleck_on_the_cloth_takes_the_cloths_colour_and_the_garments_keep_their_own()
    {
        var sheet = Sheet();
        var flat = FarCloth.Flattened(sheet, neck: 0.35f).Colours;

        var fleck = flat[1 * 6 + 1];
        Assert.InRange(fleck.R - fleck.B, -8, 8);
        Assert.InRange(fleck.G, 180, 255);
        // Both garments keep their paint either side of the edge between them.
        Assert.All([2, 8, 14], at => Assert.InRange(flat[at].B - flat[at].R, -8, 8));
        Assert.All([3, 9, 15], at => Assert.True(flat[at].B > flat[at].R + 80));
        // The coat's shaded side stays darker than its lit front.
        Assert.True(flat[6].G < flat[8].G - 30);
        // Above the neck nothing is cloth.
        Assert.Equal(Blood, flat[4 * 6 + 2]);
    }

    [Fact]
    public void Skin_and_hair_keep_their_paint()
    {
        var sheet = Sheet();
        foreach (var uv in new[] { new Vector2(1, 0), new Vector2(0, -1) })
        {
            var bare = sheet with { Uvs = [.. sheet.Uvs.Select(_ => uv)] };
            Assert.Equal(bare.Colours, FarCloth.Flattened(bare, neck: 1f).Colours);
        }
    }
}
