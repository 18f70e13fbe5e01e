/*
 * Compares the skyline built with its hidden faces kept against the normal build, for each open
 * place. Faces are matched by their centres, and one found only in the full build counts as
 * dropped. Each corner of a dropped face must then be covered, from four eye heights, by some
 * triangle of the normal build, which the ray test in Hits decides.
 */
using System.Numerics;
using Cordon.Content.Scenery;
using Cordon.Engine.Rendering.Meshes;

namespace Cordon.Content.Tests.Scenery;

public class SkylineModelTests
{
    public static TheoryData<string> OpenPlaces =>
        [.. Places.All.Where(place => place.Open).Select(place => place.Name).Distinct()];

    [Theory]
    [MemberData(nameof(OpenPlaces))]
    public void Every_face_the_rows_leave_out_is_behind_a_kept_face_from_every_eye(string name)
    {
        var place = Places.All.First(place => place.Name == name);
        var whole = Triangles(SkylineModel.Build(place, 1, keepHidden: true));
        var built = Triangles(SkylineModel.Build(place, 1));
        // Counted and not just listed, since two faces can share a centre: if the full build has
        // two at one key and the normal build one, the second is treated as dropped.
        var left = built.GroupBy(Key).ToDictionary(group => group.Key, group => group.Count());

        // The rows stand round the eye's feet, whether it is on the kerb, on the intro's flight
        // or higher still.
        Vector3[] eyes =
        [
            .. ((float[])[0f, 1.7f, 16f, SkylineModel.HighestEye]).Select(y => new Vector3(
                0,
                y,
                0
            )),
        ];
        var dropped = 0;
        foreach (var triangle in whole)
        {
            if (left.GetValueOrDefault(Key(triangle)) > 0)
            {
                left[Key(triangle)]--;
                continue;
            }
            dropped++;
            var centre = (triangle.A + triangle.B + triangle.C) / 3f;
            foreach (var eye in eyes)
            foreach (var corner in (ReadOnlySpan<Vector3>)[triangle.A, triangle.B, triangle.C])
            {
                // Just inside the corner, so a line grazing an edge of the one in front counts.
                var point = Vector3.Lerp(corner, centre, 0.01f);
                Assert.True(
                    built.Any(front => Hits(eye, point, front)),
                    $"a face at {centre} is seen from {eye}"
                );
            }
        }
        // A count left over would be a face in the normal build that the full one lacks.
        Assert.All(left.Values, count => Assert.Equal(0, count));
        Assert.True(dropped > 0, "no hidden face was left out");
    }

    /// <summary>
    /// Three decimals absorb small rounding differences, and the centre does not depend on which
    /// corner comes first.
    /// </summary>
    private static string Key((Vector3 A, Vector3 B, Vector3 C) t)
    {
        var c = (t.A + t.B + t.C) / 3f;
        return $"{c.X:F3} {c.Y:F3} {c.Z:F3}";
    }

    private static List<(Vector3 A, Vector3 B, Vector3 C)> Triangles(Mesh mesh)
    {
        var list = new List<(Vector3, Vector3, Vector3)>();
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            list.Add(
                (
                    mesh.Positions[mesh.Indices[i]],
                    mesh.Positions[mesh.Indices[i + 1]],
                    mesh.Positions[mesh.Indices[i + 2]]
                )
            );
        return list;
    }

    // Whether the line from the eye to the point crosses the triangle well before the point.
    private static bool Hits(Vector3 eye, Vector3 point, (Vector3 A, Vector3 B, Vector3 C) t)
    {
        var direction = point - eye;
        var e1 = t.B - t.A;
        var e2 = t.C - t.A;
        var p = Vector3.Cross(direction, e2);
        var det = Vector3.Dot(e1, p);
        // The line runs along the triangle's plane, or the triangle has no area, and dividing by
        // det would blow up. Either sign of det passes, so a face hides what is behind it from
        // both sides.
        if (MathF.Abs(det) < 1e-9f)
            return false;
        var s = eye - t.A;
        var u = Vector3.Dot(s, p) / det;
        if (u < 0 || u > 1)
            return false;
        var q = Vector3.Cross(s, e1);
        var v = Vector3.Dot(direction, q) / det;
        if (v < 0 || u + v > 1)
            return false;
        // The share of the way from eye to point: for a point 100 units off, only a crossing
        // nearer than 99 counts.
        var along = Vector3.Dot(e2, q) / det;
        return along > 0 && along < 0.99f;
    }
}
