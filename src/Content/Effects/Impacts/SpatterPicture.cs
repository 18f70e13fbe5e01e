using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Textures;

namespace Cordon.Content.Effects;

/// <summary>
/// Blood thrown against a surface: a dense, uneven blot, drops flung out from it in one direction
/// and thin streaks where they skidded. A round pool reads as spilt paint; the throw is what says a
/// bullet did it.
/// </summary>
public static class SpatterPicture
{
    private const int Size = 128;

    private static readonly Vector3 Fresh = new(0.4f, 0.015f, 0.03f);
    private static readonly Vector3 Dried = new(0.2f, 0.01f, 0.015f);

    public static Texture Paint(string name, int seed)
    {
        var dice = new RandomSource((ulong)seed * 2654435761UL + 3);
        var alpha = new float[Size * Size];
        var centre = new Vector2(Size * 0.38f, Size * 0.5f);
        var throwAngle = dice.Range(-0.35f, 0.35f);
        // The blot: a few overlapping lumps, so its edge is never a circle.
        for (var i = 0; i < 6; i++)
        {
            var at = centre + new Vector2(dice.Range(-9f, 9f), dice.Range(-9f, 9f));
            Dab(alpha, at, dice.Range(7f, 15f), Vector2.UnitX, 1f, 1f);
        }
        // Drops flung along the throw, smaller the further they flew, some dragged into streaks.
        for (var i = 0; i < 34; i++)
        {
            var angle = throwAngle + dice.Range(-0.8f, 0.8f) * dice.Value;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var distance = dice.Range(14f, 58f);
            var radius = MathF.Max(1.2f, 6f * (1f - distance / 64f) * dice.Range(0.4f, 1f));
            var streak = dice.Value < 0.35f ? dice.Range(2f, 4.5f) : 1f;
            Dab(
                alpha,
                centre + direction * distance,
                radius,
                direction,
                streak,
                dice.Range(0.7f, 1f)
            );
        }
        var texture = new Texture(Size, Size, name) { Wrap = TextureWrap.Clamp };
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var a = Math.Clamp(alpha[y * Size + x], 0f, 1f);
            // Thick at the heart, drying dark at its thin rims.
            var colour = Vector3.Lerp(Dried, Fresh, a * a);
            texture.SetPixel(x, y, new Color(colour.X, colour.Y, colour.Z, a * 0.92f));
        }
        texture.Apply();
        return texture;
    }

    /// <summary>A soft-edged ellipse, stretched along the direction by the streak factor.</summary>
    private static void Dab(
        float[] alpha,
        Vector2 at,
        float radius,
        Vector2 along,
        float streak,
        float strength
    )
    {
        var across = new Vector2(-along.Y, along.X);
        var reach = (int)MathF.Ceiling(radius * streak) + 2;
        for (var y = (int)at.Y - reach; y <= (int)at.Y + reach; y++)
        for (var x = (int)at.X - reach; x <= (int)at.X + reach; x++)
        {
            if (x < 0 || y < 0 || x >= Size || y >= Size)
                continue;
            var d = new Vector2(x + 0.5f, y + 0.5f) - at;
            var r = MathF.Sqrt(
                MathF.Pow(Vector2.Dot(d, along) / streak, 2) + MathF.Pow(Vector2.Dot(d, across), 2)
            );
            var cover = Math.Clamp((radius - r) / 1.5f, 0f, 1f) * strength;
            ref var cell = ref alpha[y * Size + x];
            cell = MathF.Max(cell, cover);
        }
    }
}
