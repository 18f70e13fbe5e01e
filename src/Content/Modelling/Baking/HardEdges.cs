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
public static class HardEdges
{
    public static MeshData Split(MeshData mesh, float creaseDegrees)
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
                    if (g != f && parent.ContainsKey(g) && Smooth(normals[f], normals[g], cos))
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
                newNormals.Add(
                    key.Item2 >= 0 && sum.LengthSquared() > 1e-12f
                        ? Vector3.Normalize(sum)
                        : mesh.Normals[v]
                );
                newUvs.Add(mesh.Uvs[v]);
                newColours.Add(mesh.Colours[v]);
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

    private static (int, int) Edge(int a, int b) => a < b ? (a, b) : (b, a);

    // A sliver's normal is noise: it sides with whatever it touches rather than cutting a crease.
    private static bool Smooth(Vector3 a, Vector3 b, float cos) =>
        a == Vector3.Zero || b == Vector3.Zero || Vector3.Dot(a, b) >= cos;
}
