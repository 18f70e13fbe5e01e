using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Cordon.Content.Modelling;

/// <summary>
/// Eight points side by side, a coordinate to a register, for the primitives read most often. The
/// sums keep the order one point's arithmetic has, so each lane comes out as that point would.
/// </summary>
internal readonly ref struct Lanes
{
    public readonly Vector256<float> X;
    public readonly Vector256<float> Y;
    public readonly Vector256<float> Z;

    /// <summary>
    /// True when a batch is worth going eight wide: half full or more (the rest of the lanes
    /// repeat its last point), on hardware that does eight in one step.
    /// </summary>
    public static bool Fit(ReadOnlySpan<Vector3> points) =>
        points.Length is >= 4 and <= 8 && Vector256.IsHardwareAccelerated;

    /// <summary>Writes the lanes that hold the batch's own points.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Store(Vector256<float> lanes, Span<float> distances)
    {
        if (distances.Length == Vector256<float>.Count)
        {
            lanes.CopyTo(distances);
            return;
        }
        Span<float> all = stackalloc float[Vector256<float>.Count];
        lanes.CopyTo(all);
        all[..distances.Length].CopyTo(distances);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Lanes(ReadOnlySpan<Vector3> points, Vector3 less)
    {
        var last = points.Length - 1;
        X =
            Vector256.Create(
                points[0].X,
                points[1].X,
                points[2].X,
                points[3].X,
                points[Math.Min(4, last)].X,
                points[Math.Min(5, last)].X,
                points[Math.Min(6, last)].X,
                points[Math.Min(7, last)].X
            ) - Vector256.Create(less.X);
        Y =
            Vector256.Create(
                points[0].Y,
                points[1].Y,
                points[2].Y,
                points[3].Y,
                points[Math.Min(4, last)].Y,
                points[Math.Min(5, last)].Y,
                points[Math.Min(6, last)].Y,
                points[Math.Min(7, last)].Y
            ) - Vector256.Create(less.Y);
        Z =
            Vector256.Create(
                points[0].Z,
                points[1].Z,
                points[2].Z,
                points[3].Z,
                points[Math.Min(4, last)].Z,
                points[Math.Min(5, last)].Z,
                points[Math.Min(6, last)].Z,
                points[Math.Min(7, last)].Z
            ) - Vector256.Create(less.Z);
    }

    /// <summary>x·v.X + y·v.Y + z·v.Z, summed left to right as a vector's dot product is.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector256<float> Dot(Vector3 v) =>
        X * Vector256.Create(v.X) + Y * Vector256.Create(v.Y) + Z * Vector256.Create(v.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector256<float> Dot(
        Vector256<float> x,
        Vector256<float> y,
        Vector256<float> z
    ) => x * x + y * y + z * z;
}
