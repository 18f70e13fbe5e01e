/*
 * Distances, bounds and steepness pass straight through from the child, and only the reported
 * material is replaced. An outer coat therefore hides any paint inside it.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cordon.Content.Modelling;

/// <summary>Gives a whole shape one material; later cuts may still paint their own faces.</summary>
internal sealed class Painted(Shape child, Material material) : Shape
{
    public override Bounds Bounds => child.Bounds;

    public override float Steepness => child.Steepness;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Sample(Vector3 point, out Material surface)
    {
        // The child is asked for its distance alone, as its own material would be thrown away.
        surface = material;
        return child.Distance(point);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Distances(ReadOnlySpan<Vector3> points, Span<float> distances) =>
        child.Distances(points, distances);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override Shape Prune(Bounds region, float margin)
    {
        // An unchanged child gives back this same instance, so callers comparing references see no
        // change and nothing is allocated.
        var pruned = child.Prune(region, margin);
        return pruned switch
        {
            Nothing => Nothing.Instance,
            _ when ReferenceEquals(pruned, child) => this,
            _ => new Painted(pruned, material),
        };
    }

    internal override void Describe(RecipeKey key)
    {
        key.Add("paint").Add(material);
        child.Describe(key);
    }
}
