/*
 * Paints opaque pictures in memory from code alone: callers seed the dice, fill the ground, lay
 * shapes in the order they should stack, and at the end turn the buffer into a texture. Most
 * shapes work out how much of a pixel they cover and hand that to Blend as alpha, while Glow,
 * Grain and Vignette change the colour planes directly. The planes may leave the range 0 to 1 on
 * the way, as clamping waits until ToTexture. The dice are shared state, so an extra throw shifts
 * the random results that follow.
 */
using Cordon.Engine.UI;

namespace Cordon.Content.Views;

/// <summary>
/// A small painter for the location maps: soft-edged rectangles, discs, strokes and glows laid
/// on a pixel buffer, y down as a picture is read. Edges are blended over a pixel, so the maps
/// stay clean when the screen stretches them.
/// </summary>
internal sealed class MapCanvas(int width, int height)
{
    /// <summary>
    /// One plane per channel, row by row from the top: pixel (x, y) sits at y * Width + x.
    /// </summary>
    private readonly float[] red = new float[width * height];
    private readonly float[] green = new float[width * height];
    private readonly float[] blue = new float[width * height];
    private uint seed = 20261229u;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Fixed dice, so a map is painted the same on every start.</summary>
    public float Next()
    {
        // The uint product wraps at 32 bits, which the generator relies on. Dropping 8 bits leaves
        // 24, and dividing by 2^24 gives 0 up to but not including 1, so Next() * Length cast to
        // int is a valid index.
        seed = seed * 1664525u + 1013904223u;
        return (seed >> 8) / 16777216f;
    }

    public float Between(float from, float to) => from + Next() * (to - from);

    public void Seed(uint value) => seed = value;

    public void Fill(Color c)
    {
        Array.Fill(red, c.R);
        Array.Fill(green, c.G);
        Array.Fill(blue, c.B);
    }

    /// <summary>A vertical blend from <paramref name="top"/> to <paramref name="bottom"/>, laid over what is there.</summary>
    public void Gradient(Color top, Color bottom, float alpha = 1)
    {
        for (var y = 0; y < Height; y++)
        {
            var c = Color.Lerp(top, bottom, y / (float)(Height - 1));
            for (var x = 0; x < Width; x++)
                Blend(x, y, c, alpha * c.A);
        }
    }

    public void Rect(float x0, float y0, float x1, float y1, Color c, float alpha = 1)
    {
        // Rounds outwards and clips to the canvas, so shapes may hang over the border; pixels
        // taken in needlessly get a coverage of 0 and are skipped.
        var left = Math.Max(0, (int)MathF.Floor(x0));
        var right = Math.Min(Width - 1, (int)MathF.Ceiling(x1));
        var top = Math.Max(0, (int)MathF.Floor(y0));
        var bottom = Math.Min(Height - 1, (int)MathF.Ceiling(y1));
        for (var y = top; y <= bottom; y++)
        {
            var cy = Coverage(y, y0, y1);
            if (cy <= 0)
                continue;
            for (var x = left; x <= right; x++)
            {
                var cover = cy * Coverage(x, x0, x1);
                if (cover > 0)
                    Blend(x, y, c, alpha * cover * c.A);
            }
        }
    }

    /// <summary>A rectangle lit from the upper left: a lighter top edge and a shadow at the lower right.</summary>
    public void Block(float x0, float y0, float x1, float y1, Color c, float edge = 2.5f)
    {
        // The shadow must go under the body, and the dark edges come last so they win the corners
        // they share with the light ones.
        Rect(x0 + 3, y0 + 4, x1 + 3, y1 + 4, Color.Black, 0.35f);
        Rect(x0, y0, x1, y1, c);
        Rect(x0, y0, x1, y0 + edge, Color.Lerp(c, Color.White, 0.22f));
        Rect(x0, y0, x0 + edge, y1, Color.Lerp(c, Color.White, 0.12f));
        Rect(x0, y1 - edge, x1, y1, Color.Lerp(c, Color.Black, 0.3f));
        Rect(x1 - edge, y0, x1, y1, Color.Lerp(c, Color.Black, 0.22f));
    }

    public void Disc(float cx, float cy, float radius, Color c, float alpha = 1)
    {
        var left = Math.Max(0, (int)(cx - radius - 1));
        var right = Math.Min(Width - 1, (int)(cx + radius + 1));
        var top = Math.Max(0, (int)(cy - radius - 1));
        var bottom = Math.Min(Height - 1, (int)(cy + radius + 1));
        for (var y = top; y <= bottom; y++)
        {
            for (var x = left; x <= right; x++)
            {
                var d = MathF.Sqrt(
                    (x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy)
                );
                // Half a pixel either side of the rim is blended: with radius 5, a pixel centre at
                // distance 4.5 is full, at 5 half and at 5.5 bare.
                var cover = Math.Clamp(radius - d + 0.5f, 0, 1);
                if (cover > 0)
                    Blend(x, y, c, alpha * cover * c.A);
            }
        }
    }

    /// <summary>Light that adds itself to what is beneath and falls off softly to nothing at <paramref name="radius"/>.</summary>
    public void Glow(float cx, float cy, float radius, Color c, float strength = 1)
    {
        var left = Math.Max(0, (int)(cx - radius));
        var right = Math.Min(Width - 1, (int)(cx + radius));
        var top = Math.Max(0, (int)(cy - radius));
        var bottom = Math.Min(Height - 1, (int)(cy + radius));
        for (var y = top; y <= bottom; y++)
        {
            for (var x = left; x <= right; x++)
            {
                var d2 = ((x - cx) * (x - cx) + (y - cy) * (y - cy)) / (radius * radius);
                if (d2 >= 1)
                    continue;
                var fall = (1 - d2) * (1 - d2) * strength;
                var i = y * Width + x;
                // Added rather than blended, so overlapping glows build up and may pass 1. c.A is
                // not read; strength takes its place.
                red[i] += c.R * fall;
                green[i] += c.G * fall;
                blue[i] += c.B * fall;
            }
        }
    }

