using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>
/// Grey, seamless noise pictures for scenery: plaster, asphalt, brick grain. The scenery's vertex
/// colours tint them, so one texture serves every wall. The lattice wraps at the picture's edge,
/// so the left column continues the right one and the top continues the bottom.
/// </summary>
public static class TilingTexture
{
    /// <param name="size">Pixels a side.</param>
    /// <param name="blotches">Lumps across the picture in the coarsest octave.</param>
    public static TextureData Bake(
        int seed,
        int size,
        int blotches,
        Rgba dark,
        Rgba light,
        int octaves = 4
    )
    {
        if (size <= 0 || blotches <= 0)
            throw new ArgumentOutOfRangeException(
                nameof(size),
                "TilingTexture->Bake: size and blotches must be positive"
            );
        var texture = TextureData.Blank(size, size);
        var low = dark.ToVector();
        var high = light.ToVector();
        Parallel.For(
            0,
            size,
            y =>
            {
                for (var x = 0; x < size; x++)
                {
                    var value = 0f;
                    var amplitude = 0.5f;
                    var total = 0f;
                    for (var octave = 0; octave < octaves; octave++)
                    {
                        var period = blotches << octave;
                        value +=
                            amplitude
                            * Lattice(
                                seed + octave * 7919,
                                x * period / (float)size,
                                y * period / (float)size,
                                period
                            );
                        total += amplitude;
                        amplitude *= 0.5f;
                    }
                    texture[x, y] = Rgba.FromLinear(Vector3.Lerp(low, high, value / total));
                }
            }
        );
        return texture;
    }

    /// <summary>Smoothly blended random values on a grid that repeats every `period` cells, in 0..1.</summary>
    private static float Lattice(int seed, float x, float y, int period)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var u = Smooth(x - x0);
        var v = Smooth(y - y0);
        float Corner(int cx, int cy) =>
            (Noise.Hash(seed, Wrap(cx, period), Wrap(cy, period), 0) & 0xFFFF) / 65535f;
        var bottom = Corner(x0, y0) + (Corner(x0 + 1, y0) - Corner(x0, y0)) * u;
        var top = Corner(x0, y0 + 1) + (Corner(x0 + 1, y0 + 1) - Corner(x0, y0 + 1)) * u;
        return bottom + (top - bottom) * v;
    }

    private static int Wrap(int value, int period) => ((value % period) + period) % period;

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
