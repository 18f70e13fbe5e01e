using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>
/// A closed ball of rings between two poles, laid straight as triangles for the small round things
/// that are not worth a distance field: eyes, boils.
/// </summary>
public static class Ball
{
    /// <summary>
    /// Hands <paramref name="vertex"/> each outward direction in order, top pole first and bottom
    /// pole last, and adds the ball's triangles, wound so cross(b - a, c - a) points out, to
    /// <paramref name="triangles"/>, numbering the vertices from <paramref name="first"/>.
    /// </summary>
    public static void Lay(
        int rings,
        int segments,
        int first,
        Action<Vector3> vertex,
        List<int> triangles
    )
    {
        Span<float> polars = stackalloc float[rings - 1];
        for (var ring = 1; ring < rings; ring++)
            polars[ring - 1] = MathF.PI * ring / rings;
        Lay(polars, segments, first, vertex, triangles);
    }

    /// <summary>
    /// A ball as above whose rings stand at the given angles from the top pole, in radians and
    /// rising: a painted ball keeps a sharp edge between colours where two rings sit close.
    /// </summary>
    public static void Lay(
        ReadOnlySpan<float> polars,
        int segments,
        int first,
        Action<Vector3> vertex,
        List<int> triangles
    )
    {
        var rings = polars.Length + 1;
        vertex(Vector3.UnitY);
        foreach (var polar in polars)
        {
            for (var s = 0; s < segments; s++)
            {
                var around = 2f * MathF.PI * s / segments;
                vertex(
                    new Vector3(
                        MathF.Sin(polar) * MathF.Sin(around),
                        MathF.Cos(polar),
                        MathF.Sin(polar) * MathF.Cos(around)
                    )
                );
            }
        }
        vertex(-Vector3.UnitY);
        var bottom = first + 1 + (rings - 1) * segments;
        int At(int ring, int s) => first + 1 + (ring - 1) * segments + (s % segments);
        for (var s = 0; s < segments; s++)
        {
            triangles.AddRange([first, At(1, s), At(1, s + 1)]);
            for (var ring = 1; ring < rings - 1; ring++)
                triangles.AddRange([
                    At(ring, s),
                    At(ring + 1, s),
                    At(ring + 1, s + 1),
                    At(ring, s),
                    At(ring + 1, s + 1),
                    At(ring, s + 1),
                ]);
            triangles.AddRange([bottom, At(rings - 1, s + 1), At(rings - 1, s)]);
        }
    }
}
