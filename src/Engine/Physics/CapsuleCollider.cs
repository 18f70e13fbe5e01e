using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Cordon.Engine.Physics;

/// <summary>A capsule whose <see cref="Height"/> counts both caps, along one of the object's axes.</summary>
public sealed class CapsuleCollider : PrimitiveCollider
{
    private float radius = 0.5f;
    private float height = 2f;
    private CapsuleAxis direction = CapsuleAxis.Y;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Rebuild();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = value;
            Rebuild();
        }
    }

    public CapsuleAxis Direction
    {
        get => direction;
        set
        {
            direction = value;
            Rebuild();
        }
    }

    internal override RigidBodyShape MakeShape(out Matrix4x4 inObject)
    {
        var r = MathF.Max(radius, 1e-4f);
        // The solver's capsule lies along y; the others are turned onto it.
        var turn = direction switch
        {
            CapsuleAxis.X => Matrix4x4.CreateRotationZ(MathF.PI / 2),
            CapsuleAxis.Z => Matrix4x4.CreateRotationX(MathF.PI / 2),
            _ => Matrix4x4.Identity,
        };
        inObject = turn * Matrix4x4.CreateTranslation(Center);
        return new CapsuleShape(r, MathF.Max(0, height - 2 * r));
    }
}

public enum CapsuleAxis
{
    X,
    Y,
    Z,
}
