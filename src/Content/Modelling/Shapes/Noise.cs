using System.Numerics;

namespace Cordon.Content.Modelling;

/// <summary>
/// Seeded 3-D gradient noise summed over octaves: lumps of `Scale` metres, `Amplitude` metres high.
/// A pure function of the point and the seed, so a model comes out the same on every machine.
/// </summary>
public readonly record struct Noise(int Seed, float Scale, float Amplitude, int Octaves = 3)
{
    public float Sample(Vector3 point)
    {
        var frequency = 1f / Scale;
        var amplitude = 1f;
        var sum = 0f;
        var total = 0f;
        for (var octave = 0; octave < Octaves; octave++)
        {
            sum += amplitude * Gradient(point * frequency, Seed + octave * 1013);
            total += amplitude;
            frequency *= 2.03f;
            amplitude *= 0.5f;
        }
        return Amplitude * sum / total;
    }

    /// <summary>The most the value can change per metre, so meshing knows how far it may trust a distance.</summary>
    public float Steepness
    {
        get
        {
            // Each octave halves the height and doubles the frequency, so each adds about as much slope.
            float slope = 0f,
                total = 0f,
                amplitude = 1f,
                frequency = 1f;
            for (var octave = 0; octave < Octaves; octave++)
            {
                slope += amplitude * frequency;
                total += amplitude;
                amplitude *= 0.5f;
                frequency *= 2.03f;
            }
            return 3f * MathF.Abs(Amplitude) / Scale * slope / total;
        }
    }

    private static float Gradient(Vector3 p, int seed)
    {
        var x0 = (int)MathF.Floor(p.X);
        var y0 = (int)MathF.Floor(p.Y);
        var z0 = (int)MathF.Floor(p.Z);
        var fx = p.X - x0;
        var fy = p.Y - y0;
        var fz = p.Z - z0;
        var u = Fade(fx);
        var v = Fade(fy);
        var w = Fade(fz);
        var x00 = Lerp(
            Dot(seed, x0, y0, z0, fx, fy, fz),
            Dot(seed, x0 + 1, y0, z0, fx - 1, fy, fz),
            u
        );
        var x10 = Lerp(
            Dot(seed, x0, y0 + 1, z0, fx, fy - 1, fz),
            Dot(seed, x0 + 1, y0 + 1, z0, fx - 1, fy - 1, fz),
            u
        );
        var x01 = Lerp(
            Dot(seed, x0, y0, z0 + 1, fx, fy, fz - 1),
            Dot(seed, x0 + 1, y0, z0 + 1, fx - 1, fy, fz - 1),
            u
        );
        var x11 = Lerp(
            Dot(seed, x0, y0 + 1, z0 + 1, fx, fy - 1, fz - 1),
            Dot(seed, x0 + 1, y0 + 1, z0 + 1, fx - 1, fy - 1, fz - 1),
            u
        );
        // Gradient noise on the twelve edge directions stays within about -1..1.
        return Lerp(Lerp(x00, x10, v), Lerp(x01, x11, v), w);
    }

    private static float Dot(int seed, int x, int y, int z, float dx, float dy, float dz)
    {
        var hash = Hash(seed, x, y, z) % 12;
        return hash switch
        {
            0 => dx + dy,
            1 => -dx + dy,
            2 => dx - dy,
            3 => -dx - dy,
            4 => dx + dz,
            5 => -dx + dz,
            6 => dx - dz,
            7 => -dx - dz,
            8 => dy + dz,
            9 => -dy + dz,
            10 => dy - dz,
            _ => -dy - dz,
        };
    }

    internal static uint Hash(int seed, int x, int y, int z)
    {
        var h = (uint)seed * 0x9E3779B1u;
        h ^= (uint)x * 0x85EBCA77u;
        h = (h << 13 | h >> 19) * 0xC2B2AE3Du;
        h ^= (uint)y * 0x27D4EB2Fu;
        h = (h << 13 | h >> 19) * 0x165667B1u;
        h ^= (uint)z * 0x9E3779B1u;
        h ^= h >> 15;
        h *= 0x85EBCA77u;
        h ^= h >> 13;
        return h;
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
