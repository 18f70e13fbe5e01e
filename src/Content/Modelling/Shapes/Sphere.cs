/*
 * Measures distance to a ball as the distance to its centre less its radius, a leaf of the shape
 * tree that hands out the default material until a wrapping shape paints it.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cordon.Content.Modelling;

internal sealed class Sphere(Vector3 centre, float radius) : Shape
{
    public override Bounds Bounds { get; } = Bounds.Around(centre, new Vector3(radius));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Sample(Vector3 point, out Material material)
    {
        material = Material.Default;
        return Vector3.Distance(point, centre) - radius;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Distances(ReadOnlySpan<Vector3> points, Span<float> distances)
    {
        for (var i = 0; i < points.Length; i++)
            distances[i] = Sample(points[i], out _);
    }

    /// <summary>
    /// The whole ball or nothing: a leaf has no parts to drop, so only its box, grown by `margin`,
    /// is tested against the region.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override Shape Prune(Bounds region, float margin) =>
        CanReach(region, margin) ? this : Nothing.Instance;

    internal override void Describe(RecipeKey key) => key.Add("sphere").Add(centre).Add(radius);
}
