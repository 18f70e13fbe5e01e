using System.Numerics;

namespace Cordon.Engine.Maths;

/// <summary>
/// Cubic Bezier segments joined end to end through key points. The parameter runs 0..1 over the
/// whole path, an equal share to each segment, so it does not move at an even speed; distances
/// give even speed. Lengths are sampled, hence approximate, and kept until a key changes.
/// </summary>
public sealed class BezierPath
{
    private readonly BezierKey[] keys;
    private readonly ArcLengthTable lengths = new();

    public BezierPath(params ReadOnlySpan<BezierKey> keys)
    {
        if (keys.Length < 2)
            throw new ArgumentException(
                "BezierPath: a path needs two key points at least",
                nameof(keys)
            );
        this.keys = keys.ToArray();
    }

    /// <summary>Samples a segment is measured with; more for long, tightly bent segments.</summary>
    public int SamplesPerSegment { get; init; } = 24;

    public int KeyCount => keys.Length;

    public int SegmentCount => keys.Length - 1;

    /// <summary>Bumped on every change of a key, so measurements know when to start again.</summary>
    public int Version { get; private set; }

    public BezierKey this[int index] => keys[index];

    public void SetKey(int index, BezierKey key)
    {
        keys[index] = key;
        Version++;
    }

    public float Length
    {
        get
        {
            lengths.Refresh(this, Matrix4x4.Identity, 0);
            return lengths.Length;
        }
    }

    public Vector3 GetPoint(float t)
    {
        var (segment, u) = Locate(t);
        var (p0, p1, p2, p3) = Controls(segment);
        var v = 1f - u;
        return v * v * v * p0 + 3f * v * v * u * p1 + 3f * v * u * u * p2 + u * u * u * p3;
    }

    /// <summary>
    /// The unit direction of travel at <paramref name="t"/>. Where a handle has no length the curve
    /// stops for an instant and its derivative vanishes; the direction then comes from the
    /// neighbouring controls, so a rotation read there does not snap.
    /// </summary>
    public Vector3 GetDirection(float t)
    {
        var (segment, u) = Locate(t);
        var (p0, p1, p2, p3) = Controls(segment);
        var v = 1f - u;
        var derivative = 3f * v * v * (p1 - p0) + 6f * v * u * (p2 - p1) + 3f * u * u * (p3 - p2);
        if (TryNormalize(derivative, out var direction))
            return direction;
        if (TryNormalize(u < 0.5f ? p2 - p0 : p3 - p1, out direction))
            return direction;
        if (TryNormalize(p3 - p0, out direction))
            return direction;
        return keys[segment].Forward;
    }

    /// <summary>Facing along the path, with +y as near <paramref name="up"/> as it can be.</summary>
    public Quaternion GetRotation(float t, Vector3 up) =>
        Rotation.LookRotation(GetDirection(t), up);

    public Quaternion GetRotation(float t) => GetRotation(t, Vector3.UnitY);

    /// <summary>The parameter <paramref name="distance"/> along the path from its start, clamped to its ends.</summary>
    public float ParameterAtDistance(float distance)
    {
        lengths.Refresh(this, Matrix4x4.Identity, 0);
        return lengths.ParameterAt(distance);
    }

    public Vector3 GetPointAtDistance(float distance) => GetPoint(ParameterAtDistance(distance));

    public Quaternion GetRotationAtDistance(float distance, Vector3 up) =>
        GetRotation(ParameterAtDistance(distance), up);

    private (int Segment, float U) Locate(float t)
    {
        var scaled = Math.Clamp(float.IsNaN(t) ? 0f : t, 0f, 1f) * SegmentCount;
        var segment = Math.Min((int)scaled, SegmentCount - 1);
        return (segment, scaled - segment);
    }

    private (Vector3, Vector3, Vector3, Vector3) Controls(int segment)
    {
        var from = keys[segment];
        var to = keys[segment + 1];
        return (from.Position, from.OutHandle, to.InHandle, to.Position);
    }

    private static bool TryNormalize(Vector3 v, out Vector3 unit)
    {
        var lengthSquared = v.LengthSquared();
        unit = lengthSquared > 1e-12f ? v / MathF.Sqrt(lengthSquared) : Vector3.Zero;
        return lengthSquared > 1e-12f;
    }
}
