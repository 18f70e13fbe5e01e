using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Modelling;

public class ThinningTests
{
    /// <summary>
    /// A capsule along x, skin and the left bone left of x = 0, cloth and the right bone right of
    /// it, with a shape that pushes every vertex up by its own x; and a second submesh apart.
    /// </summary>
    private static MeshData TwoSidedFigure()
    {
        var capsule = SurfaceNets.Mesh(
            Shape.Capsule(new Vector3(-0.3f, 0, 0), new Vector3(0.3f, 0, 0), 0.12f),
            0.01f
        );
        var positions = capsule.Positions.Concat([new(0, 1, 0), new(0.1f, 1, 0), new(0, 1, 0.1f)]);
        var all = positions.ToArray();
        var left = all.Select(p => p.X < 0).ToArray();
        return new MeshData
        {
            Positions = all,
            Normals =
            [
                .. all.Select(p => Vector3.Normalize(p with { X = 0 } + Vector3.UnitY * 1e-3f)),
            ],
            Uvs = [.. left.Select(l => l ? new Vector2(1, 0) : new Vector2(0, 1))],
            Colours = [.. left.Select(l => l ? new Rgba(200, 150, 120) : new Rgba(40, 40, 120))],
            Submeshes = [capsule.Triangles, [all.Length - 3, all.Length - 2, all.Length - 1]],
            Skin = new Skin(
                [.. left.SelectMany(l => new byte[] { (byte)(l ? 1 : 2), 0, 0 })],
                [.. left.SelectMany(_ => new[] { 1f, 0f, 0f })]
            ),
            BlendShape = new BlendShape(
                "lift",
                [.. all.Select(p => new Vector3(0, p.X, 0))],
                [.. all.Select(_ => Vector3.Zero)]
            ),
        };
    }

    [Fact]
    public void A_thinned_body_keeps_each_corners_own_colour_weights_and_shape_and_its_other_parts()
    {
        var whole = TwoSidedFigure();

        var far = Thinning.Thin(whole, submesh: 0, targetTriangles: 300, tintCoordinates: true);

        Assert.InRange(far.Submeshes[0].Length / 3, 280, 300);
        Assert.Equal(0, MeshChecks.OpenEdges(far.Submeshes[0]));
        var corners = far.Submeshes[1].Select(i => far.Positions[i]).ToArray();
        Assert.Equal([new(0, 1, 0), new(0.1f, 1, 0), new(0, 1, 0.1f)], corners);
        foreach (var v in far.Submeshes[0].Distinct())
        {
            var p = far.Positions[v];
            // The seam between skin and cloth is a line a cell deep; beyond it a vertex must
            // have brought its own side's look.
            if (MathF.Abs(p.X) < 0.02f)
                continue;
            var left = p.X < 0;
            Assert.Equal(left ? new Vector2(1, 0) : new Vector2(0, 1), far.Uvs[v]);
            Assert.Equal(left ? (byte)200 : (byte)40, far.Colours[v].R);
            Assert.Equal(left ? 1 : 2, far.Skin!.Bones[v * Skin.Slots]);
            Assert.Equal(p.X, far.BlendShape!.PositionDeltas[v].Y);
        }
    }

    [Fact]
    public void A_body_already_under_the_budget_comes_back_as_it_was()
    {
        var whole = TwoSidedFigure();

        Assert.Same(whole, Thinning.Thin(whole, submesh: 0, targetTriangles: 1_000_000));
    }
}
