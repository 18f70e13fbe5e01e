using System.Numerics;

namespace Cordon.Engine.Maths;

/// <summary>
/// Distances along a path sampled at even steps of its parameter, so a distance turns back into a
/// parameter by a binary search. Rebuilt only when the path or the space it is measured in changed;
/// a rebuild reuses its array.
/// </summary>
internal sealed class ArcLengthTable
{
    private float[] distances = [];
    private int pathVersion = -1;
    private int spaceVersion = -1;

    public float Length => distances.Length == 0 ? 0f : distances[^1];

    /// <summary>Measures <paramref name="path"/> under <paramref name="toSpace"/> unless it was measured at these versions.</summary>
    public void Refresh(BezierPath path, in Matrix4x4 toSpace, int version)
    {
        if (pathVersion == path.Version && spaceVersion == version)
            return;
        pathVersion = path.Version;
        spaceVersion = version;
        var steps = path.SegmentCount * path.SamplesPerSegment;
        if (distances.Length != steps + 1)
            distances = new float[steps + 1];
        var previous = Vector3.Transform(path.GetPoint(0f), toSpace);
        var total = 0f;
        for (var i = 1; i <= steps; i++)
        {
            var point = Vector3.Transform(path.GetPoint((float)i / steps), toSpace);
            total += Vector3.Distance(previous, point);
            distances[i] = total;
            previous = point;
        }
    }

    /// <summary>The parameter where the path has run <paramref name="distance"/>, clamped to its ends.</summary>
    public float ParameterAt(float distance)
    {
        var steps = distances.Length - 1;
        if (steps <= 0 || distance <= 0f)
            return 0f;
        if (distance >= Length)
            return 1f;
        var index = Array.BinarySearch(distances, distance);
        if (index >= 0)
            return (float)index / steps;
        var upper = ~index;
        var lower = upper - 1;
        var span = distances[upper] - distances[lower];
        var within = span > 0f ? (distance - distances[lower]) / span : 0f;
        return (lower + within) / steps;
    }
}
