/*
 * Shifts a child's distance field by a constant, which moves its surface outward, or for a shell
 * keeps a layer reaching `amount` to either side of it. Material and slope are the child's, as
 * neither the shift nor the absolute value makes the field steeper.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cordon.Content.Modelling;

/// <summary>A surface pushed outward, or (as a shell) a skin either side of it.</summary>
internal sealed class Inflated(Shape child, float amount, bool shell) : Shape
{
    /// <summary>
    /// A negative amount shrinks the surface, but the child's box is kept as it still holds it.
    /// </summary>
    public override Bounds Bounds { get; } = child.Bounds.Expand(MathF.Max(amount, 0f));

    public override float Steepness => child.Steepness;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Sample(Vector3 point, out Material material)
    {
        var distance = child.Sample(point, out material);
        // At 0.03 inside the child with amount 0.02, a solid gives -0.05 and a shell 0.01, in its
        // hollow.
        return (shell ? MathF.Abs(distance) : distance) - amount;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Distances(ReadOnlySpan<Vector3> points, Span<float> distances)
    {
        child.Distances(points, distances);
        for (var i = 0; i < points.Length; i++)
            distances[i] = (shell ? MathF.Abs(distances[i]) : distances[i]) - amount;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override Shape Prune(Bounds region, float margin)
    {
        if (!CanReach(region, margin))
            return Nothing.Instance;
        // The moved surface lies `amount` from the child's, so the child must be kept that much
        // further out.
        var pruned = child.Prune(region, margin + MathF.Abs(amount));
        return pruned switch
        {
            Nothing => Nothing.Instance,
            _ when ReferenceEquals(pruned, child) => this,
            _ => new Inflated(pruned, amount, shell),
        };
    }

    internal override void Describe(RecipeKey key)
    {
        key.Add(shell ? "shell" : "inflate").Add(amount);
        child.Describe(key);
    }
}
