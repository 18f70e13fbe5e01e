/*
 * Box arithmetic by which shapes report their extent and combine it with others. An empty box is
 * one whose Min exceeds its Max on some axis, which is also what Intersect yields for boxes that
 * lie apart, so callers test IsEmpty rather than expect a special value.
 */
using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>An axis-aligned box; shapes report the box that holds everything inside them.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public static Bounds Everything { get; } =
        new(new Vector3(float.NegativeInfinity), new Vector3(float.PositiveInfinity));

    /// <summary>
    /// Inside out, so the first point merged by Min and Max replaces both corners; Transform starts
    /// from it.
    /// </summary>
    public static Bounds Nothing { get; } =
        new(new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));

    public static Bounds Around(Vector3 centre, Vector3 halfSize) =>
        new(centre - halfSize, centre + halfSize);

    public Vector3 Centre => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public bool IsEmpty => Min.X > Max.X || Min.Y > Max.Y || Min.Z > Max.Z;

    public bool IsFinite =>
        !IsEmpty && float.IsFinite(Min.X + Min.Y + Min.Z) && float.IsFinite(Max.X + Max.Y + Max.Z);

    /// <summary>
    /// Growing an empty box could turn it real: Min 1 and Max 0.9 would cross over at an amount of
    /// 0.1.
    /// </summary>
    public Bounds Expand(float amount) =>
        IsEmpty ? this : new(Min - new Vector3(amount), Max + new Vector3(amount));

    public Bounds Union(Bounds other) =>
        new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Intersect(Bounds other) =>
        new(Vector3.Max(Min, other.Min), Vector3.Min(Max, other.Max));

    /// <summary>
    /// Boxes that only touch count as overlapping.
    /// </summary>
    public bool Overlaps(Bounds other) =>
        Min.X <= other.Max.X
        && Max.X >= other.Min.X
        && Min.Y <= other.Max.Y
        && Max.Y >= other.Min.Y
        && Min.Z <= other.Max.Z
        && Max.Z >= other.Min.Z;

    /// <summary>The box around this one's eight corners once moved by the matrix.</summary>
    public Bounds Transform(Matrix4x4 matrix)
    {
        // Infinite corners times a zero matrix entry would give NaN, so an unbounded box becomes
        // Everything.
        if (!IsFinite)
            return IsEmpty ? this : Everything;
        var result = Nothing;
        for (var corner = 0; corner < 8; corner++)
        {
            // Each bit of `corner` picks one axis: 5 is Max.X, Min.Y, Max.Z.
            var point = new Vector3(
                (corner & 1) == 0 ? Min.X : Max.X,
                (corner & 2) == 0 ? Min.Y : Max.Y,
                (corner & 4) == 0 ? Min.Z : Max.Z
            );
            var moved = Vector3.Transform(point, matrix);
            result = new(Vector3.Min(result.Min, moved), Vector3.Max(result.Max, moved));
        }
        return result;
    }
}
