/*
 * Computes a street picture pixel by pixel on the CPU and hands it over as a texture. Make first
 * draws random block heights for three skylines, then builds each pixel from back to front: sky,
 * sun, skylines, road. Sky supplies the gradient and Hash decides which windows are lit. With the
 * same size the result is the same on each call, since the seed is a constant.
 */
using Cordon.Engine.UI;

namespace Cordon.Workbench.Showcase;

/// <summary>
/// A painted view down a street at dusk, for menus to sit over until the 3D scene is behind them:
/// the sky's palette, a low sun, three skyline layers and lit windows. Made from a fixed seed.
/// </summary>
internal static class DuskBackdrop
{
    public static UITexture Make(int width = 640, int height = 360)
    {
        // Four bytes per pixel, row after row with the top row first: 921,600 bytes at the default
        // size.
        var pixels = new byte[width * height * 4];
        (float At, Color Color)[] sky =
        [
            (0.00f, Color.Hex("#1A2448")),
            (0.30f, Color.Hex("#3E3A6C")),
            (0.52f, Color.Hex("#A84C6C")),
            (0.66f, Color.Hex("#F5834E")),
            (0.74f, Color.Hex("#FFC46E")),
        ];
        var seed = 12345u;
        float Next()
        {
            // Relies on unsigned overflow wrapping around. The two draws per block are taken in a
            // fixed order, so an extra call anywhere changes the blocks after it.
            seed = seed * 1664525u + 1013904223u;
            // Dropping the low 8 bits leaves 24, and dividing by 2^24 gives a value from 0 up to
            // but not including 1.
            return (seed >> 8) / 16777216f;
        }
        // Skylines: far to near, darker and taller as they come closer.
        var layers = new (Color Color, float[] Heights)[3];
        Color[] tones = [Color.Hex("#6A4A78"), Color.Hex("#3E3A6C"), Color.Hex("#1F2040")];
        for (var l = 0; l < 3; l++)
        {
            var heights = new float[width];
            var x = 0;
            while (x < width)
            {
                // Blocks are 10 to 27 pixels wide in layer 0 and 10 to 55 in layer 2. The minimum
                // of 10 guarantees that the loop ends.
                var w = 10 + (int)(Next() * (18 + l * 14));
                var h = 0.22f + l * 0.1f + Next() * (0.12f + l * 0.08f);
                // The last block may run past the right edge, so it is cut at the width.
                for (var i = x; i < Math.Min(width, x + w); i++)
                    heights[i] = h;
                x += w;
            }
            layers[l] = (tones[l], heights);
        }
        var horizon = 0.74f;
        for (var y = 0; y < height; y++)
        {
            var v = y / (float)height;
            for (var x = 0; x < width; x++)
            {
                var color = Sky(sky, v);
                // A low sun ahead with a warm glow around it.
                var dx = (x - width * 0.5f) / height;
                // Both distances are in units of the image height, which keeps the disc round at
                // any aspect ratio. Its centre is at v = 0.67.
                var dy = v - (horizon - 0.07f);
                var d = MathF.Sqrt(dx * dx + dy * dy);
                // The blend is full up to a distance of about 0.048 and gone at 0.065, which
                // softens the rim.
                color = Color.Lerp(
                    color,
                    Color.Hex("#FFE2A0"),
                    Math.Clamp((0.065f - d) * 60, 0, 1)
                );
                color = Color.Lerp(
                    color,
                    Color.Hex("#FFC46E"),
                    Math.Clamp(0.35f - d * 1.4f, 0, 0.35f)
                );
                var fromBottom = 1 - v;
                for (var l = 0; l < 3; l++)
                {
                    // Heights are measured up from the horizon line at 0.26. A layer 2 block of
                    // height 0.42 reaches 0.26 + 0.42 * 0.9 = 0.638.
                    var top = (1 - horizon) + layers[l].Heights[x] * (l == 2 ? 0.9f : 0.6f);
                    if (fromBottom > top)
                        continue;
                    color = layers[l].Color;
                    // Lit windows on the nearer blocks, in a loose grid.
                    if (l > 0 && x % 7 < 3 && y % 9 < 4 && Hash(x / 7, y / 9, l) > 0.72f)
                        color = Color.Hex(l == 2 ? "#FFD27A" : "#C98A6E");
                }
                if (fromBottom < 1 - horizon)
                {
                    // The road: dark, warmer towards the sun, with a centre line.
                    var depth = fromBottom / (1 - horizon);
                    color = Color.Lerp(Color.Hex("#45406B"), Color.Hex("#23243A"), 1 - depth);
                    var spread = (1 - depth) * 0.02f + 0.002f;
                    // Depth is 0 at the bottom edge and 1 at the horizon. The square root makes
                    // the dashes grow longer towards the viewer, and even steps are painted.
                    if (MathF.Abs(dx) < spread && (int)(MathF.Pow(1 - depth, 0.5f) * 14) % 2 == 0)
                        color = Color.Hex("#C9A24E");
                }
                var i = (y * width + x) * 4;
                pixels[i] = (byte)(color.R * 255);
                pixels[i + 1] = (byte)(color.G * 255);
                pixels[i + 2] = (byte)(color.B * 255);
                pixels[i + 3] = 255;
            }
        }
        return UITexture.FromPixels("dusk", width, height, pixels);
    }

    /// <summary>
    /// Stops must rise strictly in At and start no later than v. For v = 0.41 the pair 0.30 and
    /// 0.52 gives an even mix, and past the last stop its colour holds.
    /// </summary>
    private static Color Sky((float At, Color Color)[] stops, float v)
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

    private static float Hash(int x, int y, int l)
    {
        // The integer products are meant to wrap, as the first one overflows from x = 6 on, so
        // this must not run in a checked context. The result lies between 0 and 1 and takes
        // nothing from the seeded sequence.
        var h = (uint)(x * 374761393 + y * 668265263 + l * 982451653);
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }
}
