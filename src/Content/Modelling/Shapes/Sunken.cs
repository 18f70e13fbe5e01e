using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cordon.Content.Modelling;

/// <summary>
/// A surface drawn in by up to `depth` inside a ball: not at all at the ball's surface, all of it
/// from `width` inside. Where a finely meshed part overlaps the rest, the rest sinks under it, so
/// the fine part shows up to its edge instead of the two crossing in a ragged line.
/// </summary>
internal sealed class Sunken(Shape child, Vector3 centre, float radius, float depth, float width)
    : Shape
{
    public override Bounds Bounds => child.Bounds;

    public override float Steepness => child.Steepness + depth / width;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Sample(Vector3 point, out Material material) =>
        child.Sample(point, out material) + Sink(point);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Distances(ReadOnlySpan<Vector3> points, Span<float> distances)
    {
        child.Distances(points, distances);
        for (var i = 0; i < points.Length; i++)
            distances[i] += Sink(points[i]);
    }

    private float Sink(Vector3 point)
    {
        var inside = Math.Clamp((radius - Vector3.Distance(point, centre)) / width, 0f, 1f);
        return depth * inside * inside * (3f - 2f * inside);
    }

    internal override Shape Prune(Bounds region, float margin)
    {
        if (!CanReach(region, margin))
            return Nothing.Instance;
        var pruned = child.Prune(region, margin + depth);
        return pruned switch
        {
            Nothing => Nothing.Instance,
            _ when ReferenceEquals(pruned, child) => this,
            _ => new Sunken(pruned, centre, radius, depth, width),
        };
    }

    internal override void Describe(RecipeKey key)
    {
        key.Add("sunken").Add(centre).Add(radius).Add(depth).Add(width);
        child.Describe(key);
    }
}
