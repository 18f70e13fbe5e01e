using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Modelling;

public class SimplifierTests
{
    private static readonly Material Red = new("red", new Rgba(255, 0, 0));
    private static readonly Material Blue = new("blue", new Rgba(0, 0, 255)) { Submesh = 1 };

    [Fact]
    public void A_sphere_cut_to_a_budget_stays_closed_and_round()
    {
        var sphere = Shape.Sphere(Vector3.Zero, 0.3f);
        var fine = SurfaceNets.Mesh(sphere, 0.01f);

        var coarse = Simplifier.Simplify(fine, 600);

        Assert.InRange(coarse.TriangleCount, 590, 600);
        Assert.Equal(0, MeshChecks.OpenEdges(coarse.Triangles));
        Assert.All(
            coarse.Positions,
            p => Assert.InRange(MathF.Abs(sphere.Distance(p)), 0f, 0.006f)
        );
        var volume = 4f / 3f * MathF.PI * 0.027f;
        Assert.InRange(
            MeshChecks.Volume(coarse.Positions, coarse.Triangles),
            volume * 0.95f,
            volume * 1.01f
        );
    }

    [Fact]
    public void A_surface_thinned_after_a_larger_one_comes_out_as_it_did_before()
    {
        // The simplifier keeps its working arrays between surfaces; the larger one fills them
        // well past the smaller one's end.
        var small = SurfaceNets.Mesh(Shape.Sphere(Vector3.Zero, 0.3f), 0.03f);
        var large = SurfaceNets.Mesh(Shape.Sphere(Vector3.Zero, 0.3f), 0.01f);
        var before = Simplifier.Simplify(small, 200, out var beforeSources);

        Simplifier.Simplify(large, 600, out _);
        var after = Simplifier.Simplify(small, 200, out var afterSources);

        Assert.Equal(before.Positions, after.Positions);
        Assert.Equal(before.Triangles, after.Triangles);
        Assert.Equal(beforeSources, afterSources);
    }

    [Fact]
    public void The_line_between_two_submeshes_stays_where_it_was()
    {
        // A capsule, red left of x = 0 and blue right of it: the seam is a ring at x = 0.
        var capsule = Shape.Capsule(new Vector3(-0.3f, 0, 0), new Vector3(0.3f, 0, 0), 0.12f);
        var painted = capsule
            .Paint(Red)
            .Intersect(Shape.HalfSpace(Vector3.Zero, Vector3.UnitX))
            .Union(capsule.Paint(Blue).Intersect(Shape.HalfSpace(Vector3.Zero, -Vector3.UnitX)));
        var fine = SurfaceNets.Mesh(painted, 0.01f);

        var coarse = Simplifier.Simplify(fine, 300);

        // The raw seam is a grid staircase a cell deep; only more than that counts as wandering.

        for (var v = 0; v < coarse.Positions.Length; v++)
        {
            var x = coarse.Positions[v].X;
            if (coarse.Materials[coarse.VertexMaterials[v]] == Red)
                Assert.True(x < 0.015f, $"a red vertex wandered to x = {x}");
            else
                Assert.True(x > -0.015f, $"a blue vertex wandered to x = {x}");
        }
    }

    [Theory]
    // A heavy ball draws the triangles to its half; a light one gives its half's away.
    [InlineData(10f, 0.65f, 1f)]
    [InlineData(1f, 0.45f, 0.55f)]
    [InlineData(0.3f, 0f, 0.43f)]
    public void A_detail_ball_moves_triangles_to_or_from_where_it_lies(
        float weight,
        float least,
        float most
    )
    {
        var capsule = Shape
            .Capsule(new Vector3(-0.4f, 0, 0), new Vector3(0.4f, 0, 0), 0.15f)
            .Displace(new Noise(3, 0.05f, 0.01f));
        var fine = SurfaceNets.Mesh(capsule, 0.01f);

        var coarse = Simplifier.Simplify(
            fine,
            800,
            [new Detail(new Vector3(0.4f, 0, 0), 0.3f, weight)]
        );

        var right = 0;
        for (var t = 0; t < coarse.Triangles.Length; t += 3)
            if (coarse.Positions[coarse.Triangles[t]].X > 0f)
                right++;
        Assert.InRange(right / (float)coarse.TriangleCount, least, most);
    }

    [Theory]
    // Weight alone keeps nothing on a flat face, which costs nothing to cut to long triangles.
    [InlineData(float.PositiveInfinity, false)]
    [InlineData(0.04f, true)]
    public void A_ball_that_bounds_its_edges_keeps_a_flat_face_in_short_ones(
        float longest,
        bool short_
    )
    {
        var slab = Shape.Box(Vector3.Zero, new Vector3(0.3f, 0.05f, 0.3f), 0.02f);
        var fine = SurfaceNets.Mesh(slab, 0.01f);
        var ball = new Detail(new Vector3(0, 0.05f, 0), 0.15f, 10f, longest);

        var coarse = Simplifier.Simplify(fine, 300, [ball]);

        var longestInside = 0f;
        for (var t = 0; t < coarse.Triangles.Length; t += 3)
        for (var corner = 0; corner < 3; corner++)
        {
            var a = coarse.Positions[coarse.Triangles[t + corner]];
            var b = coarse.Positions[coarse.Triangles[t + (corner + 1) % 3]];
            if (Vector3.Distance((a + b) / 2f, ball.Centre) < ball.Radius)
                longestInside = MathF.Max(longestInside, Vector3.Distance(a, b));
        }
        Assert.True(
            short_ ? longestInside <= 0.04f : longestInside > 0.06f,
            $"the longest edge on the ball's face is {longestInside}"
        );
        Assert.Equal(0, MeshChecks.OpenEdges(coarse.Triangles));
    }

    [Fact]
    public void Flat_cloth_keeps_its_vertices_along_the_creases_its_colour_is_darkened_in()
    {
        // A flat panel painted as if folded across every 8 cm: only its colour says where the
        // creases are, and a thinned panel must still have corners there to carry the dark.
        var folds = Folds.Across(Vector3.UnitY, 0.08f, 0.01f, seed: 3);
        var creased = Red with { Creases = folds, CreaseShade = 0.5f };
        var panel = Shape.Box(new Vector3(0, 0.4f, 0), new Vector3(0.3f, 0.4f, 0.01f));

        int InCreases(Material material)
        {
            var coarse = Simplifier.Simplify(SurfaceNets.Mesh(panel.Paint(material), 0.01f), 400);
            return coarse.Positions.Count(p =>
                p.Z < -0.005f && Baker.Creased(creased, p) < 1f - creased.CreaseShade * 0.7f
            );
        }

        var plain = InCreases(Red);
        var kept = InCreases(creased);
        Assert.True(
            kept > 20 && kept > plain * 2,
            $"{kept} vertices lie in the creases, against {plain} on a plain panel"
        );
    }
}
