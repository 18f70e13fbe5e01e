/*
 * Measures distance to a round-ended cone by sorting each point into one of three zones: the ball
 * at the far end, the ball at `a`, or the slanted side between them. The constructor works out
 * what depends on the ends and radii alone, and nothing changes it afterwards. Sample handles one
 * point and Distances a group, both reading those same fields, so a change to the formula in one
 * must be made in the other.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Cordon.Content.Modelling;

/// <summary>Two spheres joined by the cone that touches both: limbs, fingers, horns.</summary>
internal sealed class Tapered : Shape
{
    private readonly Vector3 a;
    /// <summary>
    /// From `a` to the other end, not of unit length, and stretched by the constructor when one
    /// ball would swallow the other.
    /// </summary>
    private readonly Vector3 axis;
    private readonly float radiusA;
    private readonly float radiusB;
    private readonly float lengthSquared;
    /// <summary>
    /// Positive when the shape narrows away from `a`, negative when it widens.
    /// </summary>
    private readonly float radiusDrop;
    /// <summary>
    /// Squared length of the cone's side between its two touching circles: ends 5 apart with radii
    /// 4 and 1 give 25 - 9 = 16, a side of 4.
    /// </summary>
    private readonly float slant;

    // Read millions of times a model: the sign of the drop folded into its square, and the
    // reciprocal taken once, leave each sample no call and one division fewer.
    private readonly float signedDropSquared;
    private readonly float inverseLength;

    public Tapered(Vector3 a, float radiusA, Vector3 b, float radiusB)
    {
        this.a = a;
        this.radiusA = radiusA;
        this.radiusB = radiusB;
        axis = b - a;
        lengthSquared = axis.LengthSquared();
        // A sphere swallowing the other leaves no cone; keep the bigger sphere's side of the formula honest.
        if (MathF.Sqrt(lengthSquared) <= MathF.Abs(radiusA - radiusB) + 1e-5f)
        {
            // Sets the ends just further apart than the radii differ, so `slant` comes out above
            // zero and its root is real. Ends 0.1 apart with radii 0.5 and 0.2 become 0.3001
            // apart. Coincident ends have no direction to normalise, so y is used.
            axis =
                Vector3.Normalize(axis.LengthSquared() > 0 ? axis : Vector3.UnitY)
                * (MathF.Abs(radiusA - radiusB) + 1e-4f);
            lengthSquared = axis.LengthSquared();
        }
        radiusDrop = radiusA - radiusB;
        slant = lengthSquared - radiusDrop * radiusDrop;
        signedDropSquared = MathF.Sign(radiusDrop) * radiusDrop * radiusDrop;
        inverseLength = 1f / lengthSquared;
        // The cone lies within the hull of the two balls, so their boxes hold it too. The second
        // ball is placed by `axis` rather than `b`, to follow any stretch.
        Bounds = Bounds
            .Around(a, new Vector3(radiusA))
            .Union(Bounds.Around(a + axis, new Vector3(radiusB)));
    }

    public override Bounds Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Sample(Vector3 point, out Material material)
    {
        material = Material.Default;
        var pa = point - a;
        // Runs from 0 level with `a` to `lengthSquared` level with the far end, so `z` is negative
        // until the point passes that end.
        var y = Vector3.Dot(pa, axis);
        var z = y - lengthSquared;
        // The offset square to the axis, scaled up by `lengthSquared`. `x2`, `y2` and `z2` thus
        // share one scale, and a single multiply by `inverse` after the root brings back metres.
        var side = pa * lengthSquared - axis * y;
        var x2 = side.LengthSquared();
        var y2 = y * y * lengthSquared;
        var z2 = z * z * lengthSquared;
        var k = signedDropSquared * x2;
        var inverse = inverseLength;
        // Compares squares that keep their signs, which orders them as the plain values would
        // without taking roots. With equal radii `k` is 0 and the tests reduce to z > 0 and y < 0.
        if (Signed(z, slant * z2) > k)
            return MathF.Sqrt(x2 + z2) * inverse - radiusB;
        if (Signed(y, slant * y2) < k)
            return MathF.Sqrt(x2 + y2) * inverse - radiusA;
        // For ends (0,0,0) and (0,5,0) with radii 4 and 1, the point (6,7,0) fails both tests and
        // gets 0.8 * 6 + 0.6 * 7 - 4 = 5.
        return (MathF.Sqrt(x2 * slant * inverse) + y * radiusDrop) * inverse - radiusA;
    }

    /// <summary>`value` carrying the sign of `sign`, or nought: the sign's product without its call.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Signed(float sign, float value) =>
        sign > 0f ? value
        : sign < 0f ? -value
        : 0f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Distances(ReadOnlySpan<Vector3> points, Span<float> distances)
    {
        if (!Lanes.Fit(points))
        {
            for (var i = 0; i < points.Length; i++)
                distances[i] = Sample(points[i], out _);
            return;
        }
        // The arithmetic of Sample, eight points at once, with every branch worked and chosen.
        var pa = new Lanes(points, a);
        var length = Vector256.Create(lengthSquared);
        var y = pa.Dot(axis);
        var z = y - length;
        var x2 = Lanes.Dot(
            pa.X * length - Vector256.Create(axis.X) * y,
            pa.Y * length - Vector256.Create(axis.Y) * y,
            pa.Z * length - Vector256.Create(axis.Z) * y
        );
        var y2 = y * y * length;
        var z2 = z * z * length;
        var k = Vector256.Create(signedDropSquared) * x2;
        var inverse = Vector256.Create(inverseLength);
        var tilt = Vector256.Create(slant);
        var nearB = Vector256.GreaterThan(Signed(z, tilt * z2), k);
        var nearA = Vector256.LessThan(Signed(y, tilt * y2), k);
        var capB = Vector256.Sqrt(x2 + z2) * inverse - Vector256.Create(radiusB);
        var capA = Vector256.Sqrt(x2 + y2) * inverse - Vector256.Create(radiusA);
        var cone =
            (Vector256.Sqrt(x2 * tilt * inverse) + y * Vector256.Create(radiusDrop)) * inverse
            - Vector256.Create(radiusA);
        // The far end is chosen first, then `a`, then the side, in the order Sample tests them.
        Lanes.Store(
            Vector256.ConditionalSelect(
                nearB,
                capB,
                Vector256.ConditionalSelect(nearA, capA, cone)
            ),
            distances
        );
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Signed(Vector256<float> sign, Vector256<float> value) =>
        Vector256.ConditionalSelect(
            Vector256.GreaterThan(sign, Vector256<float>.Zero),
            value,
            Vector256.ConditionalSelect(
                Vector256.LessThan(sign, Vector256<float>.Zero),
                -value,
                Vector256<float>.Zero
            )
        );

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override Shape Prune(Bounds region, float margin) =>
        CanReach(region, margin) ? this : Nothing.Instance;

    /// <summary>
    /// Adds the axis as stored, after any stretch, so the key follows the form that is measured.
    /// </summary>
    internal override void Describe(RecipeKey key) =>
        key.Add("tapered").Add(a).Add(radiusA).Add(axis).Add(radiusB);
}
