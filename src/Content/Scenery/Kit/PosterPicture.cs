using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Scenery;

/// <summary>
/// Paints a <see cref="Poster"/> into a slot of the sign atlas: its headline filling the top in
/// the signs' bold face, the picture, a line of smaller type and rows of small print, on paper
/// gone yellow and grubby at its edges and streaked by the rain. Painted, its type reads at a
/// glance down the street; cut from flat sheets, its headline was a bar and its picture a blob.
/// </summary>
public static class PosterPicture
{
    public const int Width = 96;
    public const int Height = SignAtlas.SlotHeight;

    public static void Paint(TextureData picture, int left, int top, Poster poster, int seed)
    {
        var paper = poster.Paper.ToVector();
        var ink = poster.Ink.ToVector();
        var title = new float[Width * Height];
        SignLetters.Write(title, Width, (7, 6, Width - 14, 19), poster.Title);
        var line = new float[Width * Height];
        SignLetters.Write(line, Width, LineArea(poster.Art), poster.Line);
        // Reversed out of the notice's band; printed in the ink elsewhere.
        var lineInk = poster.Art == PosterArt.Notice ? paper : ink;
        var stains = new Noise(seed, 14f, 1f, 2);
        var runs = new Noise(seed + 1, 5f, 1f, 1);
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var colour = Art(poster.Art, paper, ink, x, y);
            colour = Vector3.Lerp(colour, ink, Print(poster.Art, x, y, seed) * 0.7f);
            colour = Vector3.Lerp(colour, ink, title[y * Width + x]);
            colour = Vector3.Lerp(colour, lineInk, line[y * Width + x]);
            picture[left + x, top + y] = Rgba.FromLinear(Aged(colour, x, y, stains, runs));
        }
    }

    /// <summary>Where the line of smaller type stands under each kind of picture.</summary>
    private static (int X, int Y, int Width, int Height) LineArea(PosterArt art) =>
        art switch
        {
            PosterArt.Portrait => (10, 90, Width - 20, 9),
            PosterArt.Notice => (12, 47, Width - 24, 22),
            PosterArt.Gig => (9, 101, Width - 18, 15),
            _ => (10, 88, Width - 20, 12),
        };

    /// <summary>The paper and the picture printed on it, before the type.</summary>
    private static Vector3 Art(PosterArt art, Vector3 paper, Vector3 ink, int x, int y)
    {
        var (px, py) = (x + 0.5f, y + 0.5f);
        switch (art)
        {
            case PosterArt.Portrait:
            {
                // A snapshot in its white border: a face lit from the left against a grey wall.
                var border = Box(px, py, 17f, 32f, 79f, 87f);
                var photo = Box(px, py, 20f, 35f, 76f, 84f);
                var wall = Vector3.Lerp(
                    new Vector3(0.42f, 0.45f, 0.5f),
                    new Vector3(0.28f, 0.3f, 0.36f),
                    (py - 35f) / 49f
                );
                var jacket = Ellipse(px, py, 48f, 90f, 25f, 17f);
                var neck = Box(px, py, 44f, 62f, 52f, 76f);
                var head = Ellipse(px, py, 48f, 55f, 10.5f, 13f);
                var hair = Ellipse(px, py, 48f, 48f, 11.5f, 8f) * Box(px, py, 0f, 0f, Width, 50f);
                var skin = new Vector3(0.74f, 0.62f, 0.52f) * (1.1f - 0.014f * (px - 38f));
                var inPhoto = wall;
                inPhoto = Vector3.Lerp(inPhoto, skin * 0.85f, neck);
                inPhoto = Vector3.Lerp(inPhoto, new Vector3(0.16f, 0.17f, 0.2f), jacket);
                inPhoto = Vector3.Lerp(inPhoto, skin, head);
                inPhoto = Vector3.Lerp(inPhoto, new Vector3(0.2f, 0.14f, 0.1f), hair);
                var colour = Vector3.Lerp(paper, new Vector3(0.9f, 0.89f, 0.85f), border);
                colour = Vector3.Lerp(colour, inPhoto, photo);
                // Slips to tear off along the foot, a number down each, two already taken.
                if (py > 109f && py < 126f)
                {
                    var slip = (int)((px - 4f) / 9f);
                    var inSlip = (px - 4f) - slip * 9f;
                    if (slip is 3 or 7 || px < 4f || px > 94f)
                        return paper * 0.35f;
                    if (inSlip < 1f)
                        return paper * 0.6f;
                    if (inSlip is > 4f and < 5.5f && py > 111f && py < 124f)
                        return Vector3.Lerp(paper, ink, 0.8f);
                }
                return colour;
            }
            case PosterArt.Notice:
                return Vector3.Lerp(paper, ink, Box(px, py, 6f, 42f, Width - 6f, 74f));
            case PosterArt.Gig:
            {
                // A band against the low sun: the disc, the ground under it, the player in black.
                var sun = new Vector3(0.98f, 0.62f, 0.2f);
                var glow = Vector3.Lerp(
                    paper,
                    sun * 0.6f,
                    Ramp.Smooth(60f, 20f, Distance(px, py, 48f, 64f))
                );
                var disc = Disc(px, py, 48f, 64f, 24f);
                var colour = Vector3.Lerp(
                    glow,
                    Vector3.Lerp(sun, new Vector3(1f, 0.86f, 0.4f), (80f - py) / 50f),
                    disc
                );
                colour = Vector3.Lerp(colour, paper * 0.5f, Box(px, py, 0f, 80f, Width, 96f));
                var figure = MathF.Max(
                    MathF.Max(
                        Disc(px, py, 47f, 47f, 5f),
                        MathF.Min(
                            1f,
                            // Halves meeting on a seam, whose cover sums to one along it.
                            Triangle(px, py, new(41f, 54f), new(55f, 54f), new(58f, 86f))
                                + Triangle(px, py, new(41f, 54f), new(58f, 86f), new(38f, 86f))
                        )
                    ),
                    MathF.Max(
                        Bar(px, py, new Vector2(34f, 73f), new Vector2(64f, 58f), 2.2f),
                        Ellipse(px, py, 44f, 73f, 8f, 5.5f)
                    )
                );
                return Vector3.Lerp(colour, new Vector3(0.05f, 0.04f, 0.06f), figure);
            }
            default:
            {
                var arrow = MathF.Max(
                    Box(px, py, 12f, 51f, 58f, 67f),
                    Triangle(px, py, new(56f, 38f), new(86f, 59f), new(56f, 80f))
                );
                return Vector3.Lerp(paper, ink, arrow);
            }
        }
    }

    /// <summary>Rows of small print under the picture, words of ragged lengths, 0..1 ink.</summary>
    private static float Print(PosterArt art, int x, int y, int seed)
    {
        var (from, to) = art switch
        {
            PosterArt.Portrait => (101, 107),
            PosterArt.Notice => (81, 121),
            PosterArt.Gig => (119, 124),
            _ => (104, 122),
        };
        if (y < from || y > to || x < 10 || x > Width - 11)
            return 0f;
        var row = (y - from) / 5;
        if ((y - from) % 5 >= 2)
            return 0f;
        // The last row of a block runs short.
        if (row == (to - from) / 5 && x > Width / 2)
            return 0f;
        // Each row's words start at its own offset, so the rows' gaps do not line up.
        var shifted = x + (int)(Hash(seed, row, 0) * 7f);
        var length = 3 + (int)(Hash(seed, row, shifted / 7) * 5f);
        return shifted % 7 < length ? 1f : 0f;
    }

    /// <summary>
    /// The weather on the printed sheet: the paper yellowed in blotches, dirtier at its edges and
    /// towards its foot, and streaked where rain ran down it.
    /// </summary>
    private static Vector3 Aged(Vector3 colour, int x, int y, Noise stains, Noise runs)
    {
        var at = new Vector3(x / (float)Width, y / (float)Height, 0f);
        var blotch = Ramp.Smooth(0.1f, 0.5f, stains.Sample(at * 0.05f));
        var yellow = Vector3.Lerp(
            Vector3.One,
            new Vector3(0.92f, 0.82f, 0.6f),
            0.35f + 0.4f * blotch
        );
        var edge = MathF.Min(MathF.Min(x, Width - 1 - x), MathF.Min(y, Height - 1 - y));
        var grime = 1f - 0.3f * Ramp.Smooth(6f, 0f, edge) - 0.14f * (y / (float)Height);
        var streak = Ramp.Smooth(
            0.25f,
            0.55f,
            runs.Sample(new Vector3(at.X * 0.25f, at.Y * 0.02f, 0f))
        );
        return colour * yellow * grime * (1f - 0.16f * streak * (0.4f + 0.6f * y / Height));
    }

    private static float Box(float x, float y, float x0, float y0, float x1, float y1) =>
        Math.Clamp(MathF.Min(x - x0, x1 - x) + 0.5f, 0f, 1f)
        * Math.Clamp(MathF.Min(y - y0, y1 - y) + 0.5f, 0f, 1f);

    private static float Distance(float x, float y, float cx, float cy) =>
        MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));

    private static float Disc(float x, float y, float cx, float cy, float r) =>
        Math.Clamp(r - Distance(x, y, cx, cy) + 0.5f, 0f, 1f);

    private static float Ellipse(float x, float y, float cx, float cy, float rx, float ry)
    {
        var d = Distance((x - cx) / rx, (y - cy) / ry, 0f, 0f);
        return Math.Clamp((1f - d) * MathF.Min(rx, ry) + 0.5f, 0f, 1f);
    }

    private static float Bar(float x, float y, Vector2 a, Vector2 b, float half)
    {
        var p = new Vector2(x, y);
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Math.Clamp(half - Vector2.Distance(p, a + ab * t) + 0.5f, 0f, 1f);
    }

    /// <summary>A triangle's cover, its corners either way round.</summary>
    private static float Triangle(float x, float y, Vector2 a, Vector2 b, Vector2 c)
    {
        var p = new Vector2(x, y);
        var turn = -MathF.Sign((b - a).X * (c - a).Y - (b - a).Y * (c - a).X);
        float Side(Vector2 from, Vector2 to)
        {
            var along = Vector2.Normalize(to - from);
            return turn * ((p - from).X * along.Y - (p - from).Y * along.X);
        }
        var inside = MathF.Min(MathF.Min(Side(a, b), Side(b, c)), Side(c, a));
        return Math.Clamp(inside + 0.5f, 0f, 1f);
    }

    private static float Hash(int seed, int a, int b) =>
        (Noise.Hash(seed, a, b, 5) & 0xFFFF) / 65535f;
}
