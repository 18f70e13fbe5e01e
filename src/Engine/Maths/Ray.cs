using System.Numerics;

namespace Cordon.Engine.Maths;

/// <summary>A half-line from <see cref="Origin"/>; the direction is kept as given, so normalise it for distances.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
