using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>Vertices gathered by the cube of space they lie in, in the order they first appear.</summary>
internal sealed record FieldTile(Bounds Bounds, List<int> Vertices);

/// <summary>
/// Cuts a finished surface's vertices into cubes, so work that reads the field many times a vertex
/// reads only the parts near its cube rather than the whole model.
/// </summary>
internal static class FieldTiles
{
    public static FieldTile[] Of(IReadOnlyList<Vector3> positions, float side)
    {
        side = MathF.Max(side, 1e-3f);
        var tiles = new Dictionary<(int, int, int), FieldTile>();
        var order = new List<FieldTile>();
        for (var v = 0; v < positions.Count; v++)
        {
            var scaled = positions[v] / side;
            var cell = new Vector3(
                MathF.Floor(scaled.X),
                MathF.Floor(scaled.Y),
                MathF.Floor(scaled.Z)
            );
            var key = ((int)cell.X, (int)cell.Y, (int)cell.Z);
            if (!tiles.TryGetValue(key, out var tile))
            {
                tile = new FieldTile(new Bounds(cell * side, (cell + Vector3.One) * side), []);
                tiles.Add(key, tile);
                order.Add(tile);
            }
            tile.Vertices.Add(v);
        }
        return [.. order];
    }

    /// <summary>
    /// The field as read within `reach` of a tile's vertices: it agrees with the whole wherever the
    /// distance is under the reach, and lies at least that far out wherever it is not, so a read
    /// that clamps at the reach (occlusion) or walks onto the surface (a blend shape) is unchanged.
    /// </summary>
    public static Shape Local(Shape shape, FieldTile tile, float reach)
    {
        // A little over, for the gradient's steps either side of a point.
        var around = reach + 1e-3f;
        var local = shape.Prune(tile.Bounds.Expand(around), around);
        // Nothing reaches only a tile clear of every part, which a surface's vertex never is.
        return local is Nothing ? shape : local;
    }
}
