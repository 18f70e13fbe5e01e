using Cordon.Engine.UI;

namespace Cordon.Content.Views;

/// <summary>
/// The mist on the seam between two maps: thickest across its middle, thinning to nothing a
/// quarter of a screen either side, in drifting banks rather than an even band.
/// </summary>
public static class LocationFog
{
    private const int Width = 240;
    private const int Height = 540;

    private static readonly Lazy<Sprite> picture = new(Paint);

    public static Sprite Picture => picture.Value;

    private static Sprite Paint()
    {
        var pixels = new byte[Width * Height * 4];
        var mist = Color.Hex("#A9AEC8");
        for (var y = 0; y < Height; y++)
        {
            var v = (y + 0.5f) / Height;
            for (var x = 0; x < Width; x++)
            {
                var u = (x + 0.5f) / Width;
                // Two slow waves across make the banks; the band's edge wanders with them.
                var wave =
                    MathF.Sin(u * MathF.Tau * 2 + 1.3f) * 0.012f
                    + MathF.Sin(u * MathF.Tau * 5 + 0.4f) * 0.006f;
                var d = (v - 0.5f + wave) / 0.045f;
                var core = MathF.Exp(-d * d);
                var banks =
                    0.75f + 0.25f * MathF.Sin(u * MathF.Tau * 3 + v * 40) * MathF.Sin(v * 23 + 2);
                var a = Math.Clamp(core * banks * 0.92f, 0, 1);
                var i = (y * Width + x) * 4;
                pixels[i] = (byte)(mist.R * 255);
                pixels[i + 1] = (byte)(mist.G * 255);
                pixels[i + 2] = (byte)(mist.B * 255);
                pixels[i + 3] = (byte)(a * 255);
            }
        }
        var texture = UITexture.FromPixels("location-fog", Width, Height, pixels);
        return new Sprite(texture.Name, texture, new Rect(0, 0, Width, Height));
    }
}
