/*
 * Checks the bounding box that ColliderShape works out for itself against the one ShapeHelper
 * finds by asking the same shape for its support points. Each kind of shape gets 50 random
 * placings, turns and positions, and both corners must agree.
 */
using Cordon.Engine.Maths;
using Cordon.Engine.Physics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Cordon.Engine.Tests.Physics;

public sealed class ColliderShapeTests
{
    public static TheoryData<string> Shapes => ["capsule", "box", "sphere"];

    /// <summary>
    /// Any name but the first two falls through to the sphere, so a kind added to Shapes needs its
    /// own arm here or it silently tests the sphere again.
    /// </summary>
    private static RigidBodyShape Make(string kind) =>
        kind switch
        {
            "capsule" => new CapsuleShape(0.12f, 0.5f),
            "box" => new BoxShape(new JVector(0.3f, 0.8f, 0.2f)),
            _ => new SphereShape(0.25f),
        };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Its_box_is_the_one_its_support_gives_under_any_placing_and_turn(string kind)
    {
        // The fixed seed repeats the same draws on each run, so the index in a failure message
        // leads back to the same case. Adding or reordering calls to R changes every case after
        // it.
        var random = new RandomSource(7);
        float R() => random.Range(-1f, 1f);
        for (var i = 0; i < 50; i++)
        {
            // Rotated, scaled unevenly and sheared, as a limb's bone may leave it.
            var placing = new JMatrix(
                1.2f + 0.3f * R(),
                0.4f * R(),
                0.4f * R(),
                0.4f * R(),
                0.8f + 0.3f * R(),
                0.4f * R(),
                0.4f * R(),
                0.4f * R(),
                1f + 0.3f * R()
            );
            var shape = new ColliderShape(null!, Make(kind), new JVector(R(), R(), R()), placing);
            var turn = JQuaternion.Normalize(new JQuaternion(R(), R(), R(), R()));
            var at = new JVector(5 * R(), 5 * R(), 5 * R());

            shape.CalculateBoundingBox(turn, at, out var box);
            ShapeHelper.CalculateBoundingBox(shape, turn, at, out var expected);

            Assert.True(
                (box.Min - expected.Min).Length() < 1e-4f
                    && (box.Max - expected.Max).Length() < 1e-4f,
                $"{kind} #{i}: {box.Min} {box.Max} against {expected.Min} {expected.Max}"
            );
        }
    }
}
