/*
 * Checks how wear recolours the edges of a small painted block. Each test meshes the block, passes
 * mesh and shape together to WornEdges, and compares colours: edges against face middles for the
 * materials that wear, or before against after for polymer, which must not change.
 */
using System.Numerics;
using Cordon.Content.Guns;
using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Guns;

public sealed class WornEdgesTests
{
    // Metal rubs bright on its edges; a moulded magazine's dark resin paler, so its ribs' lips
    // stand over its grooves; wood darkens there with the grime of the hands.
    [Theory]
    [InlineData("metal", 1.3f, float.MaxValue)]
    [InlineData("resin", 1.5f, float.MaxValue)]
    [InlineData("wood", 0f, 0.85f)]
    public void Edges_wear_away_from_their_faces(string made, float atLeast, float atMost)
    {
        var material = made switch
        {
            "metal" => GunPalette.Metal,
            "resin" => GunPalette.MagazineResin,
            _ => GunPalette.Wood,
        };
        // The half size is 2 cm, so the faces lie at 0.02 on each axis; the samples below are cut
        // from that.
        var block = Shape.Box(Vector3.Zero, new Vector3(0.02f), 0.002f).Paint(material);
        var mesh = WornEdges.Apply(Block(block), block);
        // The middles of the two faces across Z, a centimetre or more from their rims.
        var faces = Brightness(mesh, p => MathF.Abs(p.X) < 0.01f && MathF.Abs(p.Y) < 0.01f);
        // Within a millimetre of a side wall on both X and Y, which leaves the four edges running
        // along Z.
        var edges = Brightness(mesh, p => MathF.Abs(p.X) > 0.019f && MathF.Abs(p.Y) > 0.019f);
        Assert.InRange(edges / faces, atLeast, atMost);
    }

    [Fact]
    public void Polymer_keeps_its_baked_colours()
    {
        var block = Shape.Box(Vector3.Zero, new Vector3(0.02f), 0.002f).Paint(GunPalette.Polymer);
        var plain = Block(block);
        Assert.Equal(plain.Colours, WornEdges.Apply(plain, block).Colours);
    }

    private static MeshData Block(Shape block) =>
        ModelBuilder.Build(
            new ModelRecipe
            {
                Name = "worn-block",
                Shape = block,
                CellSize = 0.002f,
            }
        );

    /// <summary>
    /// Averages the length of the colour vector over the chosen vertices. Average throws on an
    /// empty choice, so a region that catches no vertex fails the test instead of passing
    /// unnoticed.
    /// </summary>
    private static float Brightness(MeshData mesh, Func<Vector3, bool> where) =>
        Enumerable
            .Range(0, mesh.VertexCount)
            .Where(v => where(mesh.Positions[v]))
            .Average(v => mesh.Colours[v].ToVector().Length());
}
