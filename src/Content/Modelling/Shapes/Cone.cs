/*
 * Distance field of a capped cone, worked out in two dimensions: position along the axis and
 * distance across it. Sample measures to the nearer flat end and to the slanted side, then takes
 * the shorter. The two ends must differ, as their squared distance is a divisor.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cordon.Content.Modelling;

/// <summary>A cone cut flat at both ends: a traffic cone, a barrel, a muzzle.</summary>
internal sealed class Cone(Vector3 a, float radiusA, Vector3 b, float radiusB) : Shape
{
    private readonly Vector3 axis = b - a;
    private readonly float lengthSquared = (b - a).LengthSquared();

    public override Bounds Bounds { get; } =
        Bounds.Around(a, new Vector3(radiusA)).Union(Bounds.Around(b, new Vector3(radiusB)));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Sample(Vector3 point, out Material material)
    {
        material = Material.Default;
        var pa = point - a;
        // A fraction of the axis, 0 at `a` and 1 at `b`, so its squares are multiplied by
        // lengthSquared to get back to metres.
        var along = Vector3.Dot(pa, axis) / lengthSquared;
        // Rounding can take the difference just below zero for points on the axis, hence the Max
        // before the root.
        var across = MathF.Sqrt(MathF.Max(pa.LengthSquared() - along * along * lengthSquared, 0f));
        var drop = radiusB - radiusA;
        var capX = MathF.Max(0f, across - (along < 0.5f ? radiusA : radiusB));
        var capY = MathF.Abs(along - 0.5f) - 0.5f;
        // How far along the slanted side its nearest point lies, held between the two rims.
        var f = Math.Clamp(
            (drop * (across - radiusA) + along * lengthSquared) / (drop * drop + lengthSquared),
            0f,
            1f
        );
        var sideX = across - radiusA - f * drop;
        var sideY = along - f;
        // Inside needs both: within the slanted side and between the end planes.
        var sign = sideX < 0f && capY < 0f ? -1f : 1f;
        return sign
            * MathF.Sqrt(
                MathF.Min(
                    capX * capX + capY * capY * lengthSquared,
                    sideX * sideX + sideY * sideY * lengthSquared
                )
            );
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override Shape Prune(Bounds region, float margin) =>
        CanReach(region, margin) ? this : Nothing.Instance;

    internal override void Describe(RecipeKey key) =>
        key.Add("cone").Add(a).Add(radiusA).Add(b).Add(radiusB);
}
