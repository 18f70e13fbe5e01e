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
}
