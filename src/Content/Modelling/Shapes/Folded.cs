/*
 * Adds the offset of a set of folds to a child's distance field, leaving the child's material
 * alone. A positive offset cuts a crease in and a negative one pushes a roll out: at full strength
 * a depth of 0.02 gives 0.011 and -0.009. Bounds and Prune allow for the whole depth, which is
 * more than either.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cordon.Content.Modelling;

/// <summary>A surface pushed in and out by <see cref="Folds"/>: cloth that hangs and bunches.</summary>
internal sealed class Folded(Shape child, Folds folds) : Shape
{
    public override Bounds Bounds { get; } = child.Bounds.Expand(MathF.Abs(folds.Depth));

    public override float Steepness => child.Steepness + folds.Steepness;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Sample(Vector3 point, out Material material) =>
        child.Sample(point, out material) + folds.Offset(point);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Distances(ReadOnlySpan<Vector3> points, Span<float> distances)
    {
        // The child overwrites the span, so it has to run before the offsets are added.
        child.Distances(points, distances);
        for (var i = 0; i < points.Length; i++)
            distances[i] += folds.Offset(points[i]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override Shape Prune(Bounds region, float margin)
    {
        if (!CanReach(region, margin))
            return Nothing.Instance;
        var pruned = child.Prune(region, margin + MathF.Abs(folds.Depth));
        // An untouched child means this instance can serve again without a new wrapper.
        return pruned switch
        {
            Nothing => Nothing.Instance,
            _ when ReferenceEquals(pruned, child) => this,
            _ => new Folded(pruned, folds),
        };
    }

    internal override void Describe(RecipeKey key)
    {
        key.Add("fold").Add(folds);
        child.Describe(key);
    }
}
