/*
 * Paints the menus' background pixel by pixel on first use and wraps it in a sprite. Paint first
 * lays out three skylines and their lit windows from a seeded number sequence, then fills each
 * pixel with sky or road and the buildings over it, and last blends in the windows. Positions are
 * shares of the picture, with v running from 0 at the top downwards. Put and Blend do no bounds
 * checks, so their callers keep the coordinates inside.
 */
using Cordon.Engine.UI;

namespace Cordon.Content.Views;

/// <summary>
/// A painted look down the cordoned street at dusk, for the menus to sit over until the level's
/// own view is behind them: the sky's palette with a low sun, three skyline layers with lit
/// windows, and the road. Soft on purpose: it is a backdrop, and text must read over it.
/// </summary>
public static class MenuBackdrop
{
    private const int Width = 640;
    private const int Height = 360;
    private static readonly Lazy<UITexture> texture = new(Paint);

    private static readonly Lazy<Sprite> sprite = new(() =>
        new(Texture.Name, Texture, new Rect(0, 0, Width, Height))
    );

    public static UITexture Texture => texture.Value;

    public static Sprite Sprite => sprite.Value;

    private static UITexture Paint()
    {
        var pixels = new byte[Width * Height * 4];
        (float At, Color Color)[] sky =
        [
            (0.00f, Color.Hex("#1A2448")),
            (0.28f, Color.Hex("#3E3A6C")),
            (0.48f, Color.Hex("#A84C6C")),
            (0.60f, Color.Hex("#F5834E")),
            (0.66f, Color.Hex("#FFC46E")),
        ];
        // The fixed seed gives the same street on every run. Each call advances the shared seed,
        // so an added, dropped or moved Next call changes everything drawn after it.
        var seed = 20261228u;
        float Next()
        {
            seed = seed * 1664525u + 1013904223u;
            // The shift keeps the upper 24 bits, and dividing by 2^24 gives a value from 0 up to
            // but not including 1.
            return (seed >> 8) / 16777216f;
        }
        Color[] tones = [Color.Hex("#5B4470"), Color.Hex("#34315C"), Color.Hex("#1A1B36")];
        var skylines = new float[3][];
        var windows = new List<(int X, int Y, int Layer)>();
        for (var l = 0; l < 3; l++)
        {
            var heights = new float[Width];
            var x = 0;
            while (x < Width)
            {
                // At least 14 pixels, so the loop always advances. The farthest layer's blocks
                // reach 35 pixels, the nearest layer's 75.
                var w = 14 + (int)(Next() * (22 + l * 20));
                // Taller blocks to the sides, a gap down the middle where the street runs.
                var side = MathF.Abs(x + w / 2f - Width / 2f) / (Width / 2f);
                // A share of the picture's height. In the nearest layer a block at the middle gets
                // 0.17 to 0.30, and one at the border up to 0.37 more.
                var h =
                    0.07f
                    + l * 0.05f
                    + Next() * (0.05f + l * 0.04f)
                    + side * side * (0.05f + l * 0.16f);
                for (var i = x; i < Math.Min(Width, x + w); i++)
                    heights[i] = h;
                if (l > 0)
                {
                    // Windows on a grid, a few of them lit.
                    for (var wx = x + 3; wx < x + w - 3; wx += 6)
                    {
                        for (var wy = 8; wy < h * Height - 6; wy += 9)
                        {
                            // Stored as a distance below the roof, turned into a row only once the
                            // sky is painted. The last block may run past the right edge, and so
                            // may its windows.
                            if (Next() < 0.18f)
                                windows.Add((wx, wy, l));
                        }
                    }
                }
                x += w;
            }
            skylines[l] = heights;
        }
        const float horizon = 0.66f;
        for (var y = 0; y < Height; y++)
        {
            var v = y / (float)Height;
            for (var x = 0; x < Width; x++)
            {
                var u = x / (float)Width;
                Color c;
                if (v < horizon)
                {
                    c = Gradient(sky, v);
                    // The weights 9 and 40 make the glow wider than it is high. At its centre on
                    // the horizon it is 1, which mixes in 55% of the sun's colour.
                    var sun = MathF.Exp(
                        -((u - 0.5f) * (u - 0.5f) * 9 + (v - horizon) * (v - horizon) * 40)
                    );
                    c = Color.Lerp(c, Color.Hex("#FFD89A"), sun * 0.55f);
                }
                else
                {
                    // The road: dark asphalt that catches the sun's glow down its middle.
                    var depth = (v - horizon) / (1 - horizon);
                    // The streak widens from 0.05 at the horizon to 0.55 at the bottom, while the
                    // last factor fades it to nothing there.
                    var glow =
                        MathF.Exp(-MathF.Pow((u - 0.5f) / (0.05f + depth * 0.5f), 2)) * (1 - depth);
                    c = Color.Lerp(Color.Hex("#2A2640"), Color.Hex("#121322"), depth);
                    c = Color.Lerp(c, Color.Hex("#F28C61"), glow * 0.35f);
                }
                // Far to near, each layer replacing the colour beneath. Nearer ones also stand
                // lower, with their feet at 0.66, 0.72 and 0.78.
                for (var l = 0; l < 3; l++)
                {
                    var top = horizon - skylines[l][x];
                    if (v > top && v < horizon + l * 0.06f)
                    {
                        // 1, 2/3 and 1/3 from far to near, so distant blocks take on more of the
                        // warm glow.
                        var haze = 1 - l / 3f;
                        c = Color.Lerp(
                            tones[l],
                            Color.Hex("#F28C61"),
                            0.12f * haze * (1 - (v - top))
                        );
                    }
                }
                Put(pixels, x, y, c);
            }
        }
        foreach (var (x, down, layer) in windows)
        {
            // The Min keeps the lookup in range for windows past the right edge, which the check
            // below then drops. That check leaves room for the two by three pixels painted.
            var top = horizon - skylines[layer][Math.Min(x, Width - 1)];
            var y = (int)(top * Height) + down;
            if (y <= 0 || y >= Height - 3 || x >= Width - 2)
                continue;
            // Windows stand 6 apart across and 9 down, both multiples of 3, so all windows of one
            // block share a colour.
            var lit = Color
                .Hex((x + down) % 3 == 0 ? "#F5834E" : "#FFC46E")
                .WithAlpha(layer == 2 ? 0.75f : 0.4f);
            for (var dy = 0; dy < 3; dy++)
            {
                Blend(pixels, x, y + dy, lit);
                Blend(pixels, x + 1, y + dy, lit);
            }
        }
        return UITexture.FromPixels("menu-backdrop", Width, Height, pixels, sharesAtlas: true);
    }

