/*
 * Distance field of an axis-aligned box with rounded edges, made by measuring to a smaller core
 * box and taking the bevel off the result. It has no children, so Prune either keeps it whole or
 * drops it.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cordon.Content.Modelling;

internal sealed class Box(Vector3 centre, Vector3 halfSize, float bevel) : Shape
{
    private readonly Vector3 core = Vector3.Max(halfSize - new Vector3(bevel), Vector3.Zero);

    public override Bounds Bounds { get; } = Bounds.Around(centre, halfSize);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Sample(Vector3 point, out Material material)
    {
        material = Material.Default;
        // Only one of `outside` and `inside` is non-zero. With half size 0.5 and bevel 0.1, a
        // point 0.7 along X has q.X = 0.3 and lies 0.2 outside.
        var q = Vector3.Abs(point - centre) - core;
        var outside = Vector3.Max(q, Vector3.Zero).Length();
        var inside = MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
        return outside + inside - bevel;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Distances(ReadOnlySpan<Vector3> points, Span<float> distances)
    {
        for (var i = 0; i < points.Length; i++)
            distances[i] = Sample(points[i], out _);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override Shape Prune(Bounds region, float margin) =>
        CanReach(region, margin) ? this : Nothing.Instance;

    internal override void Describe(RecipeKey key) =>
        key.Add("box").Add(centre).Add(halfSize).Add(bevel);
}
