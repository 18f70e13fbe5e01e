/*
 * Supplies a box shape offset by Center, and marks it for rebuilding whenever its size is set.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Cordon.Engine.Physics;

public sealed class BoxCollider : PrimitiveCollider
{
    private Vector3 size = Vector3.One;

    /// <summary>Full extents in the object's own space.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            Rebuild();
        }
    }

    internal override RigidBodyShape MakeShape(out Matrix4x4 inObject)
    {
        inObject = Matrix4x4.CreateTranslation(Center);
        // Each side is raised to at least 0.0001, so a size of (2, 0, 1) still has thickness.
        return new BoxShape(Vector3.Max(size, new Vector3(1e-4f)).ToJ());
    }
}
