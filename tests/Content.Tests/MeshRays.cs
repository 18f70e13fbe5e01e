/*
 * Casts a ray at a mesh by testing it against the triangles of all submeshes and keeping the
 * nearest hit. FirstHit walks the triangles and works out the colours at the meeting point, while
 * Hit does the geometry for one triangle and can be called alone.
 */
using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Tests;

internal static class MeshRays
{
    /// <summary>
    /// Where a ray from `from` first meets the mesh, the colour of the corner nearest there, and
    /// the colour as drawn there, blended from the triangle's three corners.
    /// </summary>
    public static (Vector3 At, Rgba Colour, Vector3 Drawn)? FirstHit(
        MeshData mesh,
        Vector3 from,
        Vector3 direction
    )
    {
        var best = float.MaxValue;
        (Vector3, Rgba, Vector3)? found = null;
        foreach (var indices in mesh.Submeshes)
            for (var t = 0; t < indices.Length; t += 3)
            {
                ReadOnlySpan<int> corners = [indices[t], indices[t + 1], indices[t + 2]];
                var (a, b, c) = (
                    mesh.Positions[corners[0]],
                    mesh.Positions[corners[1]],
                    mesh.Positions[corners[2]]
                );
                // Triangles at an equal distance keep the one found first.
                if (Hit(from, direction, a, b, c) is not { } distance || distance >= best)
                    continue;
                best = distance;
                var at = from + direction * distance;
                var nearest = corners[0];
                foreach (var corner in corners)
                    if (
                        Vector3.DistanceSquared(mesh.Positions[corner], at)
                        < Vector3.DistanceSquared(mesh.Positions[nearest], at)
                    )
                        nearest = corner;
                // Twice the triangle's area. It cannot be zero here, because Hit has already
                // turned away triangles without area.
                var whole = Vector3.Cross(b - a, c - a).Length();
                // Each corner is weighted by the area of the small triangle opposite it. At a
                // corner the other two weights fall to zero; at the centroid each is a third of
                // the whole.
                var drawn =
                    (
                        mesh.Colours[corners[0]].ToVector() * Vector3.Cross(b - at, c - at).Length()
                        + mesh.Colours[corners[1]].ToVector()
                            * Vector3.Cross(c - at, a - at).Length()
                        + mesh.Colours[corners[2]].ToVector()
                            * Vector3.Cross(a - at, b - at).Length()
                    ) / whole;
                found = (at, mesh.Colours[nearest], drawn);
            }
        return found;
    }

    /// <summary>How far along the ray it meets triangle abc, in direction lengths; null when it misses.</summary>
    public static float? Hit(Vector3 from, Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
    {
        // The Möller–Trumbore test: u and v are the shares of ab and ac that lead from a to the
        // meeting point.
        var ab = b - a;
        var ac = c - a;
        var p = Vector3.Cross(direction, ac);
        var det = Vector3.Dot(ab, p);
        // A ray along the triangle's plane, or a triangle with no area, gives no determinant to
        // divide by. The absolute value lets triangles facing either way be hit.
        if (MathF.Abs(det) < 1e-9f)
            return null;
        var t = from - a;
        var u = Vector3.Dot(t, p) / det;
        if (u is < 0f or > 1f)
            return null;
        var q = Vector3.Cross(t, ab);
        var v = Vector3.Dot(direction, q) / det;
        // Past the edge bc the shares sum to more than one: u = 0.7 with v = 0.4 misses, though
        // each alone is in range.
        if (v < 0f || u + v > 1f)
            return null;
        var distance = Vector3.Dot(ac, q) / det;
        // A triangle behind the start, or touching it, counts as a miss.
        return distance > 0f ? distance : null;
    }
}
