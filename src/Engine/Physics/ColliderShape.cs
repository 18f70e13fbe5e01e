using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Cordon.Engine.Physics;

/// <summary>
/// A collider's convex shape placed in its body, knowing the collider it was built for. The pair
/// filter runs for every pair the broad phase holds, every step: reading the collider off the
/// shape spares it two table look-ups a pair.
/// </summary>
internal sealed class ColliderShape(
    Collider collider,
    RigidBodyShape shape,
    JVector translation,
    JMatrix transformation
) : TransformedShape(shape, translation, transformation)
{
    public Collider Collider { get; } = collider;

    /// <summary>The collider a shape in the world was built for, or null for one of no collider's.</summary>
    public static Collider? Of(RigidBodyShape shape, Dictionary<ulong, Collider> byShape) =>
        shape is ColliderShape placed ? placed.Collider
        : byShape.TryGetValue(shape.ShapeId, out var collider) ? collider
        : null;

    /// <summary>
    /// The box of a capsule, box or sphere worked out from its size. A placing with any scale
    /// in it left the wrapper finding the box by six support calls, for every moving shape each
    /// step: the crowd's hit shapes ride animated bones, so that was all of them.
    /// </summary>
    public override void CalculateBoundingBox(
        in JQuaternion orientation,
        in JVector position,
        out JBoundingBox box
    )
    {
        // The shape's own axes as they lie in the world: the placing, then the body's turn.
        var x = Axis(new JVector(1, 0, 0), orientation);
        var y = Axis(new JVector(0, 1, 0), orientation);
        var z = Axis(new JVector(0, 0, 1), orientation);
        JVector half;
        switch (OriginalShape)
        {
            case CapsuleShape capsule:
                // The segment between the caps' centres, swept by the (placed) ball.
                half = Abs(y * (0.5f * capsule.Length)) + capsule.Radius * RowLengths(x, y, z);
                break;
            case BoxShape cube:
                var size = cube.Size;
                half =
                    Abs(x) * (0.5f * size.X) + Abs(y) * (0.5f * size.Y) + Abs(z) * (0.5f * size.Z);
                break;
            case SphereShape ball:
                half = ball.Radius * RowLengths(x, y, z);
                break;
            default:
                base.CalculateBoundingBox(orientation, position, out box);
                return;
        }
        var centre = position + JVector.Transform(Translation, orientation);
        box = new JBoundingBox(centre - half, centre + half);
    }

    private JVector Axis(JVector axis, in JQuaternion orientation)
    {
        var transformation = Transformation;
        return JVector.Transform(JVector.Transform(axis, transformation), orientation);
    }

    private static JVector Abs(JVector v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    /// <summary>How far a unit ball reaches along each world axis once mapped by these three axes.</summary>
    private static JVector RowLengths(JVector x, JVector y, JVector z) =>
        new(
            MathF.Sqrt(x.X * x.X + y.X * y.X + z.X * z.X),
            MathF.Sqrt(x.Y * x.Y + y.Y * y.Y + z.Y * z.Y),
            MathF.Sqrt(x.Z * x.Z + y.Z * y.Z + z.Z * z.Z)
        );
}
