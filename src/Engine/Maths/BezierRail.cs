using System.Numerics;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Maths;

/// <summary>
/// A Bezier path laid in the scene, in the local space of its object, so moving or turning the
/// object carries the whole path: a camera's flight, a route. Everything it answers is in world
/// space; its length is measured in the world too and kept until the path or the object moves.
/// </summary>
public sealed class BezierRail : Component
{
    private readonly ArcLengthTable worldLengths = new();

    public required BezierPath Path { get; init; }

    public float Length
    {
        get
        {
            Measure();
            return worldLengths.Length;
        }
    }

    public Vector3 GetPoint(float t) => Transform.TransformPoint(Path.GetPoint(t));

    /// <summary>Facing along the path in the world, with +y as near <paramref name="worldUp"/> as it can be.</summary>
    public Quaternion GetRotation(float t, Vector3 worldUp) =>
        Rotation.LookRotation(Transform.TransformVector(Path.GetDirection(t)), worldUp);

    public Quaternion GetRotation(float t) => GetRotation(t, Vector3.UnitY);

    /// <summary>The parameter <paramref name="distance"/> world units along the path from its start.</summary>
    public float ParameterAtDistance(float distance)
    {
        Measure();
        return worldLengths.ParameterAt(distance);
    }

    public Vector3 GetPointAtDistance(float distance) => GetPoint(ParameterAtDistance(distance));

    public Quaternion GetRotationAtDistance(float distance, Vector3 worldUp) =>
        GetRotation(ParameterAtDistance(distance), worldUp);

    /// <summary>Puts a key at a world pose, keeping its handle lengths.</summary>
    public void SetKey(int index, Vector3 worldPosition, Quaternion worldRotation)
    {
        var key = Path[index];
        Path.SetKey(
            index,
            key with
            {
                Position = Transform.InverseTransformPoint(worldPosition),
                Rotation = Quaternion.Normalize(
                    Quaternion.Inverse(Transform.Rotation) * worldRotation
                ),
            }
        );
    }

    public Vector3 GetKeyPosition(int index) => Transform.TransformPoint(Path[index].Position);

    private void Measure()
    {
        // Read the matrix before the version: reading it settles the transform, and only a settled
        // transform is told again when something above it moves.
        var toWorld = Transform.LocalToWorld;
        worldLengths.Refresh(Path, toWorld, Transform.Version);
    }
}
