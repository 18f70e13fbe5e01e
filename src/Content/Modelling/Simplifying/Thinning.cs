namespace Cordon.Content.Modelling;

/// <summary>
/// A finished mesh with one submesh cut down to a budget, for drawing at a distance: the kept
/// corners take their normal, colour, coordinates, bone weights and blend shape from the vertex
/// each was, and the other submeshes stay as they are.
/// </summary>
public static class Thinning
{
    /// <param name="tintCoordinates">
    /// The coordinates say skin, clothes or hair (see <see cref="BakeSettings.TintCoordinates"/>):
    /// where those meet stays a line, or a sleeve's edge smears over the arm.
    /// </param>
    public static MeshData Thin(
        MeshData mesh,
        int submesh,
        int targetTriangles,
        bool tintCoordinates = false,
        IReadOnlyList<Detail>? detail = null
    )
    {
        var thinned = mesh.Submeshes[submesh];
        if (thinned.Length / 3 <= targetTriangles)
            return mesh;
        var local = new Dictionary<int, int>();
        var fromLocal = new List<int>();
        var triangles = new int[thinned.Length];
        for (var i = 0; i < thinned.Length; i++)
        {
            if (!local.TryGetValue(thinned[i], out var at))
            {
                at = fromLocal.Count;
                local.Add(thinned[i], at);
                fromLocal.Add(thinned[i]);
            }
            triangles[i] = at;
        }
        var regions = new int[fromLocal.Count];
        for (var v = 0; v < regions.Length; v++)
            regions[v] = tintCoordinates
                ? RegionOf(mesh.Colours[fromLocal[v]], mesh.Uvs[fromLocal[v]])
                : HueRegion(mesh.Colours[fromLocal[v]]);
        var surface = new Surface(
            [.. fromLocal.Select(v => mesh.Positions[v])],
            triangles,
            regions,
            [
                .. Enumerable
                    .Range(0, HueRegions * TintRegions)
                    .Select(r => new Material("region " + r, default)),
            ]
        );
        var kept = Simplifier.Simplify(
            surface,
            targetTriangles,
            out var sources,
            detail,
            ColourSeams
        );

        // The kept vertices first, at the places the collapses moved them to; then each vertex
        // another submesh uses, once.
        var order = new List<int>(kept.Positions.Length);
        foreach (var source in sources)
            order.Add(fromLocal[source]);
        var others = new Dictionary<int, int>();
        var submeshes = new int[mesh.Submeshes.Length][];
        for (var s = 0; s < submeshes.Length; s++)
        {
            if (s == submesh)
            {
                submeshes[s] = kept.Triangles;
                continue;
            }
            var indices = mesh.Submeshes[s];
            var remapped = new int[indices.Length];
            for (var i = 0; i < indices.Length; i++)
            {
                if (!others.TryGetValue(indices[i], out var at))
                {
                    at = order.Count;
                    others.Add(indices[i], at);
                    order.Add(indices[i]);
                }
                remapped[i] = at;
            }
            submeshes[s] = remapped;
        }
        var positions = order.Select(v => mesh.Positions[v]).ToArray();
        kept.Positions.CopyTo(positions, 0);
        return mesh with
        {
            Positions = positions,
            Normals = Gather(mesh.Normals, order),
            Uvs = Gather(mesh.Uvs, order),
            Colours = Gather(mesh.Colours, order),
            Submeshes = submeshes,
            Skin = mesh.Skin is { } skin
                ? new Skin(
                    GatherSlots(skin.Bones, order, Skin.Slots),
                    GatherSlots(skin.Weights, order, Skin.Slots)
                )
                : null,
            BlendShape = mesh.BlendShape is { } shape
                ? shape with
                {
                    PositionDeltas = Gather(shape.PositionDeltas, order),
                    NormalDeltas = Gather(shape.NormalDeltas, order),
                }
                : null,
        };
    }

    // As firmly as the body's own meshing keeps its colour lines.
    private const double ColourSeams = 400.0;

    private const int TintRegions = 6;

    /// <summary>
    /// Which run of paint a figure's vertex lies in, as thinning keeps their lines: its colour's
    /// balance, and whether it is skin, clothes or hair.
    /// </summary>
    internal static int RegionOf(Rgba colour, System.Numerics.Vector2 uv) =>
        HueRegion(colour) + TintRegion(uv) * HueRegions;

    /// <summary>Skin or not, times clothes, hair or neither.</summary>
    private static int TintRegion(System.Numerics.Vector2 uv) =>
        (uv.X > 0.5f ? 1 : 0)
        + (
            uv.Y > 0.5f ? 2
            : uv.Y < -0.5f ? 4
            : 0
        );

    private const int HueRegions = 28;

    /// <summary>
    /// The colour's balance of red, green and blue, in three steps each, or dark: a trim or a
    /// stain on one cloth keeps its edge, while the baked shade across it (which darkens all
    /// three alike) draws no line.
    /// </summary>
    private static int HueRegion(Rgba colour)
    {
        var brightest = Math.Max(colour.R, Math.Max(colour.G, colour.B));
        if (brightest < 24)
            return HueRegions - 1;
        int Step(byte channel) => Math.Min(channel * 3 / brightest, 2);
        return Step(colour.R) * 9 + Step(colour.G) * 3 + Step(colour.B);
    }

    private static T[] Gather<T>(T[] values, List<int> order)
    {
        var gathered = new T[order.Count];
        for (var i = 0; i < gathered.Length; i++)
            gathered[i] = values[order[i]];
        return gathered;
    }

    private static T[] GatherSlots<T>(T[] values, List<int> order, int slots)
    {
        var gathered = new T[order.Count * slots];
        for (var i = 0; i < order.Count; i++)
            Array.Copy(values, order[i] * slots, gathered, i * slots, slots);
        return gathered;
    }
}
