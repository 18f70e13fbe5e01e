using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Effects;

/// <summary>Pictures for fire and smoke: a tongued flame hot at its root, and a soft lumpy puff.</summary>
public static class FlamePicture
{
    /// <summary>
    /// Three licking tongues of unlike height from one root, yellow in their cores, orange and then
    /// deep red to their edges: added to what lies behind, a core that were white would read as a
    /// lamp and not as fire, so even the hottest part keeps its colour.
    /// </summary>
    public static TextureData Flame(int seed, int width = 64, int height = 128)
    {
        var picture = TextureData.Blank(width, height);
        var tongues = new Noise(seed, 0.22f, 1f, 3);
        var licks = new Noise(seed + 7, 0.12f, 1f, 2);
        var hot = new Vector3(1f, 0.78f, 0.32f);
        var warm = new Vector3(1f, 0.42f, 0.06f);
        var cool = new Vector3(0.6f, 0.08f, 0.02f);
        (float At, float Height, float Width)[] shapes =
        [
            (-0.38f, 0.62f, 0.5f),
            (0.04f, 1f, 0.7f),
            (0.42f, 0.78f, 0.45f),
        ];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var u = (x + 0.5f) / width * 2f - 1f;
            var v = 1f - (y + 0.5f) / height;
            var edge = -1f;
            var tallest = 0f;
            foreach (var (at, tall, wide) in shapes)
            {
                var h = v / tall;
                if (h >= 1f)
                    continue;
                // Widest a little above the root, drawn to a wavering point at the top.
                var half = wide * MathF.Sqrt(1f - h) * MathF.Min(1f, h * 5f + 0.4f);
                var waver = 0.3f * tongues.Sample(new Vector3(u * 0.6f + at, v * 1.8f, at)) * h;
                var e = half - MathF.Abs(u - at * (1f - 0.4f * h) + waver);
                if (e > edge)
                {
                    edge = e;
                    tallest = h;
                }
            }
            // Licks break away near the tips, so the top is ragged and not a clean point.
            edge -=
                MathF.Max(licks.Sample(new Vector3(u * 1.5f, v * 3f, 0f)), 0f) * 0.25f * tallest;
            var alpha = Math.Clamp(edge * 5f, 0f, 1f) * Math.Clamp((1f - tallest) * 3f, 0f, 1f);
            var heat = Math.Clamp(edge * 2.2f + (1f - tallest) * 0.35f - 0.1f, 0f, 1f);
            var colour =
                heat > 0.5f
                    ? Vector3.Lerp(warm, hot, (heat - 0.5f) * 2f)
                    : Vector3.Lerp(cool, warm, heat * 2f);
            picture[x, y] = Rgba.FromLinear(colour, alpha);
        }
        return picture;
    }

    public static TextureData Smoke(int seed, int size = 64)
    {
        var picture = TextureData.Blank(size, size);
        var lumps = new Noise(seed, 0.35f, 1f, 3);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var d = new Vector2((x + 0.5f) / size * 2f - 1f, (y + 0.5f) / size * 2f - 1f);
            var r = d.Length() + 0.3f * lumps.Sample(new Vector3(d.X, d.Y, 0f));
            var alpha = Math.Clamp((0.85f - r) * 2.5f, 0f, 1f);
            var shade = 0.55f + 0.25f * (1f - d.Y) * 0.5f;
            picture[x, y] = Rgba.FromLinear(new Vector3(shade), alpha * 0.8f);
        }
        return picture;
    }
}
