/*
 * Rings become pieces once, in the public constructor, and each distance query then takes the
 * smallest answer over those pieces. Sample does this for one point and Distances for a batch,
 * both starting from Nothing.Far. Prune uses the private constructor to make a loft of fewer
 * pieces for a region, and the rings are passed along only for Describe.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cordon.Content.Modelling;

/// <summary>A tube through rings: tapered pieces that share their end spheres, so joints stay smooth.</summary>
internal sealed class Loft : Shape
{
    /// <summary>
    /// Read only by Describe. A pruned loft holds the full list, so its key matches the whole
    /// tube's.
    /// </summary>
    private readonly Ring[] rings;
    private readonly Shape[] pieces;

    public Loft(Ring[] rings)
        : this(rings, BuildPieces(rings)) { }

    private Loft(Ring[] rings, Shape[] pieces)
    {
        this.rings = rings;
        this.pieces = pieces;
        var bounds = Bounds.Nothing;
        // The union runs over the pieces held, so a pruned loft's bounds shrink to what it kept.
        foreach (var piece in pieces)
            bounds = bounds.Union(piece.Bounds);
        Bounds = bounds;
    }

    public override Bounds Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Sample(Vector3 point, out Material material)
    {
        material = Material.Default;
        var nearest = Nothing.Far;
        foreach (var piece in pieces)
            nearest = MathF.Min(nearest, piece.Distance(point));
        return nearest;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Distances(ReadOnlySpan<Vector3> points, Span<float> distances)
    {
        // One scratch buffer serves every piece: stack space is freed only on return, so
        // allocating inside the loop would grow the stack with each piece.
        Span<float> piece = stackalloc float[points.Length];
        distances.Fill(Nothing.Far);
        foreach (var each in pieces)
        {
            each.Distances(points, piece);
            for (var i = 0; i < points.Length; i++)
                distances[i] = MathF.Min(distances[i], piece[i]);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override Shape Prune(Bounds region, float margin)
    {
        if (!CanReach(region, margin))
            return Nothing.Instance;
        // Asked for every block of the grid and every eighth of it: the pieces are counted first,
        // and an array made only for a loft that is cut in part.
        var reaching = 0;
        Shape? last = null;
        foreach (var piece in pieces)
        {
            // The result is only a yes or no; a piece that reaches is kept whole.
            if (piece.Prune(region, margin) is Nothing)
                continue;
            reaching++;
            last = piece;
        }
        // A lone survivor stands in for the loft without a wrapper around it.
        if (reaching <= 1)
            return last ?? Nothing.Instance;
        // Returning the same instance lets wrappers such as Painted and Mirrored see that nothing
        // changed and return themselves too.
        if (reaching == pieces.Length)
            return this;
        var kept = new Shape[reaching];
        var next = 0;
        // This must ask the same question as the count, or the array would overflow or keep empty
        // slots.
        foreach (var piece in pieces)
        {
            if (piece.Prune(region, margin) is not Nothing)
                kept[next++] = piece;
        }
        return new Loft(rings, kept);
    }

    internal override void Describe(RecipeKey key)
    {
        key.Add("loft").Add(rings.Length);
        foreach (var ring in rings)
            key.Add(ring.Centre).Add(ring.Radius);
    }

    private static Shape[] BuildPieces(Ring[] rings)
    {
        if (rings.Length == 0)
            throw new ArgumentException("Loft: a loft needs at least one ring", nameof(rings));
        if (rings.Length == 1)
            return [Shape.Sphere(rings[0].Centre, rings[0].Radius)];
        // Four rings give three pieces, 0-1, 1-2 and 2-3, each starting at the ring where the last
        // one ended.
        var pieces = new Shape[rings.Length - 1];
        for (var i = 0; i < pieces.Length; i++)
            pieces[i] = Shape.Tapered(
                rings[i].Centre,
                rings[i].Radius,
                rings[i + 1].Centre,
                rings[i + 1].Radius
            );
        return pieces;
    }
}
