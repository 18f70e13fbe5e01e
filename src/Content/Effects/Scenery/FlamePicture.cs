using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Effects;

/// <summary>Pictures for fire and smoke: a tongued flame hot at its root, and a soft lumpy puff.</summary>
public static class FlamePicture
{
    public static TextureData Flame(int seed, int width = 64, int height = 128)
    {
        var picture = TextureData.Blank(width, height);
        var tongues = new Noise(seed, 0.22f, 1f, 3);
        var hot = new Vector3(1f, 0.95f, 0.7f);
        var warm = new Vector3(1f, 0.55f, 0.12f);
        var cool = new Vector3(0.75f, 0.14f, 0.04f);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var u = (x + 0.5f) / width * 2f - 1f;
            var v = 1f - (y + 0.5f) / height;
            // Widest a little above the root, drawn to a wavering point at the top.
            var half = 0.9f * MathF.Sqrt(MathF.Max(1f - v, 0f)) * MathF.Min(1f, v * 5f + 0.35f);
            var waver = 0.25f * tongues.Sample(new Vector3(u * 0.6f, v * 1.6f, 0f)) * v;
            var edge = half - MathF.Abs(u + waver);
            var alpha = Math.Clamp(edge * 4f, 0f, 1f) * Math.Clamp((1f - v) * 2.2f, 0f, 1f);
            var heat = Math.Clamp(edge * 2.5f + (1f - v) * 0.4f, 0f, 1f);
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
