/*
 * Approximates the distance to an ellipsoid by dividing a scaled radius by the length of its
 * gradient. Sample is the scalar form, and Distances runs the same formula in vector lanes when
 * the batch fits them, so the two must change together. All radii must be above zero, since they
 * are divisors.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Cordon.Content.Modelling;

/// <summary>
/// A stretched sphere. Its field is an estimate, close to exact near the surface; away from it the
/// estimate can run ahead of the true distance by up to the ratio of its radii.
/// </summary>
internal sealed class Ellipsoid(Vector3 centre, Vector3 radii) : Shape
{
    public override Bounds Bounds { get; } = Bounds.Around(centre, radii);

    /// <summary>
    /// Radii of 0.1, 0.2 and 0.4 give 4.
    /// </summary>
    public override float Steepness =>
        MathF.Max(radii.X, MathF.Max(radii.Y, radii.Z))
        / MathF.Min(radii.X, MathF.Min(radii.Y, radii.Z));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Sample(Vector3 point, out Material material)
    {
        material = Material.Default;
        var p = point - centre;
        // k0 is 1 on the surface. With radii (2, 1, 1) and a point 3 along X, k0 is 1.5, k1 is
        // 0.75 and the result is 1, exact on that axis.
        var k0 = (p / radii).Length();
        var k1 = (p / (radii * radii)).Length();
        // At the centre k1 is zero, so the depth to the nearest skin is given instead of dividing.
        return k1 > 1e-12f ? k0 * (k0 - 1f) / k1 : -MathF.Min(radii.X, MathF.Min(radii.Y, radii.Z));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Distances(ReadOnlySpan<Vector3> points, Span<float> distances)
    {
        if (!Lanes.Fit(points))
        {
            for (var i = 0; i < points.Length; i++)
                distances[i] = Sample(points[i], out _);
            return;
        }
        // The arithmetic of Sample, eight points at once.
        var p = new Lanes(points, centre);
        var (rx, ry, rz) = (
            Vector256.Create(radii.X),
            Vector256.Create(radii.Y),
            Vector256.Create(radii.Z)
        );
        var k0 = Vector256.Sqrt(Lanes.Dot(p.X / rx, p.Y / ry, p.Z / rz));
        var k1 = Vector256.Sqrt(
            Lanes.Dot(
                p.X / Vector256.Create(radii.X * radii.X),
                p.Y / Vector256.Create(radii.Y * radii.Y),
                p.Z / Vector256.Create(radii.Z * radii.Z)
            )
        );
        // Both choices are computed for every lane; the NaN from 0 / 0 at the centre is discarded
        // by the select.
        Lanes.Store(
            Vector256.ConditionalSelect(
                Vector256.GreaterThan(k1, Vector256.Create(1e-12f)),
                k0 * (k0 - Vector256<float>.One) / k1,
                Vector256.Create(-MathF.Min(radii.X, MathF.Min(radii.Y, radii.Z)))
            ),
            distances
        );
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override Shape Prune(Bounds region, float margin) =>
        CanReach(region, margin) ? this : Nothing.Instance;

    internal override void Describe(RecipeKey key) => key.Add("ellipsoid").Add(centre).Add(radii);
}
