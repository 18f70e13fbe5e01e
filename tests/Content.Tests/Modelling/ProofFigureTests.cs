/*
 * Checks the finished proof figure: its triangle budget, closed surface, bone weights, severing
 * and conversion to an engine mesh. The tests share one FigureFixture, which xUnit builds once for
 * the class, so they must only read its mesh and recipe.
 */
using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Modelling;

public class ProofFigureTests(FigureFixture figure) : IClassFixture<FigureFixture>
{
    [Fact]
    public void The_figure_comes_out_at_its_budget_closed_and_with_glowing_eyes()
    {
        var mesh = figure.Mesh;

        // The upper limit is the recipe's TargetTriangles; the lower one catches a reduction that
        // overshoots.
        Assert.InRange(mesh.TriangleCount, 3900, 4000);
        Assert.Equal(0, MeshChecks.OpenEdges(mesh));
        Assert.NotEmpty(mesh.Submeshes[ProofFigure.Eyes.Submesh]);
        // The sole at 0.015 and the skull's top at 1.68 + 0.125 = 1.805 make about 1.79.
        Assert.InRange(mesh.Bounds.Size.Y, 1.6f, 1.85f);
    }

    [Fact]
    public void Every_vertex_is_held_by_at_most_three_bones_whose_weights_add_to_one()
    {
        var skin = figure.Mesh.Skin!;

        for (var v = 0; v < figure.Mesh.VertexCount; v++)
        {
            // Weights lie in one flat array, Skin.Slots to a vertex, so vertex v starts at v *
            // Skin.Slots.
            var weights = skin.Weights.AsSpan(v * Skin.Slots, Skin.Slots);
            Assert.Equal(1f, weights[0] + weights[1] + weights[2], 4);
            Assert.All(weights.ToArray(), w => Assert.InRange(w, 0f, 1f));
        }
    }

    [Theory]
    [InlineData("head", 0f, 1.72f, 0.02f)]
    [InlineData("shin.R", 0.11f, 0.3f, 0.1f)]
    [InlineData("forearm.L", -0.285f, 1.32f, 0.37f)]
    public void A_vertex_in_the_middle_of_a_limb_follows_that_limb(
        string bone,
        float x,
        float y,
        float z
    )
    {
        var mesh = figure.Mesh;
        var near = new System.Numerics.Vector3(x, y, z);
        // The given point need not be on the surface, so the closest vertex stands for it.
        var nearest = Enumerable
            .Range(0, mesh.VertexCount)
            .MinBy(v => System.Numerics.Vector3.Distance(mesh.Positions[v], near));

        Assert.Equal(figure.Recipe.Skeleton!.IndexOf(bone), mesh.Skin!.StrongestBone(nearest));
    }

    [Fact]
    public void Severing_a_forearm_leaves_a_capped_body_and_a_capped_limb()
    {
        var skeleton = figure.Recipe.Skeleton!;
        var forearm = skeleton.IndexOf("forearm.L");

        var cut = Severing.Sever(figure.Mesh, skeleton, forearm, ProofFigure.Stump);

        Assert.Equal(0, MeshChecks.OpenEdges(cut.Body));
        Assert.Equal(0, MeshChecks.OpenEdges(cut.Limb));
        // Splitting triangles along the cut and capping both halves adds triangles, so the sum
        // must exceed the whole.
        Assert.True(cut.Body.TriangleCount + cut.Limb.TriangleCount > figure.Mesh.TriangleCount);
        var forearmAndHand = new[]
        {
            skeleton.Bones[forearm],
            skeleton.Bones[skeleton.IndexOf("hand.L")],
        };
        // The hand is the forearm's child and leaves with it, so a vertex may be near either bone.
        // The 0.13 leaves room for flesh and fingers around the bone lines.
        Assert.All(
            cut.Limb.Positions,
            p =>
                Assert.True(
                    forearmAndHand.Min(bone => bone.DistanceTo(p)) < 0.13f,
                    $"{p} is not on the forearm"
                )
        );
        Assert.DoesNotContain(
            Enumerable.Range(0, cut.Body.VertexCount),
            v => cut.Body.Skin!.StrongestBone(v) == skeleton.IndexOf("hand.L")
        );
    }

    [Fact]
    public void The_figure_becomes_an_engine_mesh_with_its_parts_and_four_bone_slots()
    {
        var mesh = figure.Mesh.ToMesh("figure");

        Assert.Equal(figure.Mesh.TriangleCount, mesh.TriangleCount);
        Assert.Equal(figure.Mesh.Submeshes.Length, mesh.SubMeshCount);
        // A submesh's Length counts indices, three to a triangle.
        Assert.Equal(figure.Mesh.Submeshes[1].Length, mesh.GetSubMesh(1).IndexCount);
        Assert.True(mesh.IsSkinned);
        Assert.All(mesh.BoneWeights!, w => Assert.Equal(1f, w.X + w.Y + w.Z + w.W, 4));
        // Alpha is turned over on the way: 255 becomes 0 and 0 becomes 1.
        Assert.All(
            mesh.Colors!.Zip(figure.Mesh.Colours),
            pair => Assert.Equal(1f - pair.Second.A / 255f, pair.First.A, 3)
        );
    }
}
