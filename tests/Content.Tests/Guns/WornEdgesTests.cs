using System.Numerics;
using Cordon.Content.Guns;
using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Guns;

public sealed class WornEdgesTests
{
    [Fact]
    public void Metal_wears_bright_on_its_edges_and_stays_dark_on_its_faces()
    {
        var block = Shape.Box(Vector3.Zero, new Vector3(0.02f), 0.002f).Paint(GunPalette.Metal);
        var mesh = WornEdges.Apply(
            ModelBuilder.Build(
                new ModelRecipe
                {
                    Name = "worn-block",
                    Shape = block,
                    CellSize = 0.002f,
                }
            ),
            block
        );
        var faces = Brightness(mesh, p => MathF.Abs(p.X) < 0.01f && MathF.Abs(p.Y) < 0.01f);
        var edges = Brightness(mesh, p => MathF.Abs(p.X) > 0.019f && MathF.Abs(p.Y) > 0.019f);
        Assert.True(edges > faces * 1.3f, $"edges {edges:F3}, faces {faces:F3}");
    }

    [Fact]
    public void Wood_and_other_furniture_do_not_wear_like_metal()
    {
        var block = Shape.Box(Vector3.Zero, new Vector3(0.02f), 0.002f).Paint(GunPalette.Polymer);
        var plain = ModelBuilder.Build(
            new ModelRecipe
            {
                Name = "plain-block",
                Shape = block,
                CellSize = 0.002f,
            }
        );
        Assert.Equal(plain.Colours, WornEdges.Apply(plain, block).Colours);
    }

    private static float Brightness(MeshData mesh, Func<Vector3, bool> where) =>
        Enumerable
            .Range(0, mesh.VertexCount)
            .Where(v => where(mesh.Positions[v]))
            .Average(v => mesh.Colours[v].ToVector().Length());
}
