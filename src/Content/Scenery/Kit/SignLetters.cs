using System.Numerics;
using Cordon.Engine.UI;

namespace Cordon.Content.Scenery;

/// <summary>
/// Sign-writing in the game's own bold face: words laid on one line and filled into a coverage
/// mask, each pixel as much ink as the outline covers, so edges stay smooth at any size.
/// </summary>
public static class SignLetters
{
    /// <summary>Rows sampled inside each pixel; across a row, coverage is exact.</summary>
    private const int Rows = 5;

    public static Font Face => Fonts.Bold;

    /// <summary>Whether the face draws every character of <paramref name="text"/>.</summary>
    public static bool CanWrite(string text) => Face.HasCharacters(text);

    /// <summary>
    /// Adds <paramref name="text"/> to <paramref name="mask"/> (one float a pixel, rows of
    /// <paramref name="stride"/>), centred in the area, its capitals as tall as fit, with
    /// <paramref name="tracking"/> em between letters, each <paramref name="narrow"/> times
    /// narrower than the face draws it.
    /// </summary>
    public static void Write(
        float[] mask,
        int stride,
        (int X, int Y, int Width, int Height) area,
        string text,
        float tracking = 0.03f,
        float narrow = 1f
    )
    {
        if (!CanWrite(text))
            throw new ArgumentException(
                $"SignLetters->Write: the face has no glyph for a character of \"{text}\""
            );
        var face = Face;
        var capital = CapitalHeight(face);
        var width = Extent(text, tracking) * capital / narrow;
        var scale = MathF.Min(area.Height / capital, area.Width / MathF.Max(width, 1e-3f));
        var across = scale / narrow;
        var pen = area.X + (area.Width - width * scale) / 2f;
        var baseline = area.Y + (area.Height + capital * scale) / 2f;
        var edges = new List<Edge>();
        foreach (var letter in text)
        {
            foreach (var contour in Outline(face, letter))
                for (var i = 0; i < contour.Length; i++)
                {
                    var a = contour[i];
                    var b = contour[(i + 1) % contour.Length];
                    edges.Add(
                        new(
                            new Vector2(pen + a.X * across, baseline - a.Y * scale),
                            new Vector2(pen + b.X * across, baseline - b.Y * scale)
                        )
                    );
                }
            pen += (face.Advance(letter) + tracking) * across;
        }
        Fill(mask, stride, area, edges);
    }

    /// <summary>How long <paramref name="text"/> runs on its line, in heights of its capitals.</summary>
    public static float Extent(string text, float tracking = 0.03f)
    {
        var width = -tracking;
        foreach (var letter in text)
            width += Face.Advance(letter) + tracking;
        return MathF.Max(width, 1e-3f) / CapitalHeight(Face);
    }

    private readonly record struct Edge(Vector2 A, Vector2 B);

    /// <summary>Non-zero winding, a few rows a pixel, each crossing span's ends shared out exactly.</summary>
    private static void Fill(
        float[] mask,
        int stride,
        (int X, int Y, int Width, int Height) area,
        List<Edge> edges
    )
    {
        var row = new float[area.Width];
        var crossings = new List<(float X, int Winding)>();
        var near = new List<Edge>();
        for (var y = area.Y; y < area.Y + area.Height; y++)
        {
            near.Clear();
            foreach (var edge in edges)
                if (MathF.Max(edge.A.Y, edge.B.Y) >= y && MathF.Min(edge.A.Y, edge.B.Y) < y + 1)
                    near.Add(edge);
            if (near.Count == 0)
                continue;
            Array.Clear(row);
            for (var sample = 0; sample < Rows; sample++)
            {
                var ys = y + (sample + 0.5f) / Rows;
                crossings.Clear();
                foreach (var (a, b) in near)
                {
                    if ((a.Y <= ys) == (b.Y <= ys))
                        continue;
                    var t = (ys - a.Y) / (b.Y - a.Y);
                    crossings.Add((a.X + t * (b.X - a.X), b.Y > a.Y ? 1 : -1));
                }
                crossings.Sort((p, q) => p.X.CompareTo(q.X));
                var winding = 0;
                var from = 0f;
                foreach (var (x, turn) in crossings)
                {
                    var was = winding;
                    winding += turn;
                    if (was == 0 && winding != 0)
                        from = x;
                    else if (was != 0 && winding == 0)
                        Span(row, from - area.X, x - area.X, 1f / Rows);
                }
            }
            var line = y * stride + area.X;
            for (var x = 0; x < area.Width; x++)
                mask[line + x] = MathF.Min(1f, mask[line + x] + row[x]);
        }
    }

    private static void Span(float[] row, float from, float to, float weight)
    {
        from = Math.Clamp(from, 0f, row.Length);
        to = Math.Clamp(to, 0f, row.Length);
        if (to <= from)
            return;
        var first = (int)from;
        var last = Math.Min((int)to, row.Length - 1);
        if (first == last)
        {
            row[first] += (to - from) * weight;
            return;
        }
        row[first] += (first + 1 - from) * weight;
        for (var x = first + 1; x < last; x++)
            row[x] += weight;
        row[last] += (to - last) * weight;
    }

    // The face is read once and never changes while the game runs, so its outlines are kept for
    // good, like the face itself; every place's atlas asks for the same few capitals.
    private static readonly Lock Gate = new();
    private static readonly Dictionary<char, List<Vector2[]>> Outlines = [];
    private static float capitalHeight;

    private static List<Vector2[]> Outline(Font face, char letter)
    {
        lock (Gate)
        {
            if (!Outlines.TryGetValue(letter, out var outline))
                Outlines[letter] = outline = GlyphOutline.Of(face, letter);
            return outline;
        }
    }

    /// <summary>The top of a flat capital, in em: what the letters are sized and centred by.</summary>
    private static float CapitalHeight(Font face)
    {
        if (capitalHeight == 0f)
            capitalHeight = Outline(face, 'H').Max(contour => contour.Max(point => point.Y));
        return capitalHeight;
    }
}
