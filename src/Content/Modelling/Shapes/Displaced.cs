/*
 * Adds seeded noise to a child's distance field, so positive noise dents the surface and negative
 * noise raises it; the material stays the child's. Bounds and Prune both allow for the noise
 * amplitude, and Steepness adds the two slopes, so these three must follow any change to what
 * Sample adds.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cordon.Content.Modelling;

/// <summary>A surface roughened by seeded noise: wrinkles, lumps, torn cloth edges.</summary>
internal sealed class Displaced(Shape child, Noise noise) : Shape
{
    public override Bounds Bounds { get; } = child.Bounds.Expand(MathF.Abs(noise.Amplitude));

    public override float Steepness => child.Steepness + noise.Steepness;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Sample(Vector3 point, out Material material) =>
        child.Sample(point, out material) + noise.Sample(point);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Distances(ReadOnlySpan<Vector3> points, Span<float> distances)
    {
        child.Distances(points, distances);
        // The return matters: falling through to the scalar loop would add the noise twice.
        if (Lanes.Fit(points))
        {
            NoiseLanes.Add(noise, points, distances);
            return;
        }
        for (var i = 0; i < points.Length; i++)
            distances[i] += noise.Sample(points[i]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override Shape Prune(Bounds region, float margin)
    {
        if (!CanReach(region, margin))
            return Nothing.Instance;
        // Noise can bring the surface to where the child's own lies an amplitude away, so the
        // child is pruned with that much more margin.
        var pruned = child.Prune(region, margin + MathF.Abs(noise.Amplitude));
        return pruned switch
        {
            Nothing => Nothing.Instance,
            _ when ReferenceEquals(pruned, child) => this,
            _ => new Displaced(pruned, noise),
        };
    }

    internal override void Describe(RecipeKey key)
    {
        key.Add("displace").Add(noise);
        child.Describe(key);
    }
}
