/*
 * Each query point is folded onto the side the normal points to and the child is asked there, so a
 * mirrored pair costs one child query per point. Sample and Distances fold by the same arithmetic,
 * while the reflection matrix serves only the bounds and the pruning region.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cordon.Content.Modelling;

/// <summary>
/// Symmetry across a plane through the origin: the half of the shape on the side the normal points
/// to is kept and reflected. Model one arm at +x and the other appears at -x.
/// </summary>
internal sealed class Mirrored : Shape
{
    private readonly Shape child;
    /// <summary>
    /// Has to be of unit length, since the fold's 2 * side * normal is a true reflection only then.
    /// </summary>
    private readonly Vector3 normal;
    private readonly Matrix4x4 reflection;

    public Mirrored(Shape child, Vector3 normal)
    {
        this.child = child;
        this.normal = normal;
        reflection = Matrix4x4.CreateReflection(new Plane(normal, 0f));
        Bounds = child.Bounds.Union(child.Bounds.Transform(reflection));
    }

    public override Bounds Bounds { get; }

    /// <summary>
    /// Reflecting keeps lengths, so the slope is the child's own.
    /// </summary>
    public override float Steepness => child.Steepness;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Sample(Vector3 point, out Material material)
    {
        // With normal (1, 0, 0), point (-2, 1, 0) has side -2 and folds to (2, 1, 0).
        var side = Vector3.Dot(point, normal);
        return child.Sample(side < 0f ? point - 2f * side * normal : point, out material);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Distances(ReadOnlySpan<Vector3> points, Span<float> distances)
    {
        Span<Vector3> folded = stackalloc Vector3[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var side = Vector3.Dot(points[i], normal);
            folded[i] = side < 0f ? points[i] - 2f * side * normal : points[i];
        }
        child.Distances(folded, distances);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override Shape Prune(Bounds region, float margin)
    {
        if (!CanReach(region, margin))
            return Nothing.Instance;
        // Points across the plane read the child at their mirror image, so the child is pruned for
        // both places. A region at x -3..-2 also needs 2..3; without it, the parts seen there by
        // reflection would be dropped.
        var pruned = child.Prune(region.Union(region.Transform(reflection)), margin);
        return pruned switch
        {
            Nothing => Nothing.Instance,
            _ when ReferenceEquals(pruned, child) => this,
            _ => new Mirrored(pruned, normal),
        };
    }

    internal override void Describe(RecipeKey key)
    {
        key.Add("mirror").Add(normal);
        child.Describe(key);
    }
}
