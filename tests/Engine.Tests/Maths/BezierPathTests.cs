/*
 * Tests BezierPath against shapes whose answers are known: a straight line, a quarter circle and
 * bends through several keys. Points can be asked for by parameter, which gives each segment an
 * equal share, or by distance, which goes by measured length, and the tests hold the two apart.
 * Near compares vectors by the distance between them.
 */
using System.Numerics;
using Cordon.Engine.Maths;

namespace Cordon.Engine.Tests.Maths;

public sealed class BezierPathTests
{
    // Handles a third of the way along make a straight segment run at an even speed.
    private static BezierPath Straight(float length) =>
        new(
            BezierKey.Along(Vector3.Zero, Vector3.UnitZ, length / 3f),
            BezierKey.Along(new Vector3(0, 0, length), Vector3.UnitZ, length / 3f)
        );

    // The usual four-point stand-in for a quarter circle of radius r about the origin.
    private static BezierPath QuarterCircle(float r) =>
        new(
            BezierKey.Along(new Vector3(r, 0, 0), Vector3.UnitZ, 0.5523f * r),
            BezierKey.Along(new Vector3(0, 0, r), -Vector3.UnitX, 0.5523f * r)
        );

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(
            Vector3.Distance(expected, actual) <= tolerance,
            $"expected {expected}, got {actual}"
        );

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(1f, 10f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 10f)]
    public void A_straight_path_is_walked_evenly_and_clamped_to_its_ends(float t, float z)
    {
        // On a 10 m line, t = 0.25 lies at z = 2.5. A t of -1 or 2 gives the first or last key
        // instead of running on along the line.
        var path = Straight(10f);

        Near(new Vector3(0, 0, z), path.GetPoint(t));
        Near(Vector3.UnitZ, Rotation.Forward(path.GetRotation(t)));
    }

    [Fact]
    public void The_path_passes_through_every_key_with_the_key_forward_and_no_kink()
    {
        // The handles differ in length (2 and 3) but share the key's forward, so the speed may
        // jump at this key while the direction must not.
        var bend = new BezierKey(new Vector3(4, 2, 6), Rotation.Euler(-20, 60, 0), 2f, 3f);
        var path = new BezierPath(
            BezierKey.Along(Vector3.Zero, Vector3.UnitZ, 2f),
            bend,
            BezierKey.Along(new Vector3(10, 0, 10), Vector3.UnitX, 2f)
        );

        // Three keys make two segments of equal share, so the middle key is at t = 0.5.
        Near(bend.Position, path.GetPoint(0.5f));
        Near(bend.Forward, path.GetDirection(0.5f));
        // Just before the key the point is still on the first segment. The looser tolerance allows
        // for the little turning left to do.
        Near(bend.Forward, path.GetDirection(0.4999f), 1e-2f);
        Near(new Vector3(10, 0, 10), path.GetPoint(1f));
        Near(Vector3.UnitX, path.GetDirection(1f));
    }

    [Fact]
    public void Its_sampled_length_is_close_to_the_true_one()
    {
        var path = QuarterCircle(5f);

        // A quarter of the circumference, 2πr / 4, is about 7.854 for a radius of 5.
        Assert.Equal(MathF.PI * 5f / 2f, path.Length, 0.01f);
    }

    [Fact]
    public void Equal_distances_give_equal_steps_on_a_bent_path_where_equal_parameters_do_not()
    {
        // One long and one short segment: the parameter gives each the same share.
        var path = new BezierPath(
            BezierKey.Along(Vector3.Zero, Vector3.UnitZ, 10f),
            BezierKey.Along(new Vector3(0, 0, 30), new Vector3(1, 0, 1), 4f),
            BezierKey.Along(new Vector3(8, 0, 34), Vector3.UnitX, 2f)
        );
        // Steps short enough that a chord stands for the arc in the bend.
        var step = path.Length / 32f;

        var gaps = Enumerable
            .Range(0, 32)
            .Select(i =>
                Vector3.Distance(
                    path.GetPointAtDistance(i * step),
                    path.GetPointAtDistance((i + 1) * step)
                )
            )
            .ToArray();

        // Each of the 32 chords may differ from the step by 2 per cent.
        Assert.All(gaps, gap => Assert.Equal(step, gap, step * 0.02f));
        // The last argument is a tolerance, so the two must differ by more than 1 m. The first
        // 1/32 of the parameter covers about 1.95 m of the long segment, the later one about 0.4 m
        // of the short one.
        Assert.NotEqual(
            Vector3.Distance(path.GetPoint(0f), path.GetPoint(1f / 32f)),
            Vector3.Distance(path.GetPoint(30f / 32f), path.GetPoint(31f / 32f)),
            1f
        );
        Near(path.GetPoint(1f), path.GetPointAtDistance(path.Length + 5f));
    }

    [Fact]
    public void Moving_a_key_is_measured_again()
    {
        var path = Straight(10f);
        Assert.Equal(10f, path.Length, 0.01f);

        // The length was already read once, so a measurement kept from before the change would
        // still say 10 here. The handles are again a third of the new length, which keeps the
        // speed even and puts distance 10 at z = 10.
        path.SetKey(1, BezierKey.Along(new Vector3(0, 0, 20), Vector3.UnitZ, 20f / 3f));

        Assert.Equal(20f, path.Length, 0.01f);
        Near(new Vector3(0, 0, 10), path.GetPointAtDistance(10f), 0.02f);
    }

    [Fact]
    public void Handles_of_no_length_still_give_a_direction_of_travel()
    {
        // With both handles at zero the curve's derivative vanishes at its ends and gives no
        // direction. The expected answer is the line towards the other key, X, and not the keys'
        // own forward, which is Z for an identity rotation.
        var path = new BezierPath(
            new BezierKey(Vector3.Zero, Quaternion.Identity, 0f, 0f),
            new BezierKey(new Vector3(3, 0, 0), Quaternion.Identity, 0f, 0f)
        );

        Near(Vector3.UnitX, path.GetDirection(0f));
        Near(Vector3.UnitX, path.GetDirection(1f));
        Near(Vector3.UnitX, Rotation.Forward(path.GetRotation(0f)));
    }

    [Fact]
    public void A_path_needs_two_keys()
    {
        // One key makes no segment, so the constructor must refuse it.
        Assert.Throws<ArgumentException>(() =>
            new BezierPath(BezierKey.Along(Vector3.Zero, Vector3.UnitZ))
        );
    }
}
