using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>
/// A mesh's own normals: the triangles round each vertex, each weighed by its corner's angle.
/// Corners at one place count as one vertex, so where a submesh seam splits them the two sides
/// still shade as one surface.
/// </summary>
public static class SurfaceNormals
{
    /// <summary>Zero where a vertex has no counted triangle; a triangle with a skipped corner is not counted.</summary>
    public static Vector3[] Of(Vector3[] positions, int[] indices, bool[]? skip = null)
    {
        var at = new Dictionary<Vector3, int>(positions.Length);
        var welded = new int[positions.Length];
        for (var v = 0; v < positions.Length; v++)
        {
            if (!at.TryGetValue(positions[v], out var first))
                at.Add(positions[v], first = v);
            welded[v] = first;
        }
        var sums = new Vector3[positions.Length];
        for (var t = 0; t < indices.Length; t += 3)
        {
            int a = indices[t],
                b = indices[t + 1],
                c = indices[t + 2];
            if (skip is not null && (skip[a] || skip[b] || skip[c]))
                continue;
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (face.LengthSquared() < 1e-20f)
                continue;
            face = Vector3.Normalize(face);
            sums[welded[a]] += face * Corner(positions[a], positions[b], positions[c]);
            sums[welded[b]] += face * Corner(positions[b], positions[c], positions[a]);
            sums[welded[c]] += face * Corner(positions[c], positions[a], positions[b]);
        }
        var normals = new Vector3[positions.Length];
        for (var v = 0; v < positions.Length; v++)
        {
            var sum = sums[welded[v]];
            normals[v] = sum.LengthSquared() > 1e-12f ? Vector3.Normalize(sum) : Vector3.Zero;
        }
        return normals;
    }

    /// <summary>
    /// How far a vertex's normal leans on the surface: `weight`, fading to none across the band
    /// where two separately meshed parts overlap. There each part has its own triangles over the
    /// same skin, and whichever lies a hair further out shows; on the field's normal alone both
    /// shade alike, so the join shows no ragged line of light and shade.
    /// </summary>
    public static float WeightAt(Vector3 position, float weight, IReadOnlyList<PartJoin> joins)
    {
        foreach (var join in joins)
        {
            var off = MathF.Abs(Vector3.Distance(position, join.Centre) - join.Radius);
            var t = Math.Clamp((off - join.Width) / (2f * join.Width), 0f, 1f);
            weight *= t * t * (3f - 2f * t);
        }
        return weight;
    }

    /// <summary>The field's normal turned by `weight` towards the surface's, or kept where the surface has none.</summary>
    public static Vector3 Lean(Vector3 field, Vector3 surface, float weight)
    {
        if (surface == Vector3.Zero)
            return field;
        var leaned = Vector3.Lerp(field, surface, weight);
        return leaned.LengthSquared() > 1e-12f ? Vector3.Normalize(leaned) : field;
    }

    /// <summary>The angle of a triangle's corner at `at`, which weighs its share of the normal there.</summary>
    internal static float Corner(Vector3 at, Vector3 next, Vector3 previous)
    {
        var u = next - at;
        var w = previous - at;
        var lengths = MathF.Sqrt(u.LengthSquared() * w.LengthSquared());
        return lengths > 1e-20f ? MathF.Acos(Math.Clamp(Vector3.Dot(u, w) / lengths, -1f, 1f)) : 0f;
    }
}

/// <summary>Where a finely meshed ball meets the rest of a model: its sphere, and the coarser part's cell.</summary>
public readonly record struct PartJoin(Vector3 Centre, float Radius, float Width);
