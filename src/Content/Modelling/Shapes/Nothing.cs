using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cordon.Content.Modelling;

/// <summary>What pruning leaves where no part of a shape can reach: always far outside.</summary>
internal sealed class Nothing : Shape
{
    public static Nothing Instance { get; } = new();

    // Large but finite, so blends and scales never turn it into infinity or NaN.
    public const float Far = 1e6f;

    public override Bounds Bounds => Bounds.Nothing;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Sample(Vector3 point, out Material material)
    {
        material = Material.Default;
        return Far;
    }

    public override void Distances(ReadOnlySpan<Vector3> points, Span<float> distances) =>
        distances.Fill(Far);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override Shape Prune(Bounds region, float margin) => this;

    internal override void Describe(RecipeKey key) => key.Add("nothing");
}
