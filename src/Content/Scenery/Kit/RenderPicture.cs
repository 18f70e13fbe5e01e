using System.Numerics;
using Cordon.Content.Modelling;
using Cordon.Engine.Maths;

namespace Cordon.Content.Scenery;

/// <summary>
/// A seamless picture of an old rendered wall, grey for the vertex colour to tint: the render
/// trowelled unevenly, clouded with damp, run with grime in streaks down from the sills, cracked,
/// and broken away in patches to the rough coat under it. One repeat spans
/// <see cref="Repeat"/> metres, so a front of a few windows shows its stains no more than twice.
/// </summary>
public static class RenderPicture
{
    /// <summary>Metres of wall one repeat covers, across and up.</summary>
    public const float Repeat = 5f;

    private const int Size = 512;

    public static TextureData Paint(int seed)
    {
        var dice = new RandomSource((ulong)seed * 2654435761UL + 17);
        // Each a field of 0..1, wrapping at the picture's edge.
        var trowel = Field(seed, 12, 4);
        var damp = Field(seed + 1, 3, 3);
        var fade = Field(seed + 2, 2, 2);
        var tear = Field(seed + 3, 16, 3);
        var picture = TextureData.Blank(Size, Size);
        var streaks = Streaks(dice);
        var patches = Patches(dice);
        var cracks = new float[Size * Size];
        for (var i = 0; i < 4; i++)
            Crack(
                dice,
                cracks,
                new Vector2(dice.Range(0f, Size), dice.Range(0f, Size)),
                dice.Range(50f, 130f),
                1
            );
        Parallel.For(
            0,
            Size,
            y =>
            {
                for (var x = 0; x < Size; x++)
                {
                    var value = 0.9f + 0.14f * (trowel[y * Size + x] - 0.5f);
                    // Broad clouds of damp, darker where they gather.
                    value -= 0.28f * Ramp.Smooth(0.45f, 0.7f, damp[y * Size + x]);
                    // Grime washed down the wall in runs, fading in and out down its height.
                    value -= 0.14f * streaks[x] * Ramp.Smooth(0.4f, 0.65f, fade[y * Size + x]);
                    var (inside, rim, below) = Patch(patches, tear[y * Size + x], x, y);
                    if (inside > 0f)
                    {
                        // The rough coat under the render, darker and coarser, lit along its
                        // broken top lip and shaded under the lip of its foot.
                        var coat =
                            0.66f + 0.16f * (trowel[(y * 3) % Size * Size + (x * 3) % Size] - 0.5f);
                        value = value + (coat - value) * inside;
                    }
                    value += 0.12f * rim - 0.14f * below;
                    value *= 1f - 0.35f * cracks[y * Size + x];
                    picture[x, y] = Rgba.FromLinear(new Vector3(Math.Clamp(value, 0f, 1f)));
                }
            }
        );
        return picture;
    }

    private static float[] Field(int seed, int blotches, int octaves)
    {
        var field = TilingTexture.Bake(
            seed,
            Size,
            blotches,
            Rgba.Hex("#000000"),
            Rgba.Hex("#FFFFFF"),
            octaves
        );
        var values = new float[Size * Size];
        for (var i = 0; i < values.Length; i++)
            values[i] = field.Pixels[i * 4] / 255f;
        return values;
    }

    /// <summary>How much grime runs down each column: thin runs from a few sources, wrapping across.</summary>
    private static float[] Streaks(RandomSource dice)
    {
        var columns = new float[Size];
        for (var i = 0; i < 26; i++)
        {
            var at = dice.Range(0f, Size);
            var width = dice.Range(2f, 12f);
            var strength = dice.Range(0.3f, 1f);
            for (var dx = -(int)width * 2; dx <= width * 2; dx++)
            {
                var x = ((int)at + dx + Size) % Size;
                var t = dx / width;
                columns[x] = MathF.Max(columns[x], strength * MathF.Exp(-t * t));
            }
        }
        return columns;
    }

    private static (Vector2 At, float Radius)[] Patches(RandomSource dice) =>
        [
            .. Enumerable
                .Range(0, 3)
                .Select(_ =>
                    (new Vector2(dice.Range(0f, Size), dice.Range(0f, Size)), dice.Range(30f, 64f))
                ),
        ];

    /// <summary>
    /// Where a pixel lies against the patches the render fell from: how far inside one, how much
    /// of its broken top lip, and how much in the shadow under its foot. Each patch's edge is
    /// torn along <paramref name="tear"/>, so no two come away in the same shape.
    /// </summary>
    private static (float Inside, float Rim, float Below) Patch(
        (Vector2 At, float Radius)[] patches,
        float tear,
        int x,
        int y
    )
    {
        var (inside, rim, below) = (0f, 0f, 0f);
        foreach (var (at, radius) in patches)
        {
            var d = new Vector2(Wrap(x - at.X), Wrap(y - at.Y));
            // Wider than tall, as render comes away along the courses under it.
            var r = new Vector2(d.X, d.Y * 1.5f).Length();
            var depth = radius - r + 0.9f * radius * (tear - 0.5f);
            inside = MathF.Max(inside, Math.Clamp(depth / 1.2f, 0f, 1f));
            // Row 0 is the top: the lip over a patch faces the sky, the one under it the ground.
            var lip = Math.Clamp(1f - MathF.Abs(depth) / 2f, 0f, 1f);
            if (d.Y < 0f)
                rim = MathF.Max(rim, lip);
            else if (depth > 0f)
                below = MathF.Max(below, lip);
        }
        return (inside, rim, below);
    }

    private static float Wrap(float d) => d - Size * MathF.Round(d / Size);

    /// <summary>A hairline wandering down and across the render, now and then forking.</summary>
    private static void Crack(
        RandomSource dice,
        float[] cracks,
        Vector2 at,
        float length,
        int forks
    )
    {
        var heading = dice.Range(0.9f, 2.2f);
        var bearing = heading;
        for (var step = 0f; step < length; step += 0.7f)
        {
            // It zigzags in short straight runs about one way, as a crack runs through the
            // render; turned a little at every step it wandered like a vein.
            if (dice.Value < 0.12f)
                heading = bearing + dice.Range(-0.7f, 0.7f);
            at += new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * 0.7f;
            var x = (((int)at.X % Size) + Size) % Size;
            var y = (((int)at.Y % Size) + Size) % Size;
            ref var cell = ref cracks[y * Size + x];
            cell = MathF.Max(cell, step < length * 0.7f ? 1f : 0.6f);
            if (forks > 0 && dice.Value < 0.01f)
                Crack(dice, cracks, at, length * 0.4f, forks - 1);
        }
    }
}
