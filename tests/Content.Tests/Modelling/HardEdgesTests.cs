using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Modelling;

public class HardEdgesTests
{
    /// <summary>A closed prism round the z axis, `sides` faces round, its corners shared and each normal pointing straight out from the axis.</summary>
    private static MeshData Prism(int sides)
    {
        var positions = new List<Vector3>();
        for (var i = 0; i < sides; i++)
        {
            var angle = i * MathF.Tau / sides;
            var rim = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
            positions.Add(rim + new Vector3(0, 0, -1));
            positions.Add(rim + new Vector3(0, 0, 1));
        }
        positions.Add(new Vector3(0, 0, -1));
        positions.Add(new Vector3(0, 0, 1));
        var (back, front) = (sides * 2, sides * 2 + 1);
        var indices = new List<int>();
        for (var i = 0; i < sides; i++)
        {
            var (a, b) = (i * 2, (i + 1) % sides * 2);
            indices.AddRange([a, b, a + 1, b, b + 1, a + 1, back, b, a, front, a + 1, b + 1]);
        }
        return new MeshData
        {
            Positions = [.. positions],
            Normals = [.. positions.Select(p => Vector3.Normalize(p with { Z = 0.0001f * p.Z }))],
            Uvs = new Vector2[positions.Count],
            Colours = [.. positions.Select(_ => new Rgba(90, 90, 100))],
            Submeshes =
            [
                [.. indices],
            ],
        };
    }

    private static Vector3 Face(MeshData mesh, int[] triangles, int t) =>
        Vector3.Normalize(
            Vector3.Cross(
                mesh.Positions[triangles[t + 1]] - mesh.Positions[triangles[t]],
                mesh.Positions[triangles[t + 2]] - mesh.Positions[triangles[t]]
            )
        );

    [Fact]
    public void A_box_s_faces_each_shade_flat_with_its_own_normal()
    {
        var box = Prism(4);

        var split = HardEdges.Split(box, 35f);

        var triangles = split.Submeshes[0];
        Assert.Equal(box.TriangleCount, split.TriangleCount);
        Assert.Equal(0, MeshChecks.OpenEdges(split));
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var face = Face(split, triangles, t);
            for (var k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(split.Normals[triangles[t + k]], face) > 0.999f);
        }
    }

    [Fact]
    public void A_gentle_curve_keeps_its_shared_corners_and_their_normals()
    {
        // Twenty-four faces round, 15 degrees apart: the sides stay one smooth surface, and only
        // the square ends part from them.
        var round = Prism(24);

        var split = HardEdges.Split(round, 35f);

        var side = split.Submeshes[0].Chunk(3).Where((_, t) => t % 4 < 2).SelectMany(c => c);
        foreach (var v in side.Distinct())
        {
            var p = split.Positions[v];
            Assert.True(
                Vector3.Dot(split.Normals[v], Vector3.Normalize(p with { Z = 0 })) > 0.999f
            );
        }
        // Each rim corner: one copy for the sides, one for the end.
        Assert.Equal(24 * 2 * 2 + 2, split.VertexCount);
    }

    [Fact]
    public void A_sliver_with_two_corners_on_one_spot_splits_with_the_rest()
    {
        // A seam's copy of a corner, meeting its original in one thin triangle, as the mesher
        // leaves where a small painted part folds flat against a wall.
        var box = Prism(4);
        var copy = box.Positions.Length;
        var sliver = box with
        {
            Positions = [.. box.Positions, box.Positions[0]],
            Normals = [.. box.Normals, box.Normals[0]],
            Uvs = [.. box.Uvs, default],
            Colours = [.. box.Colours, box.Colours[0]],
            Submeshes =
            [
                [.. box.Submeshes[0], 0, copy, 1],
            ],
        };

        var split = HardEdges.Split(sliver, 35f);

        Assert.Equal(sliver.TriangleCount, split.TriangleCount);
    }
}
