using System.Numerics;

namespace Cordon.Engine.Physics;

/// <summary>What a cast met. A sphere cast that starts inside a collider reports distance 0 and a point on its surface.</summary>
public readonly record struct RaycastHit(
    Collider Collider,
    Vector3 Point,
    Vector3 Normal,
    float Distance
)
{
    /// <summary>The rigid body the collider belongs to, or null for a static collider.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public Objects.Transform Transform => Collider.Transform;
}
