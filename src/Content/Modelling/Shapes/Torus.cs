/*
 * Measures distance to a ring by reducing it to a circle: the point's offset from the tube's
 * centre line, outward and upward, gives a flat distance to the tube.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cordon.Content.Modelling;

/// <summary>A ring about the origin in the x-z plane; `Shape.Torus` places and turns it.</summary>
internal sealed class Torus(float ringRadius, float tubeRadius) : Shape
{
    public override Bounds Bounds { get; } =
        Bounds.Around(
            Vector3.Zero,
            new Vector3(ringRadius + tubeRadius, tubeRadius, ringRadius + tubeRadius)
        );

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Sample(Vector3 point, out Material material)
    {
        material = Material.Default;
        // Negative inside the ring's hole, which the squaring below evens out. For ring 3 and tube
        // 1, the point (5,0,0) gives 2 across and a distance of 1.
        var across = MathF.Sqrt(point.X * point.X + point.Z * point.Z) - ringRadius;
        return MathF.Sqrt(across * across + point.Y * point.Y) - tubeRadius;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override Shape Prune(Bounds region, float margin) =>
        CanReach(region, margin) ? this : Nothing.Instance;

    internal override void Describe(RecipeKey key) =>
        key.Add("torus").Add(ringRadius).Add(tubeRadius);
}
