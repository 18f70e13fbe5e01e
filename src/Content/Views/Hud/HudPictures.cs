using System.Numerics;
using Cordon.Engine.UI;

namespace Cordon.Content.Views;

/// <summary>The HUD's drawn pictures: the red edge of a hurt player and the scope's dark ring.</summary>
public static class HudPictures
{
    private const int Width = 320;
    private const int Height = 180;

    private static readonly Lazy<Sprite> vignette = new(() =>
        Whole(
            Paint(
                "hud-vignette",
                (u, v) =>
                {
                    // Elliptical, so the red sits in the corners and along the long edges alike.
                    var d = new Vector2((u - 0.5f) * 2f, (v - 0.5f) * 2f).Length() / 1.414f;
                    var a = Smooth(0.42f, 1f, d);
                    return Palette.Danger.WithAlpha(a * 0.95f);
                }
            )
        )
    );

    private static readonly Lazy<Sprite> scope = new(() =>
        Whole(
            Paint(
                "hud-scope",
                (u, v) =>
                {
                    var x = (u - 0.5f) * Width;
                    var y = (v - 0.5f) * Height;
                    var r = MathF.Sqrt(x * x + y * y) / (Height * 0.46f);
                    var outside = Smooth(0.97f, 1f, r);
                    // A soft darkening towards the glass's rim, then the tube itself.
                    var rim = Smooth(0.7f, 1f, r) * 0.35f;
                    var cross =
                        (MathF.Abs(x) < 0.6f || MathF.Abs(y) < 0.6f) && r < 0.97f ? 0.85f : 0f;
                    var a = MathF.Max(MathF.Max(outside, rim), cross);
                    return Palette.Shade.WithAlpha(a);
                }
            )
        )
    );

    public static Sprite Vignette => vignette.Value;

    public static Sprite Scope => scope.Value;

    private static Sprite Whole(UITexture texture) =>
        new(texture.Name, texture, new Rect(0, 0, texture.Width, texture.Height));

    private static UITexture Paint(string name, Func<float, float, Color> colour)
    {
        var pixels = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var c = colour((x + 0.5f) / Width, 1f - (y + 0.5f) / Height);
                var i = (y * Width + x) * 4;
                pixels[i] = ToByte(c.R);
                pixels[i + 1] = ToByte(c.G);
                pixels[i + 2] = ToByte(c.B);
                pixels[i + 3] = ToByte(c.A);
            }
        }
        return UITexture.FromPixels(name, Width, Height, pixels);
    }

    private static float Smooth(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0, 255);
}
