using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Modelling;

public class SurfaceNetsTests
{
    [Fact]
    public void A_sphere_comes_out_closed_facing_out_and_on_its_surface()
    {
        var sphere = Shape.Sphere(new Vector3(0.1f, 0.2f, -0.3f), 0.25f);

        var surface = SurfaceNets.Mesh(sphere, 0.02f);

        Assert.Equal(0, MeshChecks.OpenEdges(surface.Triangles));
        var expected = 4f / 3f * MathF.PI * 0.25f * 0.25f * 0.25f;
        Assert.InRange(
            MeshChecks.Volume(surface.Positions, surface.Triangles),
            expected * 0.97f,
            expected * 1.01f
        );
        Assert.All(
            surface.Positions,
            p => Assert.InRange(MathF.Abs(sphere.Distance(p)), 0f, 0.002f)
        );
    }

    [Fact]
    public void Far_parts_of_a_large_model_are_meshed_the_same_as_when_alone()
    {
        // Pruning per block must not change what a block sees of the parts near it.
        var near = Shape
            .Capsule(new Vector3(-0.2f, 0, 0), new Vector3(0.2f, 0, 0), 0.07f)
            .SmoothUnion(Shape.Sphere(new Vector3(0.2f, 0.083f, 0.004f), 0.1f), 0.05f);
        var far = Shape.Box(new Vector3(3f, 0, 0), new Vector3(0.2f), 0.05f);

        var alone = SurfaceNets.Mesh(near, 0.015f);
        var together = SurfaceNets.Mesh(near.SmoothUnion(far, 0.05f), 0.015f);

        var nearPart = together.Positions.Where(p => p.X < 1f).ToArray();
        // The grids start at different corners, so rounding may move a vertex or two, no more.
        Assert.InRange(nearPart.Length, alone.Positions.Length - 8, alone.Positions.Length + 8);
        Assert.All(nearPart, p => Assert.InRange(MathF.Abs(near.Distance(p)), 0f, 0.001f));
    }

    [Fact]
    public void Many_small_blended_parts_keep_every_vertex_on_the_whole_shape()
    {
        // Fingers on a palm, each finger crossing several pruned eighths of blocks: a part left
        // out where its blend still reaches would pull vertices off the real surface or open it.
        var hand = Shape.Box(new Vector3(0, 0, 0), new Vector3(0.045f, 0.05f, 0.012f), 0.008f);
        for (var finger = 0; finger < 5; finger++)
        {
            var x = -0.036f + finger * 0.018f;
            var tip = new Vector3(x * 1.2f, 0.05f + 0.09f - MathF.Abs(x), 0.01f * finger - 0.02f);
            hand = hand.SmoothUnion(
                Shape.Tapered(new Vector3(x, 0.04f, 0), 0.009f, tip, 0.007f),
                0.012f
            );
        }

        var surface = SurfaceNets.Mesh(hand, 0.003f);

        Assert.Equal(0, MeshChecks.OpenEdges(surface.Triangles));
        Assert.All(
            surface.Positions,
            p => Assert.InRange(MathF.Abs(hand.Distance(p)), 0f, 0.0004f)
        );
    }

    [Fact]
    public void An_endless_shape_is_refused_with_a_reason()
    {
        var error = Assert.Throws<ArgumentException>(() =>
            SurfaceNets.Mesh(Shape.HalfSpace(Vector3.Zero, Vector3.UnitY), 0.05f)
        );
        Assert.Contains("finite bounds", error.Message);
    }

    [Fact]
    public void Square_edges_run_straight_along_a_box_where_plain_placing_zigzags()
    {
        // Off the grid, so no face lies on a row of cell corners.
        var centre = new Vector3(0.0013f, -0.0007f, 0.0004f);
        var half = new Vector3(0.0137f, 0.0091f, 0.0212f);
        var box = Shape.Box(centre, half);
        // The box's edge along z at its +x, +y corner: in each row of cells along it, how far
        // the vertex nearest it strays from it, at worst.
        float Strays(Surface surface) =>
            surface
                .Positions.Where(p =>
                    MathF.Abs(p.Z - centre.Z) < half.Z - 0.004f
                    && p.X > centre.X + half.X - 0.0025f
                    && p.Y > centre.Y + half.Y - 0.0025f
                )
                .GroupBy(p => MathF.Floor(p.Z / 0.002f))
                .Max(row =>
                    row.Min(p =>
                        new Vector2(p.X - centre.X - half.X, p.Y - centre.Y - half.Y).Length()
                    )
                );

        var plain = SurfaceNets.Mesh(box, 0.002f);
        var square = SurfaceNets.Mesh(box, 0.002f, squareEdges: true);

        Assert.True(Strays(plain) > 0.0003f);
        Assert.True(Strays(square) < 0.00005f, $"strays {Strays(square) * 1000f} mm");
        Assert.Equal(0, MeshChecks.OpenEdges(square.Triangles));
    }

    [Fact]
    public void Square_edges_leave_a_round_surface_as_it_was()
    {
        var round = Shape.Capsule(new Vector3(0, 0, -0.02f), new Vector3(0.003f, 0, 0.02f), 0.011f);

        var plain = SurfaceNets.Mesh(round, 0.002f);
        var square = SurfaceNets.Mesh(round, 0.002f, squareEdges: true);

        Assert.Equal(plain.Positions, square.Positions);
    }
}
