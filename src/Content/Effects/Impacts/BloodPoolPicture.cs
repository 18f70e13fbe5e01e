using System.Numerics;
using Cordon.Content.Modelling;
using Cordon.Engine.Maths;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Textures;

namespace Cordon.Content.Effects;

/// <summary>
/// The map a spreading pool is drawn from. Red: how late the spreading edge reaches each spot,
/// 0 in the middle to 1 at the pool's full reach; green: how deep the blood stands there. The
/// reach is lobed and ragged, as blood finds the low ground, so the pool never grows as a disc;
/// round it lie the drops the fall threw out, there from the first moment and thin. Blue: where
/// the wet middle gives back the sky in a pale streak.
/// </summary>
public static class BloodPoolPicture
{
    // Fine enough that the ragged rim stays ragged at the player's feet: at 128 its frays were
    // a texel apiece and stood round the pool as a staircase.
    private const int Size = 256;

    /// <summary>Where the drops' reach is written: reached almost at once, before the pool itself.</summary>
    private const float DropArrival = 0.04f;

    public static Texture Paint(string name, int seed)
    {
        var dice = new RandomSource((ulong)seed * 2246822519UL + 11);
        Span<float> phases = stackalloc float[3];
        for (var i = 0; i < phases.Length; i++)
            phases[i] = dice.Value * MathF.Tau;
        // A tongue or two that run further than the rest, where the street falls away.
        var tongue = dice.Value * MathF.Tau;
        var lobes = Lobes(dice);
        // The rim frays at a few texels' scale too: the lobes alone drew a smooth, poured shape.
        var fray = new Noise(seed, 0.06f, 1f, 2);
        var drops = Drops(dice);
        var ripples = new Noise(seed + 1, 0.35f, 1f, 2);
        // Clots a few centimetres across: with only the broad waves the middle lay as one flat red.
        var lumps = new Noise(seed + 2, 0.08f, 1f, 2);
        var texture = new Texture(Size, Size, name) { Wrap = TextureWrap.Clamp };
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var d = new Vector2(x + 0.5f - Size / 2f, y + 0.5f - Size / 2f) / (Size / 2f);
            var r = d.Length();
            var angle = MathF.Atan2(d.Y, d.X);
            var reach =
                1f
                + 0.1f * MathF.Sin(angle * 2f + phases[0])
                + 0.06f * MathF.Sin(angle * 3f + phases[1]);
            var off = MathF.Abs(MathF.IEEERemainder(angle - tongue, MathF.Tau));
            reach += 0.22f * MathF.Exp(-off * off * 18f);
            // Runs out past the body of the pool, narrow and broad, each with a rounded head,
            // so the edge is a splash of bays and tongues rather than one wavy ring.
            foreach (var (towards, width, length) in lobes)
            {
                var away = MathF.IEEERemainder(angle - towards, MathF.Tau) / width;
                reach += length * MathF.Exp(-away * away);
            }
            var arrival = r / (0.7f * reach);
            arrival += 0.08f * fray.Sample(new Vector3(d.X, d.Y, 0f)) * r;
            // A tongue run out to the picture's edge would be cut off along the decal's square:
            // near the edge the blood arrives too late to show, and stops in a ragged line.
            var border = Ramp.Smooth(0.86f, 0.98f, MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)));
            arrival += border;
            // Standing deepest in the middle and in the slow-drying heart of each lobe.
            // Clots and thinner patches, so the middle is never one flat colour.
            var clots =
                0.8f
                + 0.2f * MathF.Sin(d.X * 13.4f + phases[1]) * MathF.Sin(d.Y * 10.9f + phases[2])
                + 0.35f * lumps.Sample(new Vector3(d.X, d.Y, 0f));
            var deep = Math.Clamp((1f - arrival * arrival) * clots, 0f, 1f);
            var cover = Math.Clamp((1f - arrival) * 40f, 0f, 1f);
            // Thin streaks across the deep middle where its surface runs smooth, drawn out one
            // way as a low light lies along a wet street; none in the thin film towards the rim.
            // Broad, they lay over the pool as pale bands.
            // Only a few, where the middle lies smoothest: a streak on every ripple combed the
            // whole pool in parallel lines.
            var ripple = ripples.Sample(new Vector3(d.X * 0.25f, d.Y * 1.4f, 0f));
            var smooth = Ramp.Smooth(-0.1f, 0.25f, ripples.Sample(new Vector3(d.X, d.Y, 5f)));
            var gleam =
                (1f - Ramp.Smooth(0f, 0.07f, MathF.Abs(ripple - 0.2f)))
                * smooth
                * Ramp.Smooth(0.35f, 0.7f, deep);
            var drop = DropCover(drops, d * (Size / 2f)) * (1f - border);
            // A drop stands thick for its size and dark: with the thin film's red it lay on the
            // road as a bright coin.
            if (drop > cover)
                (arrival, deep, gleam, cover) = (DropArrival, 0.6f, 0f, drop);
            texture.SetPixel(x, y, new Color(Math.Clamp(arrival, 0f, 1f), deep, gleam, cover));
        }
        texture.Apply();
        return texture;
    }

    /// <summary>Runs out round the pool's body: which way each points, how wide and how far past the body it reaches.</summary>
    private static (float Towards, float Width, float Length)[] Lobes(RandomSource dice)
    {
        var lobes = new (float, float, float)[11];
        for (var i = 0; i < lobes.Length; i++)
            lobes[i] = (dice.Value * MathF.Tau, dice.Range(0.05f, 0.25f), dice.Range(0.06f, 0.3f));
        return lobes;
    }

    /// <summary>
    /// Drops thrown out past the pool's full reach, in texels from the middle: a few fat ones,
    /// more small, a spray of specks, most drawn out away from the middle where they skidded and
    /// trailing a tail of specks, fewer and smaller the further they flew.
    /// </summary>
    private static (Vector2 At, float Radius, float Streak)[] Drops(RandomSource dice)
    {
        var scale = Size / 128f;
        var drops = new List<(Vector2, float, float)>();
        for (var i = 0; i < 40; i++)
        {
            var angle = dice.Value * MathF.Tau;
            var distance = Size / 2f * dice.Range(0.74f, 0.88f);
            var size = dice.Value;
            var radius =
                scale
                * MathF.Max(
                    0.6f,
                    (
                        size < 0.15f ? 3.2f
                        : size < 0.5f ? 1.8f
                        : 0.9f
                    )
                        * (1.1f - distance / (Size / 2f))
                        * 4f
                        * dice.Range(0.5f, 1f)
                );
            var streak = dice.Value < 0.6f ? dice.Range(1.6f, 3.4f) : dice.Range(1f, 1.3f);
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            drops.Add((along * distance, radius, streak));
            // A skidding drop sheds specks along its way on.
            if (streak > 2f && radius > scale)
                for (var k = 1; k <= 2; k++)
                    drops.Add(
                        (
                            along * (distance + radius * streak * (0.9f + 0.8f * k)),
                            radius * (0.45f - 0.12f * k),
                            1f
                        )
                    );
        }
        return [.. drops];
    }

    private static float DropCover((Vector2 At, float Radius, float Streak)[] drops, Vector2 texel)
    {
        var cover = 0f;
        foreach (var (at, radius, streak) in drops)
        {
            var along = Vector2.Normalize(at);
            var d = texel - at;
            var lengthwise = Vector2.Dot(d, along) / streak;
            var across = along.X * d.Y - along.Y * d.X;
            var r = MathF.Sqrt(lengthwise * lengthwise + across * across);
            cover = MathF.Max(cover, Math.Clamp((radius - r) / 1.2f, 0f, 1f));
        }
        return cover;
    }
}
