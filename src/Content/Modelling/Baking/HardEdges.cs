using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>
/// Splits a mesh's vertices along its creases, so each face on either side of a sharp edge takes
/// its own normal. Machined parts read by their planes: one normal shared across a corner turns
/// every flat wall into a soft ramp of shade from edge to edge, and a gun's flank, top and bevel
/// melt into one dark round mass. Around each vertex the faces fall into groups joined across
/// edges gentler than the crease angle; a vertex in one group keeps its normal, and one on a crease
/// gets a copy per group, each with that group's own normal from its faces.
/// </summary>
/// <remarks>
/// The simplifier leaves a flat wall as a fan of long triangles from a few corners, and those
/// corners sit on the rounding at the wall's edge: a corner's normal, bent towards the rounding,
/// spreads down each long triangle as a star of light and dark across what should be one value.
/// With <c>plates</c> given, a wide patch of faces within its angle of one another is a plate:
/// every corner on it takes the plate's own normal, and the faces round it share theirs only
/// among themselves, so the narrow rounding along the plate's edge lights as its own strip.
/// </remarks>
public static class HardEdges
{
    public static MeshData Split(MeshData mesh, float creaseDegrees, Plates? plates = null)
    {
        if (mesh.Skin is not null || mesh.BlendShape is not null)
            throw new ArgumentException("Only rigid meshes split at their creases.", nameof(mesh));
        var positions = mesh.Positions;
        var indices = mesh.Submeshes.SelectMany(part => part).ToArray();
        var corners = indices.Length;
        var cos = MathF.Cos(creaseDegrees * MathF.PI / 180f);

        // Corners at one place are one vertex of the surface: a submesh seam already splits them,
        // but the faces either side still meet there and may be smooth across it.
        var at = new Dictionary<Vector3, int>(positions.Length);
        var welded = new int[positions.Length];
        for (var v = 0; v < positions.Length; v++)
        {
            if (!at.TryGetValue(positions[v], out var first))
                at.Add(positions[v], first = at.Count);
            welded[v] = first;
        }

        var faces = corners / 3;
        var normals = new Vector3[faces];
        for (var f = 0; f < faces; f++)
        {
            var (a, b, c) = (
                positions[indices[f * 3]],
                positions[indices[f * 3 + 1]],
                positions[indices[f * 3 + 2]]
            );
            var n = Vector3.Cross(b - a, c - a);
            normals[f] = n.LengthSquared() > 1e-24f ? Vector3.Normalize(n) : Vector3.Zero;
        }

        var edges = new Dictionary<(int, int), List<int>>(corners);
        for (var f = 0; f < faces; f++)
        for (var k = 0; k < 3; k++)
        {
            var key = Edge(welded[indices[f * 3 + k]], welded[indices[f * 3 + (k + 1) % 3]]);
            if (!edges.TryGetValue(key, out var list))
                edges.Add(key, list = new List<int>(2));
            list.Add(f);
        }
        var (plateOf, plateNormals) = plates is { } p
            ? FindPlates(positions, mesh.Uvs, indices, welded, normals, edges, p)
            : (null, []);
        var paints = plateOf is null ? null : PaintsOf(mesh, indices, plateOf, plateNormals.Length);

        var around = new List<int>[at.Count];
        for (var i = 0; i < around.Length; i++)
            around[i] = [];
        for (var c = 0; c < corners; c++)
            around[welded[indices[c]]].Add(c);

        // Each corner's group at its vertex, as the first corner of that group.
        var group = new int[corners];
        var sums = new Dictionary<int, Vector3>();
        var grouped = new Dictionary<int, bool>();
        foreach (var ring in around)
        {
            if (ring.Count == 0)
                continue;
            // A sliver the welder folded can meet one vertex at two of its corners.
            var parent = ring.Select(c => c / 3).Distinct().ToDictionary(f => f, f => f);
            int Find(int f) => parent[f] == f ? f : parent[f] = Find(parent[f]);
            foreach (var c in ring)
            {
                var f = c / 3;
                var w = welded[indices[c]];
                foreach (
                    var other in (ReadOnlySpan<int>)
                        [indices[f * 3 + (c + 1) % 3], indices[f * 3 + (c + 2) % 3]]
                )
                foreach (var g in edges[Edge(w, welded[other])])
                    if (
                        g != f
                        && parent.ContainsKey(g)
                        && Smooth(normals[f], normals[g], cos)
                        && (plateOf is null || plateOf[f] == plateOf[g])
                    )
                        parent[Find(f)] = Find(g);
            }
            var firstOf = new Dictionary<int, int>();
            foreach (var c in ring)
            {
                var root = Find(c / 3);
                if (!firstOf.TryGetValue(root, out var first))
                    firstOf.Add(root, first = c);
                group[c] = first;
                var f = c / 3;
                var angle = SurfaceNormals.Corner(
                    positions[indices[c]],
                    positions[indices[f * 3 + (c + 1) % 3]],
                    positions[indices[f * 3 + (c + 2) % 3]]
                );
                sums[first] = sums.GetValueOrDefault(first) + normals[f] * angle;
            }
            var split = firstOf.Count > 1;
            foreach (var first in firstOf.Values)
                grouped[first] = split;
        }

        // A new vertex for each original vertex and group it is a corner of.
        var made = new Dictionary<(int Vertex, int Group), int>(positions.Length);
        var newPositions = new List<Vector3>(positions.Length);
        var newNormals = new List<Vector3>(positions.Length);
        var newUvs = new List<Vector2>(positions.Length);
        var newColours = new List<Rgba>(positions.Length);
        var remap = new int[corners];
        for (var c = 0; c < corners; c++)
        {
            var v = indices[c];
            var key = (v, grouped[group[c]] ? group[c] : -1);
            if (!made.TryGetValue(key, out var index))
            {
                index = newPositions.Count;
                made.Add(key, index);
                var sum = sums[group[c]];
                newPositions.Add(positions[v]);
                var plate = plateOf?[c / 3] ?? -1;
                newNormals.Add(
                    plate >= 0 ? plateNormals[plate]
                    : key.Item2 >= 0 && sum.LengthSquared() > 1e-12f ? Vector3.Normalize(sum)
                    : mesh.Normals[v]
                );
                var rim = plate >= 0 && key.Item2 >= 0;
                newUvs.Add(rim ? paints!.MainMarks[plate] : mesh.Uvs[v]);
                newColours.Add(
                    plate >= 0 ? Evened(mesh.Colours[v], plate, rim, paints!) : mesh.Colours[v]
                );
            }
            remap[c] = index;
        }

        var submeshes = new int[mesh.Submeshes.Length][];
        var from = 0;
        for (var s = 0; s < submeshes.Length; s++)
        {
            submeshes[s] = remap[from..(from + mesh.Submeshes[s].Length)];
            from += mesh.Submeshes[s].Length;
        }
        return mesh with
        {
            Positions = [.. newPositions],
            Normals = [.. newNormals],
            Uvs = [.. newUvs],
            Colours = [.. newColours],
            Submeshes = submeshes,
        };
    }

