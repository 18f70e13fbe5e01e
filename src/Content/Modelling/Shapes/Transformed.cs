/*
 * Places a child shape by moving the query instead of the shape: points and regions go through the
 * inverse matrix, the child answers in its own space, and the answer is scaled back. Moves nest,
 * so each one in a chain adds a step to a sample.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cordon.Content.Modelling;

/// <summary>A shape moved, turned or evenly scaled; the point is taken back into the shape's own space.</summary>
internal sealed class Transformed : Shape
{
    private readonly Shape child;
    private readonly Matrix4x4 matrix;
    private readonly Matrix4x4 inverse;
    private readonly float scale;

    /// <summary>
    /// `scale` must be the even scale held in `matrix`, or 1 for a move or turn; nothing here
    /// checks that they agree.
    /// </summary>
    public Transformed(Shape child, Matrix4x4 matrix, float scale)
    {
        // A scale of 0 ends here, since its matrix has no inverse.
        if (!Matrix4x4.Invert(matrix, out inverse))
            throw new ArgumentException("Shape: a transform must be invertible", nameof(matrix));
        this.child = child;
        this.matrix = matrix;
        this.scale = scale;
        Bounds = child.Bounds.Transform(matrix);
    }

    public override Bounds Bounds { get; }

    /// <summary>
    /// Unchanged by scale: the inverse shrinks steps by the factor that the distance is then
    /// multiplied by.
    /// </summary>
    public override float Steepness => child.Steepness;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Sample(Vector3 point, out Material material) =>
        child.Sample(Vector3.Transform(point, inverse), out material) * scale;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Distances(ReadOnlySpan<Vector3> points, Span<float> distances)
    {
        // Stays on the stack while the child runs, so nested transforms add up; groups must be
        // small.
        Span<Vector3> moved = stackalloc Vector3[points.Length];
        for (var i = 0; i < points.Length; i++)
            moved[i] = Vector3.Transform(points[i], inverse);
        child.Distances(moved, distances);
        for (var i = 0; i < points.Length; i++)
            distances[i] *= scale;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override Shape Prune(Bounds region, float margin)
    {
        if (!CanReach(region, margin))
            return Nothing.Instance;
        // The margin goes into the child's units as well: 0.1 at scale 2 becomes 0.05.
        var pruned = child.Prune(region.Transform(inverse), margin / scale);
        // An untouched child means this same object can serve, with no new inverse to work out.
        return pruned switch
        {
            Nothing => Nothing.Instance,
            _ when ReferenceEquals(pruned, child) => this,
            _ => new Transformed(pruned, matrix, scale),
        };
    }

    internal override void Describe(RecipeKey key)
    {
        // The fourth column is left out, being 0, 0, 0, 1 for moves, turns and scales.
        key.Add("transform")
            .Add(new Vector3(matrix.M11, matrix.M12, matrix.M13))
            .Add(new Vector3(matrix.M21, matrix.M22, matrix.M23))
            .Add(new Vector3(matrix.M31, matrix.M32, matrix.M33))
            .Add(new Vector3(matrix.M41, matrix.M42, matrix.M43))
            .Add(scale);
        child.Describe(key);
    }
}