    /// <summary>A straight stroke with round ends.</summary>
    public void Line(
        float x0,
        float y0,
        float x1,
        float y1,
        float thickness,
        Color c,
        float alpha = 1
    )
    {
        var half = thickness / 2;
        var left = Math.Max(0, (int)(MathF.Min(x0, x1) - half - 1));
        var right = Math.Min(Width - 1, (int)(MathF.Max(x0, x1) + half + 1));
        var top = Math.Max(0, (int)(MathF.Min(y0, y1) - half - 1));
        var bottom = Math.Min(Height - 1, (int)(MathF.Max(y0, y1) + half + 1));
        var dx = x1 - x0;
        var dy = y1 - y0;
        // Keeps a stroke of no length from dividing by zero; it becomes a dot.
        var length2 = MathF.Max(dx * dx + dy * dy, 1e-4f);
        for (var y = top; y <= bottom; y++)
        {
            for (var x = left; x <= right; x++)
            {
                var px = x + 0.5f - x0;
                var py = y + 0.5f - y0;
                // Clamping makes the round ends: on a stroke from x 0 to 10, a pixel centre at x
                // 12 gives 1.2, is held to 1 and is measured from the end point, 2 away.
                var t = Math.Clamp((px * dx + py * dy) / length2, 0, 1);
                var ex = px - t * dx;
                var ey = py - t * dy;
                var cover = Math.Clamp(half - MathF.Sqrt(ex * ex + ey * ey) + 0.5f, 0, 1);
                if (cover > 0)
                    Blend(x, y, c, alpha * cover * c.A);
            }
        }
    }

    /// <summary>A dashed stroke: <paramref name="dash"/> on, <paramref name="gap"/> off.</summary>
    public void Dashes(
        float x0,
        float y0,
        float x1,
        float y1,
        float thickness,
        float dash,
        float gap,
        Color c,
        float alpha = 1
    )
    {
        var length = MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0));
        // The last dash is cut at the end: length 100 with 14 on and 10 off starts dashes at 0,
        // 24, 48, 72 and 96, the last 4 long.
        for (var at = 0f; at < length; at += dash + gap)
        {
            var a = at / length;
            var b = MathF.Min(at + dash, length) / length;
            Line(
                x0 + (x1 - x0) * a,
                y0 + (y1 - y0) * a,
                x0 + (x1 - x0) * b,
                y0 + (y1 - y0) * b,
                thickness,
                c,
                alpha
            );
        }
    }

    /// <summary>Fine grain, so large flat areas read as a surface and not as a fill.</summary>
    public void Grain(float amount)
    {
        for (var i = 0; i < red.Length; i++)
        {
            // The same offset on the three channels changes brightness and not hue. One throw per
            // pixel means the canvas size decides where the dice stand afterwards.
            var n = (Next() - 0.5f) * amount;
            red[i] += n;
            green[i] += n;
            blue[i] += n;
        }
    }

    /// <summary>Darkens towards the corners, where the menu's own panels sit.</summary>
    public void Vignette(float strength)
    {
        for (var y = 0; y < Height; y++)
        {
            var v = y / (float)Height - 0.5f;
            for (var x = 0; x < Width; x++)
            {
                var u = x / (float)Width - 0.5f;
                // The middle of the left edge gets 0.25 * 2.2 = 0.55 of the strength; the corners
                // reach 1.1, held to 1.
                var k = 1 - strength * MathF.Min(1, (u * u + v * v) * 2.2f);
                var i = y * Width + x;
                red[i] *= k;
                green[i] *= k;
                blue[i] *= k;
            }
        }
    }

    public UITexture ToTexture(string name)
    {
        var pixels = new byte[Width * Height * 4];
        for (var i = 0; i < red.Length; i++)
        {
            pixels[i * 4] = ToByte(red[i]);
            pixels[i * 4 + 1] = ToByte(green[i]);
            pixels[i * 4 + 2] = ToByte(blue[i]);
            pixels[i * 4 + 3] = 255;
        }
        return UITexture.FromPixels(name, Width, Height, pixels);
    }

    /// <summary>
    /// Moves a pixel towards c by alpha: 0.2 towards 1 at 0.25 gives 0.4. Callers must clip first,
    /// or an x past the right border would land on the next row, and must multiply in c.A, which is
    /// not read here.
    /// </summary>
    private void Blend(int x, int y, Color c, float alpha)
    {
        if (alpha <= 0)
            return;
        alpha = MathF.Min(alpha, 1);
        var i = y * Width + x;
        red[i] += (c.R - red[i]) * alpha;
        green[i] += (c.G - green[i]) * alpha;
        blue[i] += (c.B - blue[i]) * alpha;
    }

    /// <summary>
    /// Length of the overlap between the pixel's span and the shape's: for 2.25 to 4.5, pixels 2, 3
    /// and 4 get 0.75, 1 and 0.5.
    /// </summary>
    private static float Coverage(int pixel, float from, float to) =>
        Math.Clamp(MathF.Min(pixel + 1, to) - MathF.Max(pixel, from), 0, 1);

    private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0, 255);
}
