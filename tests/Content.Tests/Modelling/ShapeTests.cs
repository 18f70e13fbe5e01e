/*
 * Tests signed-distance shapes, negative inside and positive outside, along with the noise and
 * folds that roughen them. Named supplies the primitives both to the table of known distances and
 * to the compound shape that compares batched with single reads. The remaining tests build small
 * shapes whose answers can be worked out by hand, or walk fixed paths over folds. Seeds and sample
 * points are constants, so a failure repeats on the next run.
 */
using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Modelling;

public class ShapeTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a name and the shape is built
    /// here. An unknown name throws, which turns a misspelt row into a failure.
    /// </summary>
    private static Shape Named(string name) =>
        name switch
        {
            "sphere" => Shape.Sphere(new Vector3(1, 0, 0), 0.5f),
            "box" => Shape.Box(Vector3.Zero, new Vector3(1, 0.5f, 0.25f)),
            "rounded box" => Shape.Box(Vector3.Zero, new Vector3(1, 1, 1), 0.2f),
            "capsule" => Shape.Capsule(Vector3.Zero, new Vector3(0, 2, 0), 0.25f),
            "tapered" => Shape.Tapered(Vector3.Zero, 0.5f, new Vector3(0, 2, 0), 0.1f),
            "cone" => Shape.Cone(Vector3.Zero, 0.5f, new Vector3(0, 1, 0), 0.25f),
            "ellipsoid" => Shape.Ellipsoid(Vector3.Zero, new Vector3(2, 1, 1)),
            "torus" => Shape.Torus(Vector3.Zero, 1f, 0.25f, Vector3.UnitZ),
            "loft" => Shape.Loft(
                new Ring(Vector3.Zero, 0.2f),
                new Ring(new Vector3(0, 1, 0), 0.2f),
                new Ring(new Vector3(1, 1, 0), 0.1f)
            ),
            _ => throw new ArgumentException(name),
        };

    [Fact]
    public void Reading_a_few_points_at_once_gives_each_the_very_distance_read_alone()
    {
        // Every kind of node, blended, cut, moved, mirrored, roughened, folded and swollen.
        var kinds = new[]
        {
            "sphere",
            "box",
            "rounded box",
            "capsule",
            "tapered",
            "cone",
            "ellipsoid",
            "torus",
            "loft",
        };
        var shape = Shape.HalfSpace(new Vector3(0, -1.5f, 0), -Vector3.UnitY);
        for (var i = 0; i < kinds.Length; i++)
        {
            // Steps the parts along x from -1.2 to 1.2 and along z from 0 to 0.8, so neighbours
            // overlap and the blends have something to act on.
            var part = Named(kinds[i]).Move(new Vector3(i * 0.3f - 1.2f, 0, 0.1f * i));
            // The remainder deals the kinds out among four ways of combining: sphere, tapered and
            // loft are blended in, box and cone cut out, rounded box and ellipsoid intersected,
            // capsule and torus joined hard. The intersected parts are inflated by 2 so that they
            // do not trim away nearly everything gathered so far.
            shape = (i % 4) switch
            {
                0 => shape.SmoothUnion(
                    part.Displace(new Noise(i, 0.3f, 0.02f))
                        .Fold(Folds.Across(new Vector3(0.2f, 1f, 0f), 0.1f, 0.02f, i)),
                    0.2f
                ),
                1 => shape.SmoothSubtract(part.Scale(0.6f).Shell(0.02f), 0.1f),
                2 => shape.SmoothIntersect(part.Inflate(2f).Mirror(), 0.15f),
                _ => shape.Union(
                    part.Turn(Quaternion.CreateFromYawPitchRoll(0.4f, 0.2f, i)).Mirror()
                ),
            };
        }
        shape = shape.Intersect(Shape.Box(Vector3.Zero, new Vector3(3f))).Paint(Material.Default);
        // Eight is the largest count the loop below asks for; raising that count means enlarging
        // both buffers.
        Span<Vector3> points = stackalloc Vector3[8];
        Span<float> distances = stackalloc float[8];
        // Runs on across rounds, so each batch reads new points instead of repeating the first
        // few.
        var n = 0;
        for (var round = 0; round < 200; round++)
        {
            // Cycles through batch sizes 1 to 8, so part-filled batches are tested as well as full
            // ones. Over 200 rounds that makes 25 cycles of 36 points, 900 in all.
            var count = 1 + round % 8;
            // Spread through the box by the fractions of a few irrational steps.
            for (var i = 0; i < count; i++, n++)
                points[i] =
                    new Vector3(n * 0.618034f % 1f, n * 0.754878f % 1f, n * 0.569840f % 1f) * 6f
                    - new Vector3(3f);
            // Both spans are cut to the same count, and the results are compared bit by bit below,
            // so even a difference in the last rounded digit fails.
            shape.Distances(points[..count], distances[..count]);
            for (var i = 0; i < count; i++)
                Assert.Equal(
                    BitConverter.SingleToInt32Bits(shape.Distance(points[i])),
                    BitConverter.SingleToInt32Bits(distances[i])
                );
        }
    }

    [Theory]
    [InlineData("sphere", 1f, 0f, 0f, -0.5f)]
    [InlineData("sphere", 1f, 2f, 0f, 1.5f)]
    [InlineData("box", 0f, 0f, 1f, 0.75f)]
    [InlineData("box", 0f, 0.25f, 0f, -0.25f)]
    [InlineData("rounded box", 2f, 2f, 0f, 1.4970563f)]
    [InlineData("capsule", 0.5f, 1f, 0f, 0.25f)]
    [InlineData("capsule", 0f, -1f, 0f, 0.75f)]
    [InlineData("tapered", 0f, -1f, 0f, 0.5f)]
    [InlineData("tapered", 0f, 3f, 0f, 0.9f)]
    [InlineData("cone", 0f, 2f, 0f, 1f)]
    [InlineData("cone", 1f, 0.5f, 0f, 0.6063391f)]
    [InlineData("ellipsoid", 3f, 0f, 0f, 1f)]
    [InlineData("ellipsoid", 0f, 0f, 0f, -1f)]
    [InlineData("torus", 1f, 0f, 0f, -0.25f)]
    [InlineData("torus", 0f, 0f, 0f, 0.75f)]
    [InlineData("torus", 1f, 0f, 1f, 0.75f)]
    [InlineData("loft", -0.5f, 0.5f, 0f, 0.3f)]
    [InlineData("loft", 0.5f, 1f, 0f, -0.15f)]
    public void Shapes_measure_the_distance_to_their_surface(
        string name,
        float x,
        float y,
        float z,
        float expected
    )
    {
        // Expected values follow from the geometry. The cone is 0.375 wide at y 0.5, leaving a
        // level gap of 0.625 from x 1; its side leans 0.25 per unit of height, so the gap shrinks
        // by 1 / sqrt(1.0625) to 0.606. The cone's end is flat, giving 1 at y 2, while the tapered
        // limb's is round, giving 1 - 0.1 = 0.9 at y 3.
        Assert.Equal(expected, Named(name).Distance(new Vector3(x, y, z)), 3);
    }

    [Fact]
    public void A_blend_takes_the_material_of_the_nearer_shape_and_a_cut_paints_its_own_faces()
    {
        var skin = new Material("skin", Rgba.Hex("#93A880"));
        var cloth = new Material("cloth", Rgba.Hex("#2E3A55"));
        var wound = new Material("wound", Rgba.Hex("#7D0D14"));
        // The cut comes last and carries its own material. The third sample, at y 0.35, is 0.25
        // from the centre of the 0.3 cutting sphere, so it lies 0.05 inside the cut, where wound
        // must win over both skins.
        var body = Shape
            .Sphere(new Vector3(-0.5f, 0, 0), 0.6f)
            .Paint(skin)
            .SmoothUnion(Shape.Sphere(new Vector3(0.5f, 0, 0), 0.6f).Paint(cloth), 0.2f)
            .Subtract(Shape.Sphere(new Vector3(0, 0.6f, 0), 0.3f), wound);

        body.Sample(new Vector3(-1.1f, 0, 0), out var left);
        body.Sample(new Vector3(1.1f, 0, 0), out var right);
        body.Sample(new Vector3(0, 0.35f, 0), out var inCut);

        Assert.Same(skin, left);
        Assert.Same(cloth, right);
        Assert.Same(wound, inCut);
    }

    [Fact]
    public void A_smooth_union_fills_the_crease_a_hard_union_leaves()
    {
        var a = Shape.Sphere(new Vector3(-0.5f, 0, 0), 0.6f);
        var b = Shape.Sphere(new Vector3(0.5f, 0, 0), 0.6f);
        // This point is sqrt(0.5² + 0.35²), about 0.610, from either centre, so it is 0.010
        // outside both spheres. Only the blend's filling can make its distance negative.
        var crease = new Vector3(0, 0.35f, 0);

        Assert.True(a.Union(b).Distance(crease) > 0f);
        Assert.True(a.SmoothUnion(b, 0.3f).Distance(crease) < 0f);
    }

    [Fact]
    public void Mirroring_and_moving_keep_distances_true()
    {
        // Mirror reflects across x = 0 and keeps both halves, so the quarter turn lays an arm
        // along z whichever way it goes. The point at z 0.4 is then on the capsule's axis, one
        // radius deep, hence -0.1.
        var arm = Shape.Capsule(new Vector3(0.2f, 0, 0), new Vector3(0.6f, 0, 0), 0.1f).Mirror();
        var moved = arm.Move(new Vector3(0, 1, 0))
            .TurnAbout(
                new Vector3(0, 1, 0),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2)
            );

        Assert.Equal(
            arm.Distance(new Vector3(0.4f, 0.3f, 0)),
            arm.Distance(new Vector3(-0.4f, 0.3f, 0)),
            5
        );
        Assert.Equal(-0.1f, moved.Distance(new Vector3(0, 1, 0.4f)), 4);
        // Scaling must multiply distances as well as positions: the point is 0.5 from the axis and
        // 0.4 from the surface, and at double size that reads 0.8.
        Assert.Equal(
            arm.Distance(new Vector3(0.3f, 0.3f, 0.4f)) * 2f,
            arm.Scale(2f).Distance(new Vector3(0.6f, 0.6f, 0.8f)),
            4
        );
    }

    [Fact]
    public void Noise_is_the_same_for_a_seed_and_differs_between_seeds()
    {
        var point = new Vector3(0.31f, 1.7f, -0.2f);

        // Two separate instances are compared, so the value has to come from the arguments and not
        // from anything one instance remembers.
        Assert.Equal(
            new Noise(4, 0.1f, 0.01f).Sample(point),
            new Noise(4, 0.1f, 0.01f).Sample(point)
        );
        Assert.NotEqual(
            new Noise(4, 0.1f, 0.01f).Sample(point),
            new Noise(5, 0.1f, 0.01f).Sample(point)
        );
        // The third argument limits the offset in both directions.
        Assert.InRange(new Noise(4, 0.1f, 0.01f).Sample(point), -0.01f, 0.01f);
    }

    // Meshing skips a block whose centre lies further from the surface than the slope allows,
    // so folds that changed faster than they said would lose their creases at random.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Folds_stay_within_their_depth_and_change_no_faster_than_their_slope(
        bool around,
        bool gathered
    )
    {
        var folds = around
            ? Folds.Round(Vector3.Zero, 11, 0.02f, 5)
            : Folds.Across(new Vector3(0.3f, 1f, 0.15f), 0.08f, 0.02f, 5);
        // Two gathers on the path, overlapping, where their weights sum past one.
        if (gathered)
            folds = folds with
            {
                Spread = 0.4f,
                Gathers =
                [
                    new(new(0.15f, 0.5f, 0f), new(0.1f), Vector3.UnitY, 0.03f),
                    new(new(0.14f, 0.55f, 0.03f), new(0.06f, 0.1f, 0.2f), Vector3.UnitX, 0.04f),
                ],
            };
        var step = 0.0005f;
        var steepest = 0f;
        var extreme = 0f;
        for (var i = 0; i < 4000; i++)
        {
            var angle = i * 0.0017f;
            // The path is a helix of radius 0.15 that climbs from y 0.2 to about 1.4 in just over
            // one turn. At i = 1000 it is near (0.149, 0.5, -0.019), close to the centres of both
            // gathers.
            var point = new Vector3(
                0.15f * MathF.Sin(angle),
                0.2f + i * 0.0003f,
                0.15f * MathF.Cos(angle)
            );
            // Follows the circle's tangent with some climb added, so the slope is measured both
            // around and up the folds. Its length is about 1.077, not 1, which is why the slope
            // below divides by along.Length() * step.
            var along = new Vector3(MathF.Cos(angle), 0.4f, -MathF.Sin(angle));
            var offset = folds.Offset(point);
            steepest = MathF.Max(
                steepest,
                MathF.Abs(folds.Offset(point + along * step) - offset) / (along.Length() * step)
            );
            extreme = MathF.Max(extreme, MathF.Abs(offset));
        }
        Assert.True(
            steepest <= folds.Steepness,
            $"slope {steepest} over its bound {folds.Steepness}"
        );
        // For a Depth of 0.02, the largest offset must fall between 0.006 and 0.011.
        Assert.True(extreme <= 0.55f * folds.Depth, $"moved {extreme} of a {folds.Depth} depth");
        // Creases that never bit would pass the two above and fold nothing.
        Assert.True(extreme > 0.3f * folds.Depth);
    }

    // A tall body's paint is read at its full height, off folds that were laid at unit height.
    [Theory]
    [InlineData(false, 1.55f)]
    [InlineData(true, 1.55f)]
    [InlineData(false, 0.8f)]
    public void Folds_grown_with_a_body_crease_it_where_the_grown_body_creases(
        bool around,
        float factor
    )
    {
        // The with clause binds to Folds.Across alone, so the round folds are tested without a
        // gather.
        var folds = around
            ? Folds.Round(new Vector3(0.02f, 0.9f, 0f), 11, 0.02f, 5)
            : Folds.Across(new Vector3(0.3f, 1f, 0.15f), 0.08f, 0.02f, 5) with
            {
                Gathers = [new(new(0.1f, 0.9f, 0.12f), new(0.15f), Vector3.UnitY, 0.03f)],
            };
        var grown = folds.Scaled(factor);
        for (var i = 0; i < 200; i++)
        {
            // The points climb from y 0.2 to about 1.39 at the gather's own z, passing its height
            // of 0.9 on the way.
            var point = new Vector3(0.15f * MathF.Sin(i * 0.7f), 0.2f + i * 0.006f, 0.12f);
            // Growing scales both place and depth: at factor 1.55, an offset of 0.01 at a point
            // must read 0.0155 at 1.55 times that point. The last argument is a float, so it is an
            // absolute tolerance and not a number of decimal places.
            Assert.Equal(factor * folds.Offset(point), grown.Offset(point * factor), 1e-4f);
        }
    }
}
