using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cordon.Content.Modelling;

/// <summary>An endless slab behind a plane; only useful cut down by an intersection.</summary>
internal sealed class HalfSpace(Vector3 point, Vector3 normal) : Shape
{
    public override Bounds Bounds => Bounds.Everything;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Sample(Vector3 at, out Material material)
    {
        material = Material.Default;
        return Vector3.Dot(at - point, normal);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override Shape Prune(Bounds region, float margin)
    {
        // The nearest corner of the region decides whether the plane can matter there.
        var nearest = new Vector3(
            normal.X >= 0 ? region.Min.X : region.Max.X,
            normal.Y >= 0 ? region.Min.Y : region.Max.Y,
            normal.Z >= 0 ? region.Min.Z : region.Max.Z
        );
        return Vector3.Dot(nearest - point, normal) > margin ? Nothing.Instance : this;
    }

    internal override void Describe(RecipeKey key) => key.Add("half-space").Add(point).Add(normal);
}