    /// <summary>
    /// Each face's plate, or -1, and each plate's normal. A patch grows from its largest face over
    /// edges to faces within the plates' angle of that first one; it is a plate if it is wide, its
    /// area over its length at least the plates' width, so a barrel's or a grip's long narrow
    /// facets stay one smooth round surface.
    /// </summary>
    private static (int[] PlateOf, Vector3[] Normals) FindPlates(
        Vector3[] positions,
        Vector2[] uvs,
        int[] indices,
        int[] welded,
        Vector3[] normals,
        Dictionary<(int, int), List<int>> edges,
        Plates plates
    )
    {
        var faces = normals.Length;
        var cos = MathF.Cos(plates.Degrees * MathF.PI / 180f);
        var areas = new float[faces];
        for (var f = 0; f < faces; f++)
            areas[f] =
                Vector3
                    .Cross(
                        positions[indices[f * 3 + 1]] - positions[indices[f * 3]],
                        positions[indices[f * 3 + 2]] - positions[indices[f * 3]]
                    )
                    .Length() / 2f;
        var plateOf = new int[faces];
        Array.Fill(plateOf, -1);
        var seen = new bool[faces];
        if (plates.SpareMarked)
            for (var f = 0; f < faces; f++)
            for (var k = 0; k < 3; k++)
                seen[f] |= uvs[indices[f * 3 + k]].Y > 0.5f;
        List<Vector3> plateNormals = [];
        var patch = new List<int>();
        var queue = new Queue<int>();
        foreach (var seed in Enumerable.Range(0, faces).OrderByDescending(f => areas[f]))
        {
            if (seen[seed] || normals[seed] == Vector3.Zero)
                continue;
            patch.Clear();
            seen[seed] = true;
            queue.Enqueue(seed);
            while (queue.TryDequeue(out var f))
            {
                patch.Add(f);
                for (var k = 0; k < 3; k++)
                    foreach (
                        var g in edges[
                            Edge(welded[indices[f * 3 + k]], welded[indices[f * 3 + (k + 1) % 3]])
                        ]
                    )
                        if (!seen[g] && Vector3.Dot(normals[g], normals[seed]) >= cos)
                        {
                            seen[g] = true;
                            queue.Enqueue(g);
                        }
            }
            var (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
            var (area, sum) = (0f, Vector3.Zero);
            foreach (var f in patch)
            {
                area += areas[f];
                sum += normals[f] * areas[f];
                for (var k = 0; k < 3; k++)
                {
                    low = Vector3.Min(low, positions[indices[f * 3 + k]]);
                    high = Vector3.Max(high, positions[indices[f * 3 + k]]);
                }
            }
            if (area < plates.Width * Vector3.Distance(low, high))
                continue;
            foreach (var f in patch)
                plateOf[f] = plateNormals.Count;
            plateNormals.Add(Vector3.Normalize(sum));
        }
        return (plateOf, [.. plateNormals]);
    }

    /// <summary>
    /// Each plate's paints, each as its mean colour, and the paint most of the plate wears. A
    /// corner's occlusion and wear run out down the simplifier's long triangles as dark and pale
    /// stars, where a machined wall is one even value; the paints, told apart by their hue, keep
    /// their own.
    /// </summary>
    private static PlatePaints PaintsOf(MeshData mesh, int[] indices, int[] plateOf, int plates)
    {
        var sums = new Dictionary<(int, int), (Vector3 Sum, int Count)>();
        for (var c = 0; c < indices.Length; c++)
        {
            if (plateOf[c / 3] is var plate && plate < 0)
                continue;
            var colour = mesh.Colours[indices[c]];
            var key = (plate, Hue(colour));
            var (sum, count) = sums.GetValueOrDefault(key);
            sums[key] = (sum + colour.ToVector(), count + 1);
        }
        var main = new int[plates];
        var most = new int[plates];
        foreach (var ((plate, hue), (_, count)) in sums)
            if (count > most[plate])
                (main[plate], most[plate]) = (hue, count);
        // The main paint's texture marks go with it, or a rim corner of a grip flush with the
        // steel, painted steel, still took the wood's grain.
        var marks = new Vector2[plates];
        for (var c = 0; c < indices.Length; c++)
            if (plateOf[c / 3] is var plate && plate >= 0)
                if (Hue(mesh.Colours[indices[c]]) == main[plate])
                    marks[plate] += mesh.Uvs[indices[c]] / most[plate];
        return new PlatePaints(
            sums.ToDictionary(pair => pair.Key, pair => pair.Value.Sum / pair.Value.Count),
            main,
            marks
        );
    }

    /// <summary>
    /// A plate's copy of a corner in its even paint. On the plate's rim, where a crease splits the
    /// corner, it takes the plate's main paint: a recess's dark paint belongs to its walls, and on
    /// the wall's copy it bled across the flat face as a smeared fan.
    /// </summary>
    private static Rgba Evened(Rgba colour, int plate, bool rim, PlatePaints paints)
    {
        var hue = rim ? paints.Main[plate] : Hue(colour);
        return Rgba.FromLinear(paints.Means[(plate, hue)], colour.A / 255f);
    }

    /// <summary>A colour's hue and saturation, coarsely binned, whatever its brightness.</summary>
    private static int Hue(Rgba colour)
    {
        var rgb = colour.ToVector();
        var sum = rgb.X + rgb.Y + rgb.Z;
        if (sum < 1e-4f)
            return 0;
        return (int)(rgb.X / sum / 0.03f) * 64 + (int)(rgb.Y / sum / 0.03f);
    }

    private static (int, int) Edge(int a, int b) => a < b ? (a, b) : (b, a);

    // A sliver's normal is noise: it sides with whatever it touches rather than cutting a crease.
    private static bool Smooth(Vector3 a, Vector3 b, float cos) =>
        a == Vector3.Zero || b == Vector3.Zero || Vector3.Dot(a, b) >= cos;
}

/// <summary>
/// What counts as one flat plate: faces within <c>Degrees</c> of one another, over a patch at least
/// <c>Width</c> wide. With <c>SpareMarked</c>, faces whose texture coordinates mark a tint (a gun's
/// wood) are never plates: a carved stock's broad gentle curve reads as facets when cut flat.
/// </summary>
public readonly record struct Plates(float Degrees, float Width, bool SpareMarked = false);

internal sealed record PlatePaints(
    Dictionary<(int Plate, int Hue), Vector3> Means,
    int[] Main,
    Vector2[] MainMarks
);
