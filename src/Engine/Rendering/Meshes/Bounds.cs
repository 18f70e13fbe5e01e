/*
 * Keeps a box as centre and half size, from which the corners are worked out on each call. Being
 * an immutable value, it is never grown in place: callers must keep the box that Encapsulate,
 * Expand or Transform returns.
 */
using System.Numerics;

namespace Cordon.Engine.Rendering.Meshes;

/// <summary>An axis-aligned box, by centre and half size.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public Vector3 Size => Extents * 2f;

    /// <summary>
    /// Needs min at or below max on each axis; otherwise the extents turn negative and Contains
    /// fails for every point.
    /// </summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) =>
        new((min + max) * 0.5f, (max - min) * 0.5f);

    /// <summary>
    /// A default box is a point at the origin, so growing from it takes in the origin too.
    /// </summary>
    public Bounds Encapsulate(Vector3 point) =>
        FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Encapsulate(Bounds other) =>
        FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>
    /// The amount is added to the full size: 2 moves each face out by 1.
    /// </summary>
    public Bounds Expand(float amount) =>
        this with
        {
            Extents = Extents + new Vector3(amount * 0.5f),
        };

    public bool Contains(Vector3 point)
    {
        // Points on a face count as inside.
        var d = Vector3.Abs(point - Center);
        return d.X <= Extents.X && d.Y <= Extents.Y && d.Z <= Extents.Z;
    }

    /// <summary>The box around this one after <paramref name="matrix"/> (rotations grow it, never shrink it).</summary>
    public Bounds Transform(Matrix4x4 matrix)
    {
        var center = Vector3.Transform(Center, matrix);
        // Absolute values keep the axes' shares from cancelling; a unit half size turned 45
        // degrees about Y reaches 0.707 + 0.707 = 1.414 along X. Translation moves only the
        // centre.
        var x = Vector3.Abs(new Vector3(matrix.M11, matrix.M12, matrix.M13)) * Extents.X;
        var y = Vector3.Abs(new Vector3(matrix.M21, matrix.M22, matrix.M23)) * Extents.Y;
        var z = Vector3.Abs(new Vector3(matrix.M31, matrix.M32, matrix.M33)) * Extents.Z;
        return new Bounds(center, x + y + z);
    }
}
