using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cordon.Content.Modelling;

/// <summary>
/// A stretched sphere. Its field is an estimate, close to exact near the surface; away from it the
/// estimate can run ahead of the true distance by up to the ratio of its radii.
/// </summary>
internal sealed class Ellipsoid(Vector3 centre, Vector3 radii) : Shape
{
    public override Bounds Bounds { get; } = Bounds.Around(centre, radii);

    public override float Steepness =>
        MathF.Max(radii.X, MathF.Max(radii.Y, radii.Z))
        / MathF.Min(radii.X, MathF.Min(radii.Y, radii.Z));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Sample(Vector3 point, out Material material)
    {
        material = Material.Default;
        var p = point - centre;
        var k0 = (p / radii).Length();
        var k1 = (p / (radii * radii)).Length();
        return k1 > 1e-12f ? k0 * (k0 - 1f) / k1 : -MathF.Min(radii.X, MathF.Min(radii.Y, radii.Z));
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

    internal override void Describe(RecipeKey key) => key.Add("ellipsoid").Add(centre).Add(radii);
}
