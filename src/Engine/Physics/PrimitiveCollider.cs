using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Cordon.Engine.Physics;

/// <summary>A collider of one convex shape, placed in its body by a transformed wrapper.</summary>
public abstract class PrimitiveCollider : Collider
{
    private ColliderShape? placed;

    /// <summary>The shape in the object's own space, before its scale.</summary>
    internal abstract RigidBodyShape MakeShape(out Matrix4x4 inObject);

    internal sealed override void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> into)
    {
        // A pooled casing or limb is enabled again and again with its size unchanged: its shape
        // goes back in where it was, placed anew, rather than a new one each time.
        if (placed is null || ShapesOutOfDate)
        {
            var shape = MakeShape(out var inObject);
            Split(inObject * toBody, out var linear, out var translation);
            placed = new ColliderShape(this, shape, translation, linear);
            local = inObject;
            ShapesOutOfDate = false;
        }
        else
            MoveShapes(toBody);
        into.Add(placed);
    }

    private Matrix4x4 local;

    internal sealed override bool MoveShapes(in Matrix4x4 toBody)
    {
        if (placed is null)
            return false;
        Split(local * toBody, out var linear, out var translation);
        placed.Translation = translation;
        placed.Transformation = linear;
        return true;
    }

    private static void Split(in Matrix4x4 m, out JMatrix linear, out JVector translation)
    {
        // Row vectors here, column vectors in the solver: the linear part goes in transposed.
        linear = new JMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, m.M13, m.M23, m.M33);
        translation = new JVector(m.M41, m.M42, m.M43);
    }
}
