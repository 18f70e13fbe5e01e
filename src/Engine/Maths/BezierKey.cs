using System.Numerics;

namespace Cordon.Engine.Maths;

/// <summary>
/// A point a Bezier path passes through. Its handles lie along its forward (+z), so turning the
/// key turns the path's direction there; the lengths set how far that direction carries.
/// </summary>
public readonly record struct BezierKey(
    Vector3 Position,
    Quaternion Rotation,
    float InLength = 1f,
    float OutLength = 1f
)
{
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>The handle that pulls the path arriving at this key.</summary>
    public Vector3 InHandle => Position - Forward * InLength;

    /// <summary>The handle that pulls the path leaving this key.</summary>
    public Vector3 OutHandle => Position + Forward * OutLength;

    /// <summary>A key whose path runs along <paramref name="direction"/>, with +y kept up.</summary>
    public static BezierKey Along(Vector3 position, Vector3 direction, float handleLength = 1f) =>
        new(position, Maths.Rotation.LookRotation(direction), handleLength, handleLength);
}
