/*
 * Merges two child distance fields, negative inside, into one by a smoothed minimum or its mirror
 * image, the maximum. Sample gives distance and material at one point, while Distances gives
 * distances alone for a batch, so a change to one kind's formula has to be made in both. Prune
 * returns a simpler tree for one region, and Describe writes the same tree into a recipe key.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cordon.Content.Modelling;

/// <summary>
/// Two shapes joined, cut or overlapped, with a fillet `radius` metres wide where they meet.
/// The material is that of whichever shape owns the surface at the point.
/// </summary>
internal sealed class Blend(
    Shape first,
    Shape second,
    float radius,
    BlendKind kind,
    Material? inside
) : Shape
{
    /// <summary>
    /// Cutting and intersecting only ever raise the first shape's distance, so its box needs no
    /// extra room for the fillet.
    /// </summary>
    public override Bounds Bounds { get; } =
        kind switch
        {
            // A smooth union can swell past both shapes by a quarter of its radius.
            BlendKind.Union => first.Bounds.Union(second.Bounds).Expand(radius * 0.25f),
            BlendKind.Subtract => first.Bounds,
            _ => first.Bounds.Intersect(second.Bounds),
        };

    /// <summary>
    /// The slope of the smooth minimum is a weighted mix of the two slopes, so the steeper child
    /// bounds it.
    /// </summary>
    public override float Steepness => MathF.Max(first.Steepness, second.Steepness);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Sample(Vector3 point, out Material material)
    {
        var a = first.Sample(point, out var materialA);
        var b = second.Sample(point, out var materialB);
        switch (kind)
        {
            case BlendKind.Union:
                material = a <= b ? materialA : materialB;
                return SmoothMin(a, b, radius);
            case BlendKind.Subtract:
                // Where -b is the larger, the surface is the wall of the cut, which takes `inside`
                // if one was given.
                material = -b > a ? inside ?? materialA : materialA;
                return -SmoothMin(-a, b, radius);
            default:
                material = kind == BlendKind.Within || a >= b ? materialA : materialB;
                return -SmoothMin(-a, -b, radius);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Distances(ReadOnlySpan<Vector3> points, Span<float> distances)
    {
        // Nested blends each hold such a stack buffer while their children run, so batches must
        // stay small.
        Span<float> others = stackalloc float[points.Length];
        first.Distances(points, distances);
        second.Distances(points, others);
        for (var i = 0; i < points.Length; i++)
        {
            var (a, b) = (distances[i], others[i]);
            distances[i] = kind switch
            {
                BlendKind.Union => SmoothMin(a, b, radius),
                BlendKind.Subtract => -SmoothMin(-a, b, radius),
                _ => -SmoothMin(-a, -b, radius),
            };
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override Shape Prune(Bounds region, float margin)
    {
        if (!CanReach(region, margin))
            return Nothing.Instance;
        // The fillet mixes both distances while they differ by less than the radius, so a child
        // that far beyond the margin still shapes the surface.
        var reach = margin + radius;
        var a = first.Prune(region, reach);
        var b = second.Prune(region, reach);
        // A missing second shape leaves a subtraction uncut, but a missing first leaves nothing to
        // cut. Unchanged children return this instance, sparing an allocation.
        return kind switch
        {
            BlendKind.Union when a is Nothing => b,
            BlendKind.Union when b is Nothing => a,
            BlendKind.Subtract when a is Nothing => Nothing.Instance,
            BlendKind.Subtract when b is Nothing => a,
            BlendKind.Intersect or BlendKind.Within when a is Nothing || b is Nothing =>
                Nothing.Instance,
            _ when ReferenceEquals(a, first) && ReferenceEquals(b, second) => this,
            _ => new Blend(a, b, radius, kind, inside),
        };
    }

    internal override void Describe(RecipeKey key)
    {
        key.Add("blend").Add((int)kind).Add(radius);
        if (inside is not null)
            key.Add(inside);
        first.Describe(key);
        second.Describe(key);
    }

    /// <summary>The polynomial smooth minimum: exactly min() once the two differ by more than the radius.</summary>
    private static float SmoothMin(float a, float b, float radius)
    {
        if (radius <= 0f)
            return MathF.Min(a, b);
        // At a == b, h is 0.5 and the result dips a quarter of the radius below both: 0.01 for a
        // radius of 0.04.
        var h = Math.Clamp(0.5f + 0.5f * (b - a) / radius, 0f, 1f);
        return b + (a - b) * h - radius * h * (1f - h);
    }
}
