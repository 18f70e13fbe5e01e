using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cordon.Content.Modelling;

/// <summary>
/// A shape whose surface takes `material` wherever it lies inside `pattern`: a print on cloth, a
/// painted stripe. The pattern only decides colour, so distances cost what the shape alone costs;
/// a patch built as a second, inflated copy of the cloth cut by the pattern had every block mesh the
/// cloth three times over.
/// </summary>
internal sealed class Printed(Shape child, Shape pattern, Material material) : Shape
{
    public override Bounds Bounds => child.Bounds;

    public override float Steepness => child.Steepness;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Sample(Vector3 point, out Material surface)
    {
        var distance = child.Sample(point, out surface);
        if (pattern.Distance(point) < 0f)
            surface = material;
        return distance;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Distances(ReadOnlySpan<Vector3> points, Span<float> distances) =>
        child.Distances(points, distances);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override Shape Prune(Bounds region, float margin)
    {
        var pruned = child.Prune(region, margin);
        if (pruned is Nothing)
            return Nothing.Instance;
        // Only the pattern's sign is read, and dropping parts of a union never turns it negative.
        var print = pattern.Prune(region, 0f);
        if (print is Nothing)
            return pruned;
        return ReferenceEquals(pruned, child) && ReferenceEquals(print, pattern)
            ? this
            : new Printed(pruned, print, material);
    }

    internal override void Describe(RecipeKey key)
    {
        key.Add("print").Add(material);
        pattern.Describe(key);
        child.Describe(key);
    }
}
