using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Modelling;

/// <summary>Facts about a triangle list that every closed model must satisfy.</summary>
internal static class MeshChecks
{
    /// <summary>
    /// Edges crossed more often one way than the other: zero for a watertight, consistently wound
    /// surface. Two sheets sharing a grid cell (a gap thinner than a cell) may share an edge, which
    /// is still watertight.
    /// </summary>
    public static int OpenEdges(IReadOnlyList<int> triangles)
    {
        var directed = new Dictionary<(int, int), int>();
        for (var t = 0; t < triangles.Count; t += 3)
        for (var e = 0; e < 3; e++)
        {
            var key = (triangles[t + e], triangles[t + (e + 1) % 3]);
            directed[key] = directed.GetValueOrDefault(key) + 1;
        }
        return directed.Count(pair =>
            pair.Value != directed.GetValueOrDefault((pair.Key.Item2, pair.Key.Item1))
        );
    }

    /// <summary>Edges of a mesh whose split seams share positions but not indices, welded by position first.</summary>
    public static int OpenEdges(MeshData mesh) => OpenEdgesOf(mesh).Count;

    /// <summary>The open edges of a mesh welded by position, each from its start to its end.</summary>
    public static List<(Vector3 From, Vector3 To)> OpenEdgesOf(MeshData mesh)
    {
        var directed = new Dictionary<(Vector3, Vector3), int>();
        foreach (var triangles in mesh.Submeshes)
            for (var t = 0; t < triangles.Length; t += 3)
            for (var e = 0; e < 3; e++)
            {
                var key = (
                    mesh.Positions[triangles[t + e]],
                    mesh.Positions[triangles[t + (e + 1) % 3]]
                );
                directed[key] = directed.GetValueOrDefault(key) + 1;
            }
        return
        [
            .. directed
                .Where(pair =>
                    pair.Value != directed.GetValueOrDefault((pair.Key.Item2, pair.Key.Item1))
                )
                .Select(pair => pair.Key),
        ];
    }

    /// <summary>The volume enclosed, positive when the triangles face outward.</summary>
    public static float Volume(IReadOnlyList<Vector3> positions, IReadOnlyList<int> triangles)
    {
        var volume = 0f;
        for (var t = 0; t < triangles.Count; t += 3)
            volume +=
                Vector3.Dot(
                    positions[triangles[t]],
                    Vector3.Cross(positions[triangles[t + 1]], positions[triangles[t + 2]])
                ) / 6f;
        return volume;
    }

    /// <summary>
    /// How many of <paramref name="triangles"/> <paramref name="where"/> picks by their corners
    /// and their middle, and the longest edge among them.
    /// </summary>
    public static (int Counted, float Longest) LongestEdge(
        MeshData mesh,
        IReadOnlyList<int> triangles,
        Func<int[], Vector3, bool> where
    )
    {
        var longest = 0f;
        var counted = 0;
        for (var t = 0; t + 2 < triangles.Count; t += 3)
        {
            int[] corners = [triangles[t], triangles[t + 1], triangles[t + 2]];
            var centre =
                (
                    mesh.Positions[corners[0]]
                    + mesh.Positions[corners[1]]
                    + mesh.Positions[corners[2]]
                ) / 3f;
            if (!where(corners, centre))
                continue;
            counted++;
            for (var corner = 0; corner < 3; corner++)
                longest = MathF.Max(
                    longest,
                    Vector3.Distance(
                        mesh.Positions[corners[corner]],
                        mesh.Positions[corners[(corner + 1) % 3]]
                    )
                );
        }
        return (counted, longest);
    }
}
