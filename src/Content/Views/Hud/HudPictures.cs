using System.Numerics;
using Cordon.Engine.UI;

namespace Cordon.Content.Views;

/// <summary>
/// The HUD's drawn pictures: the red edge of a hurt player, the scope's dark ring and the
/// cartridge that counts the clip.
/// </summary>
public static class HudPictures
{
    private const int Width = 320;
    private const int Height = 180;

    private static readonly Lazy<Sprite> vignette = new(() =>
        Whole(
            Paint(
                "hud-vignette",
                Width,
                Height,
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
                Width,
                Height,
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

    // Painted in light alone, with only a warm hint on the bullet, so the clip's tint gives it its
    // colour whole: brass while loaded, red when low, and a cool grey once spent, which a brass
    // picture dulled by a tint could never reach. Small, as it is drawn at about its own pixels, and
    // in the shared atlas, so the clip batches with its plate and number.
    private static readonly Lazy<Sprite> cartridge = new(() =>
        Whole(Paint("hud-cartridge", 16, 48, PaintCartridge, sharesAtlas: true))
    );

    public static Sprite Vignette => vignette.Value;

    public static Sprite Cartridge => cartridge.Value;

    public static Sprite Scope => scope.Value;

    private static Sprite Whole(UITexture texture) =>
        new(texture.Name, texture, new Rect(0, 0, texture.Width, texture.Height));

    // A rimmed case with a neck, under a rounded bullet a shade warmer; lit from the left as a
    // cylinder, with a bright streak down it.
    private static Color PaintCartridge(float u, float v)
    {
        var half = v switch
        {
            < 0.07f => 0.42f,
            < 0.11f => 0.33f,
            < 0.6f => 0.38f,
            < 0.68f => 0.38f - (v - 0.6f) / 0.08f * 0.1f,
            < 0.71f => 0.28f,
            _ => 0.28f * MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow((v - 0.71f) / 0.29f, 2.2f))),
        };
        var x = (u - 0.5f) / MathF.Max(half, 0.01f);
        // A pixel is a sixteenth of the width: the edge fades over one.
        // Outside, the colour stays and only the alpha goes, so filtering leaves no dark fringe.
        var cover = Math.Clamp((half - MathF.Abs(u - 0.5f)) * 16f + 0.5f, 0f, 1f);
        var round = MathF.Sqrt(MathF.Max(0f, 1f - x * x));
        var streak = MathF.Exp(-MathF.Pow((x + 0.38f) / 0.2f, 2f));
        var light = 0.45f + 0.55f * round - 0.12f * x + 0.45f * streak;
        var (r, g, b) = v < 0.71f ? (1f, 1f, 1f) : (1f, 0.76f, 0.68f);
        // The groove above the rim sits in shadow.
        if (v is >= 0.07f and < 0.11f)
            light *= 0.6f;
        return new Color(
            MathF.Min(1f, r * light + 0.1f * streak),
            MathF.Min(1f, g * light + 0.1f * streak),
            MathF.Min(1f, b * light + 0.08f * streak),
            cover
        );
    }

    private static UITexture Paint(
        string name,
        int width,
        int height,
        Func<float, float, Color> colour,
        bool sharesAtlas = false
    )
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var c = colour((x + 0.5f) / width, 1f - (y + 0.5f) / height);
                var i = (y * width + x) * 4;
                pixels[i] = ToByte(c.R);
                pixels[i + 1] = ToByte(c.G);
                pixels[i + 2] = ToByte(c.B);
                pixels[i + 3] = ToByte(c.A);
            }
        }
        return UITexture.FromPixels(name, width, height, pixels, sharesAtlas);
    }

    private static float Smooth(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static byte ToByte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0, 255);
}
