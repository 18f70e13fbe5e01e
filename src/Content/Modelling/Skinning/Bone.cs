using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>A bone as the segment it runs along; `Parent` is an index into the skeleton, -1 for the root.</summary>
public sealed record Bone(string Name, Vector3 Head, Vector3 Tail, int Parent = -1)
{
    public float DistanceTo(Vector3 point) => Vector3.Distance(point, NearestTo(point));

    public Vector3 NearestTo(Vector3 point)
    {
        var axis = Tail - Head;
        var lengthSquared = axis.LengthSquared();
        var t =
            lengthSquared > 0f
                ? Math.Clamp(Vector3.Dot(point - Head, axis) / lengthSquared, 0f, 1f)
                : 0f;
        return Head + axis * t;
    }
}
