/*
 * Tests BezierRail, which places a path in the space of the object that carries it. Keys, points,
 * rotations and lengths are asked for in world terms, so the tests move, turn and scale the
 * carrier or its parent and work out by hand where the path should lie.
 */
using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Tests.Maths;

public sealed class BezierRailTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own runtime, created before its
    /// scene objects.
    /// </summary>
    private readonly Runtime runtime = new();

    public void Dispose() => runtime.Dispose();

    private static BezierPath Straight() =>
        new(
            BezierKey.Along(Vector3.Zero, Vector3.UnitZ, 10f / 3f),
            BezierKey.Along(new Vector3(0, 0, 10), Vector3.UnitZ, 10f / 3f)
        );

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(
            Vector3.Distance(expected, actual) < 1e-3f,
            $"expected {expected}, got {actual}"
        );

    [Fact]
    public void The_rail_answers_in_the_world_and_follows_its_object()
    {
        var stage = new SceneObject("Stage");
        var carrier = new SceneObject("Carrier", stage.Transform);
        carrier.Transform.LocalPosition = new Vector3(1, 2, 3);
        carrier.Transform.LocalRotation = Rotation.Euler(0, 90, 0);
        var rail = carrier.Add(new BezierRail { Path = Straight() });

        // Halfway is (0, 0, 5) on the path. The 90 degree yaw turns it to (5, 0, 0), and the
        // carrier's (1, 2, 3) is added.
        Near(new Vector3(6, 2, 3), rail.GetPoint(0.5f));
        Near(Vector3.UnitX, Rotation.Forward(rail.GetRotation(0.5f)));
        Assert.Equal(10f, rail.Length, 0.01f);

        stage.Transform.LocalScale = new Vector3(2, 2, 2);

        Assert.Equal(20f, rail.Length, 0.01f);
        // Doubling the parent moves the carrier to (2, 4, 6). Distance is in world metres, so 10
        // is half of the 20 m rail.
        Near(new Vector3(2, 4, 6) + new Vector3(10, 0, 0), rail.GetPointAtDistance(10f));
    }

    [Fact]
    public void A_key_set_at_a_world_pose_reads_back_at_it()
    {
        var carrier = new SceneObject("Carrier");
        carrier.Transform.Position = new Vector3(5, 0, 0);
        carrier.Transform.Rotation = Rotation.Euler(0, 45, 0);
        var rail = carrier.Add(new BezierRail { Path = Straight() });
        var facing = Rotation.Euler(0, 180, 0);

        rail.SetKey(0, new Vector3(0, 1, -4), facing);

        Near(new Vector3(0, 1, -4), rail.GetKeyPosition(0));
        // Compares forwards, since a quaternion and its negative are the same rotation.
        Near(Rotation.Forward(facing), Rotation.Forward(rail.GetRotation(0f)));
    }
}
