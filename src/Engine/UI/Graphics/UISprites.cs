using System.Numerics;

namespace Cordon.Engine.UI;

/// <summary>
/// The sprites every screen is made of, drawn in code into one sheet: rounded panels, discs, rings,
/// a soft shadow and a few line icons. Made once; every shape is antialiased from its distance field,
/// so it stays clean when stretched or sliced. Sprites stand apart, so filtering
/// never pulls in a neighbour's edge.
/// </summary>
public static class UISprites
{
    private const int Size = 512;
    private static readonly Lazy<Parts> sheet = new(Build);

    public static UITexture Sheet => sheet.Value.Texture;

    public static Sprite White => sheet.Value.White;

    /// <summary>A rounded panel, 16-unit corners, for nine-slicing.</summary>
    public static Sprite Panel => sheet.Value.Panel;

    /// <summary>A capsule: corners of half its height.</summary>
    public static Sprite Pill => sheet.Value.Pill;

    public static Sprite Circle => sheet.Value.Circle;

    /// <summary>A thin ring, for round buttons.</summary>
    public static Sprite Ring => sheet.Value.Ring;

    /// <summary>A soft dark blur to lay under panels, sliced.</summary>
    public static Sprite Shadow => sheet.Value.Shadow;

    /// <summary>Opaque at the bottom, clear at the top.</summary>
    public static Sprite Gradient => sheet.Value.Gradient;

    public static Sprite Check => sheet.Value.Check;

    public static Sprite Cross => sheet.Value.Cross;

    public static Sprite Chevron => sheet.Value.Chevron;

    /// <summary>Opaque with a clear disc in the middle: a round hole through a fade.</summary>
    public static Sprite Hole => sheet.Value.Hole;

    private sealed record Parts(
        UITexture Texture,
        Sprite White,
        Sprite Panel,
        Sprite Pill,
        Sprite Circle,
        Sprite Ring,
        Sprite Shadow,
        Sprite Gradient,
        Sprite Check,
        Sprite Cross,
        Sprite Chevron,
        Sprite Hole
    );

    private static Parts Build()
    {
        var pixels = new byte[Size * Size * 4];
        var texture = UITexture.FromPixels("ui-sheet", Size, Size, pixels);

        Fill(pixels, 0, 0, 8, 8, (_, _) => 1f);
        // The white sprite samples the middle of its block, so filtering never reaches a neighbour.
        var white = new Sprite("White", texture, new Rect(2, 2, 4, 4));

        Fill(pixels, 12, 0, 64, 64, (x, y) => Coverage(RoundedBox(x - 32, y - 32, 31, 31, 16)));
        var panel = new Sprite("Panel", texture, new Rect(12, 0, 64, 64), new Vector4(20));

        Fill(pixels, 80, 0, 64, 64, (x, y) => Coverage(RoundedBox(x - 32, y - 32, 31, 31, 31)));
        var pill = new Sprite("Pill", texture, new Rect(80, 0, 64, 64), new Vector4(31, 0, 31, 0));

        Fill(
            pixels,
            148,
            0,
            128,
            128,
            (x, y) => Coverage(Vector2.Distance(new(x, y), new(64)) - 62)
        );
        var circle = new Sprite("Circle", texture, new Rect(148, 0, 128, 128));

        Fill(
            pixels,
            280,
            0,
            128,
            128,
            (x, y) => Coverage(MathF.Abs(Vector2.Distance(new(x, y), new(64)) - 59.5f) - 2.5f)
        );
        var ring = new Sprite("Ring", texture, new Rect(280, 0, 128, 128));

        Fill(
            pixels,
            0,
            136,
            128,
            128,
            (x, y) =>
            {
                var d = RoundedBox(x - 64, y - 64, 24, 24, 12);
                return MathF.Exp(-MathF.Max(d, 0) * MathF.Max(d, 0) / 450f);
            }
        );
        var shadow = new Sprite("Shadow", texture, new Rect(0, 136, 128, 128), new Vector4(63));

        Fill(pixels, 412, 0, 8, 128, (_, y) => y / 127f);
        var gradient = new Sprite("Gradient", texture, new Rect(414, 2, 4, 124));

        var check = Strokes(
            pixels,
            texture,
            "Check",
            132,
            new(14, 34),
            new(27, 47),
            new(27, 47),
            new(51, 20)
        );
        var cross = Strokes(
            pixels,
            texture,
            "Cross",
            200,
            new(16, 16),
            new(48, 48),
            new(48, 16),
            new(16, 48)
        );
        var chevron = Strokes(
            pixels,
            texture,
            "Chevron",
            268,
            new(24, 14),
            new(42, 32),
            new(42, 32),
            new(24, 50)
        );

        Fill(
            pixels,
            336,
            136,
            128,
            128,
            (x, y) => 1 - Coverage(Vector2.Distance(new(x, y), new(64)) - 63)
        );
        var hole = new Sprite("Hole", texture, new Rect(336, 136, 128, 128));

        return new Parts(
            texture,
            white,
            panel,
            pill,
            circle,
            ring,
            shadow,
            gradient,
            check,
            cross,
            chevron,
            hole
        );
    }

    /// <summary>White pixels whose alpha is <paramref name="alpha"/> at each pixel centre.</summary>
    /// <summary>A 64-unit line icon of two strokes, from a to b and from c to d, in the row at y 136.</summary>
    private static Sprite Strokes(
        byte[] pixels,
        UITexture texture,
        string name,
        int left,
        Vector2 a,
        Vector2 b,
        Vector2 c,
        Vector2 d
    )
    {
        Fill(
            pixels,
            left,
            136,
            64,
            64,
            (x, y) => Coverage(MathF.Min(Segment(new(x, y), a, b), Segment(new(x, y), c, d)) - 4.5f)
        );
        return new Sprite(name, texture, new Rect(left, 136, 64, 64));
    }

    private static void Fill(
        byte[] pixels,
        int left,
        int top,
        int width,
        int height,
        Func<float, float, float> alpha
    )
    {
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = ((top + y) * Size + left + x) * 4;
                var a = Math.Clamp(alpha(x + 0.5f, y + 0.5f), 0f, 1f);
                pixels[i] = 255;
                pixels[i + 1] = 255;
                pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(a * 255f);
            }
        }
    }

    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    private static float RoundedBox(
        float x,
        float y,
        float halfWidth,
        float halfHeight,
        float radius
    )
    {
        var q = new Vector2(MathF.Abs(x) - halfWidth + radius, MathF.Abs(y) - halfHeight + radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
