using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Textures;

namespace Cordon.Content.Effects;

/// <summary>
/// Blood thrown against a surface: a dense, uneven blot, drops flung out from it in one direction
/// and thin streaks where they skidded. A round pool reads as spilt paint; the throw is what says a
/// bullet did it. The blot stands deep and dark in its heart with a pale wet gleam on it, thinner
/// and redder out towards a rim that dried darker first: painted one bright red it was a disc of
/// paint under the street's light.
/// </summary>
public static class SpatterPicture
{
    private const int Size = 128;

    // Maroon, not scarlet, as the pools are: the grade saturates whatever red it is given.
    private static readonly Vector3 Deep = new(0.088f, 0.011f, 0.013f);
    private static readonly Vector3 Thin = new(0.21f, 0.027f, 0.031f);
    private static readonly Vector3 Dried = new(0.1f, 0.016f, 0.013f);
    private static readonly Vector3 Gleam = new(0.42f, 0.13f, 0.15f);

    public static Texture Paint(string name, int seed)
    {
        var dice = new RandomSource((ulong)seed * 2654435761UL + 3);
        var alpha = new float[Size * Size];
        // How much blot stands over each texel: lumps overlapping deepen it.
        var depth = new float[Size * Size];
        var centre = new Vector2(Size * 0.38f, Size * 0.5f);
        var throwAngle = dice.Range(-0.35f, 0.35f);
        // The blot: lumps of all sizes overlapping, so its edge is never a circle.
        for (var i = 0; i < 10; i++)
        {
            var at = centre + new Vector2(dice.Range(-13f, 13f), dice.Range(-11f, 11f));
            var radius = dice.Range(4f, 14f);
            Dab(alpha, at, radius, Vector2.UnitX, 1f, 1f);
            Deepen(depth, at, radius);
        }
        // Drops flung along the throw, smaller the further they flew, most dragged into tears:
        // a few fat ones, more small and a spray of specks, as one size of round drop read as
        // coins round the blot.
        for (var i = 0; i < 40; i++)
        {
            var angle = throwAngle + dice.Range(-0.8f, 0.8f) * dice.Value;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var distance = dice.Range(14f, 58f);
            var size = dice.Value;
            var largest =
                size < 0.2f ? 6f
                : size < 0.6f ? 3.5f
                : 1.6f;
            var radius = MathF.Max(0.8f, largest * (1f - distance / 64f) * dice.Range(0.5f, 1f));
            var streak = dice.Value < 0.6f ? dice.Range(1.8f, 4.5f) : 1f;
            Dab(
                alpha,
                centre + direction * distance,
                radius,
                direction,
                streak,
                dice.Range(0.7f, 1f)
            );
        }
        var gleamAt = centre + new Vector2(dice.Range(-6f, 2f), dice.Range(-6f, 0f));
        var texture = new Texture(Size, Size, name) { Wrap = TextureWrap.Clamp };
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var i = y * Size + x;
            var a = Math.Clamp(alpha[i], 0f, 1f);
            var deep = Math.Clamp(depth[i] - 0.4f, 0f, 1f);
            var colour = Vector3.Lerp(Thin, Deep, deep);
            // The thin rim, a texel or two in from the edge, where it dried first.
            colour = Vector3.Lerp(colour, Dried, a * (1f - a) * 2.4f);
            // One soft gleam on the deep heart, drawn out as a low light lies along it.
            var g = (new Vector2(x, y) - gleamAt) / new Vector2(7f, 3.5f);
            colour = Vector3.Lerp(colour, Gleam, 0.6f * deep * MathF.Exp(-g.LengthSquared()));
            texture.SetPixel(x, y, new Color(colour.X, colour.Y, colour.Z, a * 0.94f));
        }
        texture.Apply();
        return texture;
    }

    /// <summary>Adds a lump's thickness, highest at its middle.</summary>
    private static void Deepen(float[] depth, Vector2 at, float radius)
    {
        var reach = (int)MathF.Ceiling(radius);
        for (var y = (int)at.Y - reach; y <= (int)at.Y + reach; y++)
        for (var x = (int)at.X - reach; x <= (int)at.X + reach; x++)
        {
            if (x < 0 || y < 0 || x >= Size || y >= Size)
                continue;
            var r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), at) / radius;
            depth[y * Size + x] += MathF.Max(0f, 1f - r * r);
        }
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
