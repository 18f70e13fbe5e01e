using Cordon.Content.Modelling;

namespace Cordon.Content.Scenery;

/// <summary>A soft white disc for the additive haloes round lamps, windows and flames.</summary>
public static class GlowPicture
{
    /// <param name="core">How much of the hot centre to paint: a halo round something that has a
    /// crisp face of its own, like the sun's disc, takes none, or it burns the face away.</param>
    public static TextureData Paint(int size = 64, float core = 1f)
    {
        var picture = TextureData.Blank(size, size);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var dx = (x + 0.5f) / size * 2f - 1f;
            var dy = (y + 0.5f) / size * 2f - 1f;
            var r = MathF.Sqrt(dx * dx + dy * dy);
            var glow = MathF.Pow(Math.Clamp(1f - r, 0f, 1f), 2.2f);
            var hot = Math.Clamp(1f - r * 4f, 0f, 1f) * core;
            var value = Math.Clamp(glow * 0.8f + hot, 0f, 1f);
            picture[x, y] = new Rgba(255, 255, 255, (byte)(value * 255));
        }
        return picture;
    }
}
