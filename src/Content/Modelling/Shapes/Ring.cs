/*
 * Fills in a sparse run of cross-sections by putting centre and radius through the same cubic, so
 * the result still passes through each given centre.
 */
using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>One cross-section of a loft: where the tube passes and how thick it is there.</summary>
public readonly record struct Ring(Vector3 Centre, float Radius)
{
    /// <summary>Rings along a Catmull-Rom curve through the given ones, `steps` between each pair.</summary>
    public static Ring[] Smooth(ReadOnlySpan<Ring> rings, int steps)
    {
        // Too few rings to bend, or nothing to add between them: the caller gets a plain copy.
        if (rings.Length < 3 || steps < 2)
            return rings.ToArray();
        var result = new List<Ring>((rings.Length - 1) * steps + 1);
        for (var i = 0; i < rings.Length - 1; i++)
        {
            // An end ring stands in for its own missing neighbour: at i = 0, `before` equals
            // `from`.
            var before = rings[Math.Max(i - 1, 0)];
            var from = rings[i];
            var to = rings[i + 1];
            var after = rings[Math.Min(i + 2, rings.Length - 1)];
            for (var step = 0; step < steps; step++)
            {
                // t stops short of 1 because the next pair starts on that ring; only the last
                // needs adding after the loop. Three rings at 4 steps give 2 * 4 + 1 = 9.
                var t = step / (float)steps;
                // The cubic can overshoot below zero beside a thin ring, hence the floor on the
                // radius.
                result.Add(
                    new(
                        CatmullRom(before.Centre, from.Centre, to.Centre, after.Centre, t),
                        MathF.Max(
                            CatmullRom(before.Radius, from.Radius, to.Radius, after.Radius, t),
                            1e-4f
                        )
                    )
                );
            }
        }
        result.Add(rings[^1]);
        return [.. result];
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        0.5f
        * (
            2f * p1
            + (p2 - p0) * t
            + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t * t
            + (3f * p1 - p0 - 3f * p2 + p3) * t * t * t
        );

    private static float CatmullRom(float p0, float p1, float p2, float p3, float t) =>
        0.5f
        * (
            2f * p1
            + (p2 - p0) * t
            + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t * t
            + (3f * p1 - p0 - 3f * p2 + p3) * t * t * t
        );
}
