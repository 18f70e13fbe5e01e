/*
 * Draws short sign text into a picture from glyph strings, treating each letter as a signed shape,
 * not a bitmap to scale up. Write fits a grid of letter cells to the rectangle, then walks the
 * rectangle's pixels, works out which letter each falls in and blends in the ink. Coverage
 * supplies the blend weight from the distance between the pixel and the nearest stroke, measured
 * in cells through SegmentDistance. Glyphs is the only shared state and is only read; CanWrite
 * lets a caller test text that Write would reject.
 */
using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Scenery;

/// <summary>
/// Capitals for signs, five cells by seven, painted with rounded, softened strokes so they read as
/// sign-writing rather than pixels.
/// </summary>
public static class BlockLetters
{
    private const int Columns = 5;
    private const int Rows = 7;

    /// <summary>
    /// Each string holds seven rows of five from the top, '#' for lit, and is read as row * Columns
    /// + column. A new glyph needs all 35 characters, or Coverage would index past its end. Lower
    /// case has no entries.
    /// </summary>
    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['A'] = ".###.#...##...#######...##...##...#",
        ['B'] = "####.#...##...#####.#...##...#####.",
        ['C'] = ".###.#...##....#....#....#...#.###.",
        ['D'] = "####.#...##...##...##...##...#####.",
        ['E'] = "######....#....####.#....#....#####",
        ['F'] = "######....#....####.#....#....#....",
        ['G'] = ".###.#...##....#.####...##...#.####",
        ['H'] = "#...##...##...#######...##...##...#",
        ['I'] = ".###...#....#....#....#....#...###.",
        ['J'] = "..###...#....#....#....##..#..##...",
        ['K'] = "#...##..#.#.#..##...#.#..#..#.#...#",
        ['L'] = "#....#....#....#....#....#....#####",
        ['M'] = "#...###.###.#.##...##...##...##...#",
        ['N'] = "#...###..##.#.##..###...##...##...#",
        ['O'] = ".###.#...##...##...##...##...#.###.",
        ['P'] = "####.#...##...#####.#....#....#....",
        ['Q'] = ".###.#...##...##...##.#.##..#..##.#",
        ['R'] = "####.#...##...#####.#.#..#..#.#...#",
        ['S'] = ".####.....#.....###......#....####.",
        ['T'] = "#####..#....#....#....#....#....#..",
        ['U'] = "#...##...##...##...##...##...#.###.",
        ['V'] = "#...##...##...##...##...#.#.#...#..",
        ['W'] = "#...##...##...##.#.##.#.###.###...#",
        ['X'] = "#...##...#.#.#...#...#.#.#...##...#",
        ['Y'] = "#...##...#.#.#...#....#....#....#..",
        ['Z'] = "#####....#...#...#...#...#....#####",
        ['0'] = ".###.#...##..###.#.###..##...#.###.",
        ['1'] = "..#...##....#....#....#....#...###.",
        ['2'] = ".###.#...#....#...#...#...#...#####",
        ['3'] = "####.....#....#.###.....#....#####.",
        ['4'] = "...#...##..#.#.#..#.#####...#....#.",
        ['5'] = "######....####.....#....##...#.###.",
        ['6'] = ".###.#....#....####.#...##...#.###.",
        ['7'] = "#####....#...#...#...#....#....#...",
        ['8'] = ".###.#...##...#.###.#...##...#.###.",
        ['9'] = ".###.#...##...#.####....#....#.###.",
        ['&'] = ".##..#..#.#.#...#...#.#.##..#..##.#",
        ['-'] = "...............###.................",
        ['!'] = "..#....#....#....#....#.........#..",
        ['.'] = "................................#..",
        ['>'] = ".#.....#.....#.....#...#...#...#...",
        [' '] = "...................................",
    };

    /// <summary>Whether every character of <paramref name="text"/> has a glyph.</summary>
    public static bool CanWrite(string text) => text.All(Glyphs.ContainsKey);

    /// <summary>Paints the text centred in the rectangle, as large as fits, with one letter space between.</summary>
    public static void Write(
        TextureData picture,
        (int X, int Y, int Width, int Height) area,
        string text,
        Rgba ink
    )
    {
        // Checked before any pixel changes, so a rejected text leaves the picture untouched and
        // the lookup by letter below cannot miss.
        if (!CanWrite(text))
            throw new ArgumentException(
                $"BlockLetters->Write: no glyph for a character of \"{text}\""
            );
        // Six cells a letter, less the space after the last: two letters take 11.
        var cells = text.Length * (Columns + 1) - 1;
        // The tighter direction decides, keeping cells square. Two letters in 110 by 100 get
        // min(10, 14.3) = 10 pixels a cell, leaving 15 pixels above and below.
        var cell = MathF.Min(area.Width / (float)cells, area.Height / (float)Rows);
        var left = area.X + (area.Width - cells * cell) / 2f;
        var top = area.Y + (area.Height - Rows * cell) / 2f;
        var inkColour = ink.ToVector();
        for (var y = area.Y; y < area.Y + area.Height; y++)
        for (var x = area.X; x < area.X + area.Width; x++)
        {
            var gx = (x + 0.5f - left) / cell;
            var gy = (y + 0.5f - top) / cell;
            var letter = (int)MathF.Floor(gx / (Columns + 1));
            // Pixels in the side margins give an index outside the text; empty text therefore
            // paints nothing.
            if (letter < 0 || letter >= text.Length || gy < -1 || gy > Rows + 1)
                continue;
            var local = new Vector2(gx - letter * (Columns + 1), gy);
            var coverage = Coverage(Glyphs[text[letter]], local, cell);
            if (coverage <= 0f)
                continue;
            var under = picture[x, y];
            var mixed = Vector3.Lerp(under.ToVector(), inkColour, coverage);
            // Alpha only ever rises: an opaque ground stays opaque, while a clear one takes the
            // coverage as its alpha.
            picture[x, y] = Rgba.FromLinear(mixed, Math.Max(under.A, coverage * 255f) / 255f);
        }
    }

    /// <summary>Strokes are capsules between lit neighbours, so diagonals join and ends are round.</summary>
    private static float Coverage(string glyph, Vector2 point, float cellPixels)
    {
        // A glyph with no lit cell, such as the space, leaves this at its maximum, which ends as
        // zero coverage.
        var nearest = float.MaxValue;
        for (var row = 0; row < Rows; row++)
        for (var column = 0; column < Columns; column++)
        {
            if (glyph[row * Columns + column] != '#')
                continue;
            var centre = new Vector2(column + 0.5f, row + 0.5f);
            // Counts the cell as a dot too, so one with no lit neighbour, like the foot of '!',
            // still shows.
            nearest = MathF.Min(nearest, Vector2.Distance(point, centre));
            // Four directions suffice, since the opposite four are met from the neighbour's own
            // turn.
            foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(1, 0), (0, 1), (1, 1), (-1, 1)])
            {
                var c = column + dx;
                var r = row + dy;
                // Without the column test, a step off one side would read a cell from another row.
                if (c < 0 || c >= Columns || r >= Rows || glyph[r * Columns + c] != '#')
                    continue;
                nearest = MathF.Min(
                    nearest,
                    SegmentDistance(point, centre, new Vector2(c + 0.5f, r + 0.5f))
                );
            }
        }
        const float Stroke = 0.48f;
        // Fades over one pixel whatever the letter size: at 10 pixels a cell, distances of 0.43,
        // 0.48 and 0.53 give 1, 0.5 and 0.
        return Math.Clamp((Stroke - nearest) * cellPixels + 0.5f, 0f, 1f);
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        // Clamping keeps the closest point between the ends, which rounds them. The ends must
        // differ, or this divides by zero; neighbouring cells always do.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
