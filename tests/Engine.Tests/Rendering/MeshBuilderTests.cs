/*
 * Checks the geometry that MeshBuilder produces and the limits that Mesh keeps. Vertices and
 * shapes are added to a builder, EndSubMesh closes the current run of indices, and Build returns
 * the mesh whose arrays are then inspected. Validate is tried on a mesh put together by hand,
 * because that is how an index without a vertex can be given to it.
 */
using System.Numerics;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Meshes;

namespace Cordon.Engine.Tests.Rendering;

public sealed class MeshBuilderTests
{
    public static TheoryData<string> Shapes => ["box", "tube", "quad"];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_winds_clockwise_from_the_side_its_normal_faces(string shape)
    {
        var builder = new MeshBuilder();
        switch (shape)
        {
            case "box":
                // The turn keeps the side faces off the axes, so the winding is also tested on
                // normals with mixed components.
                builder.AddBox(Matrix4x4.CreateRotationY(0.4f), Color.White);
                break;
            case "tube":
                builder.AddTube(Vector3.Zero, new Vector3(0.2f, 2, 0.1f), 0.3f, 12, 4, Color.White);
                break;
            default:
                builder.AddFacingQuad(
                    Vector3.Zero,
                    new Vector3(1, 0.5f, -1),
                    Vector2.One,
                    Color.White
                );
                break;
        }
        var mesh = builder.Build(shape);

        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var b = mesh.Positions[mesh.Indices[t + 1]];
            var c = mesh.Positions[mesh.Indices[t + 2]];
            // Clockwise as seen from the front makes (b - a) x (c - a) point at the viewer.
            var winding = Vector3.Cross(b - a, c - a);
            // The comparison is strict, so a triangle without area fails too: its cross product is
            // zero.
            Assert.True(
                Vector3.Dot(winding, mesh.Normals![mesh.Indices[t]]) > 0,
                $"{shape} triangle {t / 3}"
            );
        }
    }

    [Fact]
    public void A_mesh_past_the_reach_of_sixteen_bit_indices_is_refused()
    {
        var builder = new MeshBuilder();
        // Fills the builder exactly to the limit. These calls must all succeed, and only the next
        // vertex is refused.
        for (var i = 0; i < Mesh.MaxVertices; i++)
            builder.AddVertex(Vector3.Zero, Vector3.UnitY, Vector2.Zero, Color.White);

        Assert.Throws<InvalidOperationException>(() =>
            builder.AddVertex(Vector3.Zero, Vector3.UnitY, Vector2.Zero, Color.White)
        );
    }

    [Fact]
    public void Parts_split_the_indices_for_one_material_each()
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, Vector3.One, Color.White);
        builder.EndSubMesh();
        builder.AddFacingQuad(Vector3.Zero, Vector3.UnitY, Vector2.One, Color.White);
        var mesh = builder.Build("Two parts");

        Assert.Equal(2, mesh.SubMeshCount);
        // A box has 6 faces of 2 triangles, so 6 x 2 x 3 = 36 indices. The quad's 6 follow from
        // index 36, in the part that Build closes without another EndSubMesh.
        Assert.Equal(new SubMesh(0, 36), mesh.GetSubMesh(0));
        Assert.Equal(new SubMesh(36, 6), mesh.GetSubMesh(1));
    }

    [Fact]
    public void Validation_names_a_broken_index()
    {
        var mesh = new Mesh
        {
            Name = "Broken",
            Positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY],
            Indices = [0, 1, 3],
        };

        // Three positions allow indices 0 to 2, so 3 is the first one out of range.
        var error = Assert.Throws<InvalidOperationException>(() => mesh.Validate());
        Assert.Contains("'Broken' refers to vertex 3", error.Message);
    }
}
