using System.Numerics;

namespace Cordon.Engine.Navigation;

/// <summary>
/// A path finder's answer: corners from the start point to the end point (at least those two), or
/// an error text and no corners.
/// </summary>
public sealed class PathResult
{
    private PathResult(IReadOnlyList<Vector3> points, string? error)
    {
        Points = points;
        Error = error;
    }

    public IReadOnlyList<Vector3> Points { get; }

    /// <summary>Why there is no path, or null.</summary>
    public string? Error { get; }

    public bool HasError => Error is not null;

    internal static PathResult Found(List<Vector3> points) => new(points, null);

    internal static PathResult Failed(string error) => new([], error);

    public override string ToString() => Error ?? $"path of {Points.Count} corners";
}
