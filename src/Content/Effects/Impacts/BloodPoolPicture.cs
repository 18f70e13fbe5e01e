using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Textures;

namespace Cordon.Content.Effects;

/// <summary>
/// The map a spreading pool is drawn from. Red: how late the spreading edge reaches each spot,
/// 0 in the middle to 1 at the pool's full reach; green: how deep the blood stands there. The
/// reach is lobed and ragged, as blood finds the low ground, so the pool never grows as a disc.
/// </summary>
public static class BloodPoolPicture
{
    private const int Size = 128;

    public static Texture Paint(string name, int seed)
    {
        var dice = new RandomSource((ulong)seed * 2246822519UL + 11);
        Span<float> phases = stackalloc float[4];
        for (var i = 0; i < phases.Length; i++)
            phases[i] = dice.Value * MathF.Tau;
        // A tongue or two that run further than the rest, where the street falls away.
        var tongue = dice.Value * MathF.Tau;
        var texture = new Texture(Size, Size, name) { Wrap = TextureWrap.Clamp };
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var d = new Vector2(x + 0.5f - Size / 2f, y + 0.5f - Size / 2f) / (Size / 2f);
            var r = d.Length();
            var angle = MathF.Atan2(d.Y, d.X);
            var lobes =
                1f
                + 0.13f * MathF.Sin(angle * 2f + phases[0])
                + 0.09f * MathF.Sin(angle * 3f + phases[1])
                + 0.05f * MathF.Sin(angle * 7f + phases[2])
                + 0.025f * MathF.Sin(angle * 13f + phases[3]);
            var off = MathF.Abs(MathF.IEEERemainder(angle - tongue, MathF.Tau));
            lobes += 0.22f * MathF.Exp(-off * off * 18f);
            var grain = (Hash(x, y, seed) - 0.5f) * 0.025f;
            var arrival = r / (0.8f * lobes) + grain;
            // Standing deepest in the middle and in the slow-drying heart of each lobe.
            // Clots and thinner patches, so the middle is never one flat colour.
            var clots =
                0.8f + 0.2f * MathF.Sin(x * 0.21f + phases[1]) * MathF.Sin(y * 0.17f + phases[2]);
            var deep = Math.Clamp((1f - arrival * arrival) * clots, 0f, 1f);
            var cover = Math.Clamp((1f - arrival) * 40f, 0f, 1f);
            texture.SetPixel(x, y, new Color(Math.Clamp(arrival, 0f, 1f), deep, 0f, cover));
        }
        texture.Apply();
        return texture;
    }

    private static float Hash(int x, int y, int seed)
    {
        var h = (uint)(x * 374761393 + y * 668265263 + seed * 144269504);
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }
}
