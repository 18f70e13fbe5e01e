using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>
/// Block capitals printed across a vest's chest band, each stroke a thin flat plate laid where a
/// ray from in front meets the band, so the word bends round the chest as print does. Carved into
/// the field, a stroke was one cell wide and the word meshed as a grey smear.
/// </summary>
internal static class Lettering
{
    // Each letter's strokes on a grid three wide and five high, (left, bottom, right, top), and
    // how far the next letter starts.
    private static readonly Dictionary<char, (Vector4[] Strokes, float Advance)> Glyphs = new()
    {
        ['P'] = ([new(0, 0, 1, 5), new(1, 4, 3, 5), new(1, 2, 3, 3), new(2, 3, 3, 4)], 3f),
        ['O'] = ([new(0, 0, 1, 5), new(2, 0, 3, 5), new(1, 4, 2, 5), new(1, 0, 2, 1)], 3f),
        ['L'] = ([new(0, 0, 1, 5), new(1, 0, 3, 1)], 3f),
        ['I'] = ([new(0, 0, 1, 5)], 1f),
        ['C'] = ([new(0, 0, 1, 5), new(1, 4, 3, 5), new(1, 0, 3, 1)], 3f),
        ['E'] = ([new(0, 0, 1, 5), new(1, 4, 3, 5), new(1, 2, 2.6f, 3), new(1, 0, 3, 1)], 3f),
    };

    // Where along a stroke, across (x) and up (y), the band is checked for standing proud of it.
    private static readonly (float X, float Y)[] Middles =
    [
        (0.5f, 0.5f),
        (0.5f, 0f),
        (0.5f, 1f),
        (0f, 0.5f),
        (1f, 0.5f),
        (0.5f, 0.25f),
        (0.5f, 0.75f),
    ];

    /// <summary>Four triangles a stroke, its face and its back.</summary>
    public static int Triangles(string text) =>
        text.Sum(letter => Glyphs.TryGetValue(letter, out var glyph) ? glyph.Strokes.Length : 0)
        * 4;

    /// <summary>
    /// `text` centred on `centre`, facing down +Z, letters `high` tall; where a stroke's corner
    /// finds nothing in front of it the word is left off rather than hung in the air.
    /// </summary>
    public static MeshData Print(MeshData mesh, string text, Vector3 centre, float high, Rgba ink)
    {
        var unit = high / 5f;
        var width = text.Sum(letter => Glyphs[letter].Advance) + (text.Length - 1);
        var trimmings = new Trimmings();
        var bind = Bind.To(0);
        // Facing the reader, the wearer's right (+X) is on the reader's left: the word runs from
        // +X to -X.
        var x = centre.X + width * unit / 2f;
        var corners = new Vector3[4];
        foreach (var letter in text)
        {
            var (strokes, advance) = Glyphs[letter];
            foreach (var stroke in strokes)
            {
                ReadOnlySpan<Vector2> grid =
                [
                    new(stroke.X, stroke.Y),
                    new(stroke.Z, stroke.Y),
                    new(stroke.Z, stroke.W),
                    new(stroke.X, stroke.W),
                ];
                var normal = Vector3.Zero;
                for (var c = 0; c < 4; c++)
                {
                    var at = new Vector3(
                        x - grid[c].X * unit,
                        centre.Y + (grid[c].Y - 2.5f) * unit,
                        centre.Z + 1f
                    );
                    if (Finish.Hit(mesh, at, -Vector3.UnitZ) is not { } hit)
                        return mesh;
                    // Proud of the band by more than a facet of it bulges between the corners.
                    corners[c] = hit.At + hit.Normal * (0.12f * unit);
                    normal += hit.Normal;
                }
                // The band bulges between the corners of a tall stroke, and across the chest's
                // middle it swallowed half an O: where it stands proud of the plate along the
                // stroke's middle and edges, the whole plate is lifted clear of it.
                normal = Vector3.Normalize(normal);
                var lift = 0f;
                foreach (var (gx, gy) in Middles)
                {
                    var gridX = stroke.X + (stroke.Z - stroke.X) * gx;
                    var gridY = stroke.Y + (stroke.W - stroke.Y) * gy;
                    var at = new Vector3(
                        x - gridX * unit,
                        centre.Y + (gridY - 2.5f) * unit,
                        centre.Z + 1f
                    );
                    if (Finish.Hit(mesh, at, -Vector3.UnitZ) is not { } hit)
                        continue;
                    var under = Vector3.Lerp(
                        Vector3.Lerp(corners[0], corners[1], gx),
                        Vector3.Lerp(corners[3], corners[2], gx),
                        gy
                    );
                    lift = MathF.Max(lift, Vector3.Dot(hit.At - under, normal) + 0.12f * unit);
                }
                for (var c = 0; c < 4; c++)
                    corners[c] += normal * lift;
                var face = (corners[0] + corners[2]) * 0.5f;
                ReadOnlySpan<(Vector3, Rgba, Bind)> plate =
                [
                    (corners[0], ink, bind),
                    (corners[1], ink, bind),
                    (corners[2], ink, bind),
                    (corners[3], ink, bind),
                ];
                // Two-sided with no thickness, as a printed spot is: a closed skin.
                trimmings.Panel(face - normal, plate);
                trimmings.Panel(face + normal, plate);
            }
            x -= (advance + 1f) * unit;
        }
        return trimmings.AppendTo(mesh);
    }
}
