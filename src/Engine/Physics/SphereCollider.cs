/*
 * Describes a sphere collider as a physics shape, rebuilt on each radius assignment, even an
 * unchanged one.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Cordon.Engine.Physics;

public sealed class SphereCollider : PrimitiveCollider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Rebuild();
        }
    }

    internal override RigidBodyShape MakeShape(out Matrix4x4 inObject)
    {
        inObject = Matrix4x4.CreateTranslation(Center);
        // Only the shape is clamped: at radius -2 it gets 0.0001, while Radius still reads -2.
        return new SphereShape(MathF.Max(radius, 1e-4f));
    }
}
