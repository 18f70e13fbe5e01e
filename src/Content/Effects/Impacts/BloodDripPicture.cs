using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Textures;

namespace Cordon.Content.Effects;

/// <summary>
/// The map blood runs down a wall by: a smear along the top where it struck, and thin runs
/// falling from it, each ending in a bead. Red: how far down its run a spot lies (0 in the
/// smear, 1 at the bottom of the picture), so every run shows falling at one pace and the short
/// ones stop early; green: how thick the blood is there.
/// </summary>
public static class BloodDripPicture
{
    private const int Width = 64;
    private const int Height = 128;
    private const float SmearBottom = 22f;

    public static Texture Paint(string name, int seed)
    {
        var dice = new RandomSource((ulong)seed * 3266489917UL + 7);
        var arrival = new float[Width * Height];
        var cover = new float[Width * Height];
        var deep = new float[Width * Height];
        Array.Fill(arrival, 1f);
        // The smear: overlapping dabs across the top, thickest in the middle.
        for (var i = 0; i < 18; i++)
        {
            var at = new Vector2(dice.Range(6f, Width - 6f), dice.Range(4f, SmearBottom - 5f));
            // Heavier in the middle, where most of the blood struck.
            var middle = 1f - MathF.Abs(at.X - Width / 2f) / (Width / 2f);
            Dab(arrival, cover, deep, at, dice.Range(2.5f, 4f + 5f * middle), 0f, 0.8f);
        }
        // The runs, from the smear's lower edge down, of unlike lengths.
        var runs = dice.Range(8, 13);
        for (var i = 0; i < runs; i++)
        {
            var x = dice.Range(8f, Width - 8f);
            var top = dice.Range(SmearBottom - 10f, SmearBottom - 3f);
            var bottom = top + dice.Range(20f, Height - top - 4f);
            var width = dice.Range(1.1f, 2.4f);
            var drift = dice.Range(-2f, 2f);
            for (var y = (int)top; y < (int)bottom; y++)
            {
                var along = (y - top) / (bottom - top);
                var cx = x + drift * along * along;
                // Thinning as it runs, swelling to a bead at the end.
                var bead = MathF.Max(0f, 1f - (bottom - y) / 5f);
                var half = width * (1f - 0.35f * along) + bead * 1.6f;
                var depth = (y - SmearBottom) / (Height - SmearBottom);
                for (var px = (int)(cx - half - 1); px <= (int)(cx + half + 1); px++)
                {
                    if (px < 0 || px >= Width)
                        continue;
                    var c = Math.Clamp(half + 0.5f - MathF.Abs(px + 0.5f - cx), 0f, 1f);
                    Mark(arrival, cover, deep, px, y, MathF.Max(depth, 0f), c, 0.45f + bead * 0.5f);
                }
            }
        }
        var texture = new Texture(Width, Height, name) { Wrap = TextureWrap.Clamp };
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var i = y * Width + x;
            texture.SetPixel(x, y, new Color(arrival[i], deep[i], 0f, cover[i]));
        }
        texture.Apply();
        return texture;
    }

    private static void Dab(
        float[] arrival,
        float[] cover,
        float[] deep,
        Vector2 at,
        float radius,
        float when,
        float depth
    )
    {
        var reach = (int)MathF.Ceiling(radius) + 2;
        for (var y = (int)at.Y - reach; y <= (int)at.Y + reach; y++)
        for (var x = (int)at.X - reach; x <= (int)at.X + reach; x++)
        {
            if (x < 0 || y < 0 || x >= Width || y >= Height)
                continue;
            var r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), at);
            var c = Math.Clamp((radius - r) / 2f, 0f, 1f);
            Mark(arrival, cover, deep, x, y, when, c, depth * (1f - r / (radius + 2f)));
        }
    }

    private static void Mark(
        float[] arrival,
        float[] cover,
        float[] deep,
        int x,
        int y,
        float when,
        float amount,
        float depth
    )
    {
        if (amount <= 0f)
            return;
        var i = y * Width + x;
        arrival[i] = MathF.Min(arrival[i], when);
        cover[i] = MathF.Max(cover[i], amount * 0.95f);
        deep[i] = MathF.Max(deep[i], depth);
    }
}