    /// <summary>
    /// The stops must ascend. At 0.38 the third stop is the first not passed, giving (0.38 - 0.28)
    /// / 0.20 = 0.5, halfway between its neighbours. Past the last stop its colour holds.
    /// </summary>
    private static Color Gradient((float At, Color Color)[] stops, float v)
    {
        for (var i = 1; i < stops.Length; i++)
        {
            if (v <= stops[i].At)
                return Color.Lerp(
                    stops[i - 1].Color,
                    stops[i].Color,
                    (v - stops[i - 1].At) / (stops[i].At - stops[i - 1].At)
                );
        }
        return stops[^1].Color;
    }

    private static void Put(byte[] pixels, int x, int y, Color c)
    {
        var i = (y * Width + x) * 4;
        pixels[i] = (byte)(Math.Clamp(c.R, 0, 1) * 255);
        pixels[i + 1] = (byte)(Math.Clamp(c.G, 0, 1) * 255);
        pixels[i + 2] = (byte)(Math.Clamp(c.B, 0, 1) * 255);
        pixels[i + 3] = 255;
    }

    /// <summary>
    /// Uses the colour's alpha as the mixing weight and writes an opaque pixel, so the pixel
    /// beneath must already be painted.
    /// </summary>
    private static void Blend(byte[] pixels, int x, int y, Color c)
    {
        var i = (y * Width + x) * 4;
        var under = Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2]);
        Put(pixels, x, y, Color.Lerp(under, c.WithAlpha(1), c.A));
    }
}
